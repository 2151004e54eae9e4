using Cragline.Engine.Core;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes;

/// <summary>Scene 0: the title on a dark screen for the one frame before the menu, and the start-up objects.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        var backdrop = Ui.Panel(canvas, "Backdrop", Box.Fill(), Style.Night);
        Ui.Text(backdrop, "Title", "CRAGLINE", Box.Center(0, -30, 1000, 120), Style.TitleSize, Style.Sand);
        Ui.Text(backdrop, "Subtitle", "OFF-ROAD", Box.Center(0, 60, 600, 50), Style.SubtitleSize, Style.Orange);

        scene.CreateRoot("SceneLoad").AddComponent<SceneLoad>();
        scene.CreateRoot("Analytics").AddComponent<AnalyticsStartup>();
    }
}
