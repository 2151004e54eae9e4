using Cragline.Engine.Core;
using Cragline.Game.Behaviours.Gameplay;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The banner the parking cut-scene puts up, the short wait while the driver gets in, and the
/// full-screen cover shown before the level is left or loaded again (the menu's loading look).
/// </summary>
internal static class CoversBuilder
{
    public const int LoadingSortOrder = 15;

    public static Covers Build(Scene scene, SceneObject panels)
    {
        var congratulations = Ui.Card(panels, "CongratulationsPanel", Box.Center(0, -170, 560, 120)).Hidden();
        Ui.Text(congratulations, "Heading", "PARKED!", Box.Top(12, 520, 64), Style.SubtitleSize + 12, Style.Sand).Shadow = true;
        Ui.Text(congratulations, "Body", "Well driven. Enjoy the view.", Box.Top(74, 520, 34), Style.BodySize, Style.Text);

        var wait = Ui.Panel(panels, "LoadingWait", Box.Fill(), Style.Scrim.WithAlpha(120)).Hidden();
        var card = Ui.Card(wait, "Card", Box.Center(0, 0, 460, 150));
        Ui.Text(card, "Caption", "GETTING IN...", Box.Top(20, 420, 48), Style.HeadingSize, Style.Sand);
        var fill = Ui.Bar(card, "Bar", Box.Top(88, 380, 30), Style.Night, Style.Orange);
        wait.AddComponent(new FillOverTime { Fill = fill, Seconds = 2f });

        var canvas = Ui.Canvas(scene, "LoadingCover", LoadingSortOrder);
        var cover = Ui.Panel(canvas, "LoadingPanel", Box.Fill(), Style.TealDeep).Hidden();
        Ui.Panel(cover, "Horizon", Box.Bottom(0, 1280, 160), Style.Dune);
        Ui.Text(cover, "Title", "CRAGLINE", Box.Center(0, -120, 1000, 110), Style.TitleSize, Style.Sand).Shadow = true;
        Ui.Text(cover, "Caption", "LOADING", Box.Center(0, 40, 400, 50), Style.HeadingSize, Style.TextMuted);
        return new Covers(congratulations, wait, cover);
    }
}
