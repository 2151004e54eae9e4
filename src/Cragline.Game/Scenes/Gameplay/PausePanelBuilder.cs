using Cragline.Engine.Core;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The pause panel: resume, start the level again, or go back to the menu.</summary>
internal static class PausePanelBuilder
{
    public static SceneObject Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "PausePanel", "PAUSED", 500, 420, "pause");
        Ui.Button(card, "Resume", "RESUME", Box.Top(110, 380, 84), Style.Primary, level.Resume);
        HudWidgets.IconTextButton(card, "Restart", "restart", "RESTART", Box.Top(214, 380, 68), Style.Secondary, level.Restart);
        HudWidgets.IconTextButton(card, "Menu", "home", "MENU", Box.Top(302, 380, 68), Style.Secondary, level.Menu);
        return scrim;
    }
}
