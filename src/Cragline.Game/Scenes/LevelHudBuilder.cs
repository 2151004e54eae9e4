using Cragline.Engine.Core;

namespace Cragline.Game.Scenes;

/// <summary>The level's main canvas: for now only the way back to the menu (through the boot scene).</summary>
public static class LevelHudBuilder
{
    public static SceneObject Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "CanvasMain");
        Ui.Button(canvas, "BackToMenu", "BACK TO MENU", Box.TopLeft(24, 24, 280, 64), Style.Secondary,
            () => scene.Runtime!.Scenes.LoadScene(CraglineGame.BootScene));
        return canvas;
    }
}
