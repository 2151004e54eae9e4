using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Content;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The free ride's in-level menu (<see cref="BasicFun"/>): its pause and settings buttons on the
/// top bar, and its own resume, restart, menu, control-choice and done buttons on the shared
/// pause and settings panels, each where the level mode's button of the same job sits (the rest
/// of those panels serves both). The control choice is lit from what is saved, since in the free
/// ride it only takes effect at the next start.
/// </summary>
internal static class FreeRideMenuBuilder
{
    public static BasicFun Build(SceneObject controller, SceneObject topBar, SceneObject pausePanel, SceneObject settingPanel,
        SceneObject bgMusic, SceneObject loadingPanel)
    {
        var menu = controller.AddComponent(new BasicFun
        {
            BGMusic = bgMusic, pausePanel = pausePanel, SettingPanel = settingPanel, LoadingPanel = loadingPanel,
        });

        var levelPause = topBar.Find("Pause")!;
        var levelSettings = topBar.Find("Settings")!;
        var pause = HudWidgets.IconButton(topBar, "FreeRidePause", "pause", SameBox(levelPause), menu.Pause);
        var settings = HudWidgets.IconButton(topBar, "FreeRideSettings", "settings", SameBox(levelSettings), menu.Setting);

        var pauseCard = pausePanel.Find("Card")!;
        var (resume, restart, leave) = (pauseCard.Find("Resume")!, pauseCard.Find("Restart")!, pauseCard.Find("Menu")!);
        var pauseButtons = Ui.Group(pauseCard, "FreeRide", Box.Fill());
        Ui.Button(pauseButtons, "Resume", "RESUME", SameBox(resume), Style.Primary, menu.Resume);
        HudWidgets.IconTextButton(pauseButtons, "Restart", "restart", "RESTART", SameBox(restart), Style.Secondary, menu.Restart);
        HudWidgets.IconTextButton(pauseButtons, "Menu", "home", "MENU", SameBox(leave), Style.Secondary, menu.Menu);

        var settingCard = settingPanel.Find("Card")!;
        var caption = settingCard.Find("ControlsCaption")!;
        var (buttons, tilt, wheel, done) =
            (settingCard.Find("Buttons")!, settingCard.Find("Tilt")!, settingCard.Find("Wheel")!, settingCard.Find("Done")!);
        var settingButtons = Ui.Group(settingCard, "FreeRide", Box.Fill());
        var captionLabel = caption.GetComponent<Label>()!;
        Ui.Text(settingButtons, "ControlsCaption", "ON-SCREEN CONTROLS, FROM THE NEXT START", SameBox(caption), captionLabel.FontSize, captionLabel.Color);
        var choices = new[]
        {
            Ui.Button(settingButtons, "Buttons", "BUTTONS", SameBox(buttons), Style.Choice, menu.ButtonsControls),
            Ui.Button(settingButtons, "Tilt", "TILT", SameBox(tilt), Style.Choice, menu.TiltControls),
            Ui.Button(settingButtons, "Wheel", "WHEEL", SameBox(wheel), Style.Choice, menu.SteeringControls),
        };
        settingButtons.AddComponent(new ControlsChoiceView
        {
            Highlights = [.. choices.Select(c => Ui.Highlight(c.Owner, "Chosen", Box.Fill(-5)))],
        });
        Ui.Button(settingButtons, "Done", "DONE", SameBox(done), Style.Primary, menu.SettingSave);

        // The level mode's own buttons of the same jobs, each shown only in its mode.
        SceneObject[] levelMode = [levelPause, levelSettings, resume, restart, leave, caption, buttons, tilt, wheel, done];
        controller.AddComponent(new MenuForMode
        {
            LevelModeButtons = levelMode,
            FreeRideButtons = [pause.Owner, settings.Owner, pauseButtons, settingButtons],
            BadgeCaption = topBar.Find("LevelBadge/Caption")?.GetComponent<Label>(),
            BadgeNumber = topBar.Find("LevelBadge/Number"),
        });
        return menu;
    }

    /// <summary>The box of the level mode's button of the same job: the two sets stay in step with the panels' layout.</summary>
    private static Box SameBox(SceneObject counterpart)
    {
        var r = counterpart.GetComponent<UiRect>()!;
        return new Box(r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta);
    }
}
