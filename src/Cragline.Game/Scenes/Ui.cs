using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>
/// Small builders for screen elements in the game's style. Containers return their object (to
/// add children to); leaf widgets return their component (to wire or keep as a field).
/// </summary>
public static class Ui
{
    /// <summary>A root canvas; higher sort orders draw on top.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateRoot(name);
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        return root;
    }

    /// <summary>An empty area that only lays out its children.</summary>
    public static SceneObject Group(SceneObject parent, string name, Box box)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent(new UiRect { BlocksPointer = false }));
        return obj;
    }

    /// <summary>A filled, rounded area (a backdrop, a card, a message).</summary>
    public static SceneObject Panel(SceneObject parent, string name, Box box, ColorRgba color, float corner = 0)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent<UiRect>());
        obj.AddComponent(new Image { Color = color, CornerRadius = corner });
        return obj;
    }

    /// <summary>A card: a rounded teal panel with a thin border.</summary>
    public static SceneObject Card(SceneObject parent, string name, Box box)
    {
        var obj = Panel(parent, name, box, Style.Teal, Style.CardCorner);
        var image = obj.GetComponent<Image>()!;
        image.BorderColor = Style.TealLight;
        image.BorderWidth = Style.BorderWidth;
        return obj;
    }

    public static Label Text(SceneObject parent, string name, string text, Box box,
        float size = Style.BodySize, ColorRgba? color = null, TextAlign align = TextAlign.Center)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent(new UiRect { BlocksPointer = false }));
        return obj.AddComponent(new Label { Text = text, FontSize = size, Color = color ?? Style.Text, Align = align });
    }

    /// <summary>A glossy rounded button with a centred caption (child "Text").</summary>
    public static Button Button(SceneObject parent, string name, string caption, Box box, ButtonLook look, Action? onClick = null)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent<UiRect>());
        obj.AddComponent(new Image
        {
            Color = look.Fill,
            CornerRadius = Style.ButtonCorner,
            BorderColor = look.Border,
            BorderWidth = Style.BorderWidth,
            Gloss = true,
        });
        var button = obj.AddComponent<Button>();
        if (onClick is not null) button.Call(onClick);
        Text(obj, "Text", caption, Box.Fill(), look.FontSize, look.Text);
        return button;
    }

    /// <summary>A gold frame around a choice, the same in the menu and in a level; hidden until the choice is made.</summary>
    public static SceneObject Highlight(SceneObject parent, string name, Box box, float corner = Style.ButtonCorner + 4)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent(new UiRect { BlocksPointer = false }));
        obj.AddComponent(new Image { Color = ColorRgba.Clear, CornerRadius = corner, BorderColor = Style.Gold, BorderWidth = 5f });
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A drawn icon ("coin", "lock", ...).</summary>
    public static Image Icon(SceneObject parent, string name, string icon, Box box, ColorRgba color)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent(new UiRect { BlocksPointer = false }));
        return obj.AddComponent(new Image { Icon = icon, Color = color });
    }

    /// <summary>A rounded track with a fill that grows from the left; returns the fill (starts empty).</summary>
    public static Image Bar(SceneObject parent, string name, Box box, ColorRgba track, ColorRgba fill)
    {
        var trackObj = Panel(parent, name, box, track, Style.ButtonCorner);
        var fillObj = Panel(trackObj, "Fill", Box.Fill(4), fill, Style.ButtonCorner - 4);
        var image = fillObj.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        return image;
    }

    /// <summary>Leaves the object inactive when the scene loads (created when first shown).</summary>
    public static SceneObject Hidden(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
