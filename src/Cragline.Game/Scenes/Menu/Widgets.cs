using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>The menu's own widgets, built from the shared <see cref="Ui"/> pieces in the shared <see cref="Style"/>.</summary>
public static class Widgets
{
    public const float IconShare = 0.58f;

    /// <summary>A see-through card over the 3D view.</summary>
    public static SceneObject Glass(SceneObject parent, string name, Box box)
    {
        var card = Ui.Panel(parent, name, box, Style.Glass, Style.CardCorner);
        var image = card.GetComponent<Image>()!;
        image.BorderColor = Style.TealLight;
        image.BorderWidth = Style.BorderWidth;
        return card;
    }

    /// <summary>A card that hides what lies under it: a screen opened over another screen.</summary>
    public static SceneObject Sheet(SceneObject parent, string name, Box box)
    {
        var card = Ui.Panel(parent, name, box, Style.TealDeep.WithAlpha(250), Style.CardCorner);
        var image = card.GetComponent<Image>()!;
        image.BorderColor = Style.TealLight;
        image.BorderWidth = Style.BorderWidth;
        return card;
    }

    /// <summary>A full-screen dimming that also keeps presses off what lies beneath.</summary>
    public static SceneObject Scrim(SceneObject parent, string name = "Scrim") =>
        Ui.Panel(parent, name, Box.Fill(), Style.Scrim);

    /// <summary>A darkened strip that lets presses through (behind text on the 3D view).</summary>
    public static SceneObject Shade(SceneObject parent, string name, Box box, float corner = 0)
    {
        var obj = Ui.Panel(parent, name, box, Style.Shade, corner);
        obj.GetComponent<UiRect>()!.BlocksPointer = false;
        return obj;
    }

    /// <summary>A button that shows only an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Box box, ButtonLook look, ColorRgba? iconColor = null)
    {
        var button = Ui.Button(parent, name, "", box, look);
        button.Owner.Find("Text")!.Destroy();
        float side = Math.Min(box.Size.X, box.Size.Y) * IconShare;
        Ui.Icon(button.Owner, "Icon", icon, Box.Center(0, 0, side, side), iconColor ?? look.Text);
        return button;
    }

    /// <summary>A button with an icon before its caption.</summary>
    public static Button IconTextButton(SceneObject parent, string name, string icon, string caption, Box box, ButtonLook look,
        ColorRgba? iconColor = null)
    {
        var button = Ui.Button(parent, name, caption, box, look);
        float h = box.Size.Y;
        float side = h * IconShare;
        Ui.Icon(button.Owner, "Icon", icon, Box.At(0, 0.5f, h * 0.3f, 0, side, side), iconColor ?? look.Text);
        // The caption moves right of the icon and reads from there.
        var text = button.Owner.Find("Text")!;
        Box.At(0, 0.5f, h * 0.3f + side + 14, 0, box.Size.X - (h * 0.6f + side + 14), h).ApplyTo(text.GetComponent<UiRect>()!);
        text.GetComponent<Label>()!.Align = TextAlign.Left;
        return button;
    }

    /// <summary>An icon button with a small caption under it (the home panel's outside links).</summary>
    public static Button CaptionedIcon(SceneObject parent, string name, string icon, string caption, Box box, ButtonLook look)
    {
        var group = Ui.Group(parent, name, box);
        float side = box.Size.X;
        var button = IconButton(group, "Button", icon, Box.Top(0, side, side), look);
        Ui.Text(group, "Caption", caption, Box.Bottom(0, side + 40, box.Size.Y - side - 4), Style.SmallSize - 4, Style.Text).Shadow = true;
        return button;
    }

    /// <summary>
    /// A screen's header in its top-left corner: the back arrow (Esc presses it too) and the
    /// title, on a plate kept clear of the top banner. Returns the back button for wiring.
    /// </summary>
    public static Button Header(SceneObject panel, string title)
    {
        var plate = Glass(panel, "Header", Box.TopLeft(16, 12, 292, 84));
        var back = IconButton(plate, "Back", "back", Box.Left(10, 0, 64, 64), Style.Secondary);
        back.Owner.AddComponent<EscapeTarget>();
        Ui.Text(plate, "Title", title, Box.Left(88, 0, 196, 64), Style.HeadingSize - 4, Style.Text, TextAlign.Left).Shadow = true;
        return back;
    }

    /// <summary>Darkens the 3D view behind a screen that does not show the garage's models.</summary>
    public static void Dim(SceneObject panel)
    {
        var dim = Ui.Panel(panel, "Dim", Box.Fill(), Style.Night.WithAlpha(120));
        dim.GetComponent<UiRect>()!.BlocksPointer = false;
    }

    /// <summary>The coin balance in a screen's top-right corner; returns the label the menu refreshes.</summary>
    public static Label CoinBadge(SceneObject panel)
    {
        var badge = Ui.Panel(panel, "CoinBadge", Box.TopRight(24, 20, 200, 64), Style.Sand, Style.CardCorner);
        var image = badge.GetComponent<Image>()!;
        image.BorderColor = Style.Dune;
        image.BorderWidth = Style.BorderWidth;
        Ui.Icon(badge, "Icon", "coin", Box.At(0, 0.5f, 12, 0, 44, 44), Style.Gold);
        var coins = Ui.Text(badge, "Coins", "0$", Box.At(1, 0.5f, -16, 0, 124, 48), Style.HeadingSize - 4, Style.TextOnSand, TextAlign.Right);
        // Any balance, ten digits or a negative one from a damaged save, stays clear of the coin icon.
        coins.ShrinkToFit = true;
        return coins;
    }

    /// <summary>A gold frame around a choice; hidden until the choice is made.</summary>
    public static SceneObject Highlight(SceneObject parent, string name, Box box, float corner = Style.ButtonCorner + 4) =>
        Ui.Highlight(parent, name, box, corner);

    public static Slider Slider(SceneObject parent, string name, Box box, float value)
    {
        var obj = parent.CreateChild(name);
        box.ApplyTo(obj.AddComponent<UiRect>());
        var slider = obj.AddComponent<Slider>();
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A caption and a bar of ten segments, <paramref name="value"/> of them lit.</summary>
    public static void StatBar(SceneObject parent, string name, string caption, int value, int max, Box box)
    {
        var row = Ui.Group(parent, name, box);
        float labelWidth = 116;
        Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 0, 0, labelWidth, box.Size.Y), Style.SmallSize - 2, Style.TextMuted, TextAlign.Left);
        float gap = 4;
        float barWidth = box.Size.X - labelWidth;
        float cell = (barWidth - gap * (max - 1)) / max;
        for (int i = 0; i < max; i++)
        {
            var color = i < value ? (i < max * 0.7f ? Style.Orange : Style.Gold) : Style.Night.WithAlpha(170);
            var seg = Ui.Panel(row, "Seg" + i, Box.At(0, 0.5f, labelWidth + i * (cell + gap), 0, cell, box.Size.Y * 0.5f), color, 3);
            seg.GetComponent<UiRect>()!.BlocksPointer = false;
        }
    }

    /// <summary>A message card that pops up over the middle of the view (purchase done, coins short).</summary>
    public static SceneObject Popup(SceneObject parent, string name, Box box, string icon, ColorRgba accent, string heading, string body)
    {
        var card = Ui.Panel(parent, name, box, Style.Night.WithAlpha(235), Style.CardCorner);
        var image = card.GetComponent<Image>()!;
        image.BorderColor = accent;
        image.BorderWidth = Style.BorderWidth + 1;
        card.GetComponent<UiRect>()!.BlocksPointer = false;
        Ui.Icon(card, "Icon", icon, Box.At(0, 0.5f, 22, 0, 52, 52), accent);
        Ui.Text(card, "Heading", heading, Box.At(0, 0, 92, 12, box.Size.X - 110, 36), Style.HeadingSize - 6, accent, TextAlign.Left);
        Ui.Text(card, "Body", body, Box.At(0, 0, 92, 48, box.Size.X - 110, 30), Style.SmallSize, Style.Text, TextAlign.Left);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The information card of one item of a browser (vehicle or driver): "NOUN n OF count", its
    /// name and its description; only item 1's card starts shown.
    /// </summary>
    public static SceneObject InfoCard(SceneObject panel, int n, int count, string noun, string name, string description,
        float height, float aboutTop, float aboutHeight)
    {
        var card = Glass(panel, "Information" + n, Box.TopLeft(24, 108, 330, height));
        card.SetActive(n == 1);
        string number = string.Create(CultureInfo.InvariantCulture, $"{noun} {n} OF {count}");
        Ui.Text(card, "Number", number, Box.TopLeft(22, 16, 286, 24), Style.SmallSize - 4, Style.Orange, TextAlign.Left);
        Ui.Text(card, "Name", name.ToUpperInvariant(), Box.TopLeft(22, 40, 290, 40), Style.HeadingSize - 4, Style.Text, TextAlign.Left);
        var about = Ui.Text(card, "About", description, Box.TopLeft(22, aboutTop, 290, aboutHeight), Style.SmallSize - 2, Style.TextMuted, TextAlign.Left);
        about.Wrap = true;
        about.VerticalAlign = TextAlign.Left;
        return card;
    }
}
