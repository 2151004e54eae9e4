using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>HUD pieces in the menu's style: dark teal badges over the 3D view and round icon buttons.</summary>
internal static class HudWidgets
{
    public static readonly ColorRgba BadgeFill = Style.TealDeep.WithAlpha(215);

    public static SceneObject Badge(SceneObject parent, string name, Box box)
    {
        var badge = Ui.Panel(parent, name, box, BadgeFill, Style.CardCorner);
        var image = badge.GetComponent<Image>()!;
        image.BorderColor = Style.TealLight;
        image.BorderWidth = 2f;
        return badge;
    }

    /// <summary>A glossy square button with a drawn icon.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Box box, Action onClick, ButtonLook? look = null)
    {
        look ??= Style.Secondary;
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent<UiRect>());
        obj.AddComponent(new Image
        {
            Color = look.Fill, CornerRadius = Style.ButtonCorner, BorderColor = look.Border, BorderWidth = Style.BorderWidth, Gloss = true,
        });
        var button = obj.AddComponent<Button>();
        button.Call(onClick);
        Ui.Icon(obj, "Icon", icon, Box.Fill(14), look.Text);
        return button;
    }

    /// <summary>A button with an icon before its caption (restart, menu, the ad-backed skip).</summary>
    public static Button IconTextButton(SceneObject parent, string name, string icon, string caption, Box box, ButtonLook look, Action onClick)
    {
        var button = Ui.Button(parent, name, caption, box, look, onClick);
        var text = button.Owner.Find("Text")!.GetComponent<UiRect>()!;
        text.AnchoredPosition = new System.Numerics.Vector2(22, 0);
        float size = MathF.Min(box.Size.Y - 22f, 40f);
        Ui.Icon(button.Owner, "Icon", icon, Box.At(0, 0.5f, 18, 0, size, size), look.Text);
        return button;
    }
}
