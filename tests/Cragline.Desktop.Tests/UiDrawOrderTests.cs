using System.Numerics;
using Cragline.Desktop.Ui;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Testing;
using Cragline.Engine.Ui;
using Raylib_cs;
using Image = Cragline.Engine.Ui.Image;

namespace Cragline.Desktop.Tests;

/// <summary>
/// Text is drawn after the shapes round it, but the picture must stay in list order: a panel
/// laid over a label hides it, a label on a panel shows. Paints into a hidden window's texture.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class UiDrawOrderTests
{
    private const int Width = 320, Height = 180;

    [Fact]
    public void Text_under_a_later_panel_is_hidden_and_text_on_a_panel_shows()
    {
        using var window = HiddenWindow.Open(Width, Height, "ui order");
        var log = new MemoryLog();
        using var font = GameFont.Load(log);
        var renderer = new UiRenderer(new TextPainter(font), new IconPainter(font, log), shaped: null);
        var target = Raylib.LoadRenderTexture(Width, Height);

        var services = new HeadlessServices();
        var runtime = services.CreateRuntime();
        runtime.Scenes.Register(0, "Order", scene =>
        {
            var root = scene.CreateRoot("Canvas");
            root.AddComponent(new Canvas());
            // Left: a label, then a black panel over it. Right: a black panel, then a label on it.
            Label(root, "Hidden", -320);
            Panel(root, "Cover", -320);
            Panel(root, "Card", 320);
            Label(root, "Shown", 320);
        });
        runtime.Start(0);
        runtime.Ui.SetScreenSize(Width, Height);
        runtime.Ui.Layout();

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(40, 40, 200, 255));
        renderer.Draw(runtime.Ui, runtime.Scenes.ActiveScene, 0);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);

        Assert.Equal(0, Bright(image, -320));
        Assert.True(Bright(image, 320) > 20, $"only {Bright(image, 320)} bright pixels where the label sits on its card");
        // The covered label was drawn before the cover came: one early run of text, not one per label.
        Assert.Equal(1, renderer.TextRuns);

        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
    }

    private static void Label(SceneObject root, string name, float x)
    {
        var obj = root.CreateChild(name);
        obj.AddComponent(new UiRect { AnchoredPosition = new Vector2(x, 0), SizeDelta = new Vector2(400, 200), BlocksPointer = false });
        obj.AddComponent(new Label { Text = "MMMM", FontSize = 120, Color = ColorRgba.White, Shadow = true });
    }

    private static void Panel(SceneObject root, string name, float x)
    {
        var obj = root.CreateChild(name);
        obj.AddComponent(new UiRect { AnchoredPosition = new Vector2(x, 0), SizeDelta = new Vector2(440, 240) });
        obj.AddComponent(new Image { Color = new ColorRgba(0, 0, 0, 255), CornerRadius = 20 });
    }

    /// <summary>Near-white pixels inside the box at canvas offset <paramref name="x"/> from the centre.</summary>
    private static int Bright(Raylib_cs.Image image, float x)
    {
        float s = Width / UiSystem.ReferenceWidth;
        int x0 = (int)((640 + x - 200) * s), x1 = (int)((640 + x + 200) * s);
        int y0 = (int)((360 - 100) * s), y1 = (int)((360 + 100) * s);
        int bright = 0;
        for (int y = y0; y < y1; y++)
            for (int px = x0; px < x1; px++)
            {
                var c = Raylib.GetImageColor(image, px, y);
                if (c.R > 200 && c.G > 200 && c.B > 200) bright++;
            }
        return bright;
    }
}
