using Cragline.Engine.Core;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes;

/// <summary>
/// The loading screen: a full-screen cover with the bar and its percentage, inactive until the
/// menu shows it. Showing it also brings up the banner layout and an interstitial, so what it
/// says stays in the middle, between the banners at the top and bottom and left of the one at
/// the right.
/// </summary>
public static class LoadingScreenBuilder
{
    public const int SortOrder = 10;

    public static SceneObject Build(Scene scene, int sceneToLoad)
    {
        var screen = Ui.Canvas(scene, "LoadingScreen", SortOrder).Hidden();
        var cover = Ui.Panel(screen, "Cover", Box.Fill(), Style.TealDeep);
        // The sand runs the full width at any window shape.
        Ui.Panel(cover, "Horizon", new Box(new(0, 1), new(1, 1), new(0.5f, 1), System.Numerics.Vector2.Zero, new(0, 160)), Style.Dune);
        Ui.Text(cover, "Title", "CRAGLINE", Box.Center(-40, -150, 800, 110), Style.TitleSize, Style.Sand).Shadow = true;
        Ui.Text(cover, "Caption", "LOADING", Box.Center(-40, 10, 400, 40), Style.HeadingSize, Style.TextMuted);

        var bar = Ui.Bar(cover, "Bar", Box.Center(-40, 70, 560, 40), Style.Night, Style.Orange);
        var percent = Ui.Text(cover, "Percent", "0%", Box.Center(-40, 125, 200, 44), Style.HeadingSize, Style.Text);
        Ui.Text(cover, "Tip", "Tip: ease off the throttle before a steep drop.", Box.Bottom(118, 900, 36), Style.BodySize, Style.TextOnSand);

        var loading = screen.AddComponent<Loading>();
        loading.sceneToLoadIndex = sceneToLoad;
        loading.loadingProgressFillerImage = bar;
        loading.loadingProgressText = percent;

        screen.CreateChild("Ads").AddComponent<LoadAds>();
        return screen;
    }
}
