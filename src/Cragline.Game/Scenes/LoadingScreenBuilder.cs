using Cragline.Engine.Core;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes;

/// <summary>
/// The loading screen: a full-screen cover with the bar and its percentage, inactive until the
/// menu shows it. Showing it also brings up the banner layout and an interstitial.
/// </summary>
public static class LoadingScreenBuilder
{
    public const int SortOrder = 10;

    public static SceneObject Build(Scene scene, int sceneToLoad)
    {
        var screen = Ui.Canvas(scene, "LoadingScreen", SortOrder).Hidden();
        var cover = Ui.Panel(screen, "Cover", Box.Fill(), Style.TealDeep);
        Ui.Panel(cover, "Horizon", Box.Bottom(0, 1280, 160), Style.Dune);
        Ui.Text(cover, "Title", "CRAGLINE", Box.Center(0, -170, 1000, 110), Style.TitleSize, Style.Sand).Shadow = true;
        Ui.Text(cover, "Caption", "LOADING", Box.Center(0, 10, 400, 40), Style.HeadingSize, Style.TextMuted);

        var bar = Ui.Bar(cover, "Bar", Box.Center(0, 70, 720, 40), Style.Night, Style.Orange);
        var percent = Ui.Text(cover, "Percent", "0%", Box.Center(0, 125, 200, 44), Style.HeadingSize, Style.Text);
        Ui.Text(cover, "Tip", "Tip: ease off the throttle before a steep drop.", Box.Bottom(60, 900, 36), Style.BodySize, Style.TextOnSand);

        var loading = screen.AddComponent<Loading>();
        loading.sceneToLoadIndex = sceneToLoad;
        loading.loadingProgressFillerImage = bar;
        loading.loadingProgressText = percent;

        screen.CreateChild("Ads").AddComponent<LoadAds>();
        return screen;
    }
}
