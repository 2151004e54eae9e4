using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>The menu's child 0: a dusk sky with a low sun over a mesa and the dunes, behind every panel.</summary>
public static class MenuBackdropBuilder
{
    public static SceneObject Build(SceneObject menuRoot)
    {
        // The sky lightens towards the horizon in soft steps.
        var backdrop = Ui.Panel(menuRoot, "Backdrop", Box.Fill(), Style.TealDeep);
        Ui.Panel(backdrop, "SkyMiddle", Box.Bottom(0, 1280, 470), ColorRgba.Lerp(Style.TealDeep, Style.Teal, 0.5f));
        Ui.Panel(backdrop, "SkyLow", Box.Bottom(0, 1280, 360), Style.Teal);
        Ui.Panel(backdrop, "Haze", Box.Bottom(0, 1280, 260), ColorRgba.Lerp(Style.Teal, Style.TealLight, 0.6f));

        // A low sun, half set behind the dunes.
        Ui.Panel(backdrop, "Sun", Box.At(0.78f, 1, 0, -150, 210, 210), Style.Orange, 105);
        Ui.Panel(backdrop, "Mesa", Box.At(0.14f, 1, 0, -200, 230, 130), Style.Rock, 10);
        Ui.Panel(backdrop, "MesaTop", Box.At(0.14f, 1, 0, -320, 170, 24), Style.Rock, 6);

        Ui.Panel(backdrop, "FarDuneWest", Box.At(0.2f, 1, 0, 150, 1100, 360), Style.Dune, 180);
        Ui.Panel(backdrop, "FarDuneEast", Box.At(0.9f, 1, 0, 130, 1000, 340), Style.Dune, 170);
        Ui.Panel(backdrop, "NearDune", Box.At(0.45f, 1, 0, 250, 1600, 420), Style.Sand, 210);
        return backdrop;
    }
}
