using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The free ride's in-level menu (<see cref="BasicFun"/>): its pause and settings buttons on the
/// top bar, and its own resume, restart, menu, control-choice and done buttons on the shared
/// pause and settings panels, each where the level mode's button of the same job sits. The
/// control choice is lit from what is saved, since in the free ride it only takes effect at the
/// next start.
/// </summary>
internal static class FreeRideMenuBuilder
{
    private const float Badge = 64f;

    public static BasicFun Build(SceneObject controller, SceneObject topBar, SceneObject pausePanel, SceneObject settingPanel,
        SceneObject bgMusic, SceneObject loadingPanel)
    {
        var menu = controller.AddComponent(new BasicFun
        {
            BGMusic = bgMusic, pausePanel = pausePanel, SettingPanel = settingPanel, LoadingPanel = loadingPanel,
        });

        var pause = HudWidgets.IconButton(topBar, "FreeRidePause", "pause", Box.TopLeft(HudBuilder.Margin, 20, Badge, Badge), menu.Pause);
        var settings = HudWidgets.IconButton(topBar, "FreeRideSettings", "settings",
            Box.TopLeft(HudBuilder.Margin + Badge + 12, 20, Badge, Badge), menu.Setting);

        var pauseCard = pausePanel.Find("Card")!;
        var pauseButtons = Ui.Group(pauseCard, "FreeRide", Box.Fill());
        Ui.Button(pauseButtons, "Resume", "RESUME", Box.Top(110, 380, 84), Style.Primary, menu.Resume);
        HudWidgets.IconTextButton(pauseButtons, "Restart", "restart", "RESTART", Box.Top(214, 380, 68), Style.Secondary, menu.Restart);
        HudWidgets.IconTextButton(pauseButtons, "Menu", "home", "MENU", Box.Top(302, 380, 68), Style.Secondary, menu.Menu);

        var settingCard = settingPanel.Find("Card")!;
        var settingButtons = Ui.Group(settingCard, "FreeRide", Box.Fill());
        var choices = new[]
        {
            Ui.Button(settingButtons, "Buttons", "BUTTONS", Box.At(0.5f, 0, -200, 306, 180, 64), Style.Choice, menu.ButtonsControls),
            Ui.Button(settingButtons, "Tilt", "TILT", Box.At(0.5f, 0, 0, 306, 180, 64), Style.Choice, menu.TiltControls),
            Ui.Button(settingButtons, "Wheel", "WHEEL", Box.At(0.5f, 0, 200, 306, 180, 64), Style.Choice, menu.SteeringControls),
        };
        settingButtons.AddComponent(new ControlsChoiceView
        {
            Highlights = [.. choices.Select(c => Ui.Highlight(c.Owner, "Chosen", Box.Fill(-5)))],
        });
        Ui.Text(settingButtons, "NextStart", "The controls chosen here apply from the next start.", Box.Top(373, 560, 20),
            Style.SmallSize - 4, Style.TextMuted);
        Ui.Button(settingButtons, "Done", "DONE", Box.Top(472, 300, 76), Style.Primary, menu.SettingSave);

        // The level mode's own buttons of the same jobs, each shown only in its mode.
        SceneObject[] levelMode =
        [
            topBar.Find("Pause")!, topBar.Find("Settings")!,
            pauseCard.Find("Resume")!, pauseCard.Find("Restart")!, pauseCard.Find("Menu")!,
            settingCard.Find("Buttons")!, settingCard.Find("Tilt")!, settingCard.Find("Wheel")!, settingCard.Find("Done")!,
        ];
        controller.AddComponent(new MenuForMode
        {
            LevelModeButtons = levelMode,
            FreeRideButtons = [pause.Owner, settings.Owner, pauseButtons, settingButtons],
            BadgeCaption = topBar.Find("LevelBadge/Caption")?.GetComponent<Label>(),
            BadgeNumber = topBar.Find("LevelBadge/Number"),
        });
        return menu;
    }
}
