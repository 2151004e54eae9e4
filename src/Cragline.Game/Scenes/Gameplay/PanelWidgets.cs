using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The in-level panels' frame: a dimmed screen with a card in the middle and a heading.</summary>
internal static class PanelWidgets
{
    /// <summary>A hidden full-screen scrim (it takes the pointer) holding a titled card; returns the scrim and the card.</summary>
    public static (SceneObject Scrim, SceneObject Card) Modal(SceneObject canvas, string name, string heading, float width, float height,
        string? icon = null, ColorRgba? headingColor = null)
    {
        var scrim = Ui.Panel(canvas, name, Box.Fill(), Style.Scrim).Hidden();
        var card = Ui.Card(scrim, "Card", Box.Center(0, 0, width, height));
        float textX = 0;
        if (icon is not null)
        {
            Ui.Icon(card, "Icon", icon, Box.At(0.5f, 0, -heading.Length * 13f - 34f, 26, 52, 52), headingColor ?? Style.Sand);
            textX = 24;
        }
        var title = Ui.Text(card, "Heading", heading, Box.At(0.5f, 0, textX, 22, width - 40, 60), Style.SubtitleSize + 4, headingColor ?? Style.Sand);
        title.Shadow = true;
        return (scrim, card);
    }
}
