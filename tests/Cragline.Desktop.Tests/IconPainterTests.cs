using Cragline.Desktop.Ui;
using Cragline.Engine.Platform;
using Raylib_cs;

namespace Cragline.Desktop.Tests;

/// <summary>
/// The painter's list of names is what the scene check trusts: each listed icon must really be
/// drawn, and a name it does not know must draw nothing. Paints into a hidden window's texture.
/// </summary>
[Collection(RealWindowCollection.Name)]
public sealed class IconPainterTests
{
    private const int Size = 64;

    [Fact]
    public void Every_listed_icon_marks_its_box_and_an_unknown_name_marks_nothing()
    {
        using var window = HiddenWindow.Open(Size, Size, "icons");
        var log = new MemoryLog();
        using var font = GameFont.Load(log);
        var painter = new IconPainter(font, log);
        var target = Raylib.LoadRenderTexture(Size, Size);

        var blank = new List<string>();
        foreach (var name in IconPainter.Names)
        {
            var (drawn, marked) = Paint(painter, target, name);
            // A sixteenth of the texture at least: every icon fills much of its box.
            if (!drawn || marked < Size * Size / 16) blank.Add($"{name} (drawn: {drawn}, {marked} pixels)");
        }
        Assert.True(blank.Count == 0, "Listed icons that draw nothing:\n" + string.Join("\n", blank));

        Assert.Equal((false, 0), Paint(painter, target, "no_such_icon"));
        Assert.True(log.Contains(LogLevel.Warning, "no_such_icon"));
        Raylib.UnloadRenderTexture(target);
    }

    private static (bool Drawn, int Marked) Paint(IconPainter painter, RenderTexture2D target, string name)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Blank);
        bool drawn = painter.Draw(name, new Rectangle(4, 4, Size - 8, Size - 8), Color.White);
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        int marked = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (Raylib.GetImageColor(image, x, y).A > 0) marked++;
        Raylib.UnloadImage(image);
        return (drawn, marked);
    }
}
