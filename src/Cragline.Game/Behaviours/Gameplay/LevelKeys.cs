using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Level;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// The level's keys: Esc, or whatever the player bound to pause (the pad's Start at first), pauses,
/// resumes and closes the settings (and the screens over them, one at a time; the pad's B does the
/// same while a panel is up), through the level's own menu or, in the free ride, the free ride's.
/// Esc never quits: "Quit game" on the pause panel asks first. The arrow keys drive and walk, so they only move the menu focus while a panel is up.
/// </summary>
public sealed class LevelKeys : Behaviour
{
    public Gameplay_Cragline Level = null!;

    /// <summary>The free ride's menu; the panels are the level's.</summary>
    public Content.BasicFun? FreeRide;

    /// <summary>Up once the opening is over: before that there is nothing to pause.</summary>
    public SceneObject PlayHud = null!;

    /// <summary>The boarding cover: a pause now would hide the vehicle being boarded.</summary>
    public SceneObject BoardingCover = null!;

    /// <summary>While a cut-scene plays there is no pause, as there is no pause button on screen.</summary>
    public CutSceneStage? Stage;

    /// <summary>Screens opened over the pause panel or the settings; Esc closes the one that is up first.</summary>
    public SceneObject[] Over = [];

    protected override void OnUpdate()
    {
        var level = Level;
        bool ended = level.levelCompletePanel.ActiveSelf || level.levelFailPanel.ActiveSelf;
        // A pause pressed a moment before the level ended comes up half a second later: the end panel is what stays.
        if (ended && level.pausePanel.ActiveSelf) level.pausePanel.SetActive(false);
        // While a panel is up the pad's B backs out of it, as it does in the menu.
        bool panelUp = level.pausePanel.ActiveSelf || level.SettingPanel.ActiveSelf;
        bool back = Input.WasPressed(Key.Escape) || Input.WasPressed(InputAction.Pause) || (panelUp && Input.WasPressed(PadButton.B));
        if (!ended && back)
        {
            var freeRide = MenuForMode.IsFreeRide ? FreeRide : null;
            if (OpenOver() is { } over) over.SetActive(false);
            else if (level.SettingPanel.ActiveSelf) (freeRide is null ? level.SettingSave : (Action)freeRide.SettingSave)();
            else if (level.pausePanel.ActiveSelf) (freeRide is null ? level.Resume : (Action)freeRide.Resume)();
            else if (PlayHud.ActiveInHierarchy && !BoardingCover.ActiveSelf && Stage is not { IsPlaying: true }) (freeRide is null ? level.Pause : (Action)freeRide.Pause)();
        }
        Runtime.Ui.KeyboardNavigation = ended || level.pausePanel.ActiveSelf || level.SettingPanel.ActiveSelf;
    }

    private SceneObject? OpenOver()
    {
        foreach (var screen in Over)
            if (screen.ActiveInHierarchy) return screen;
        return null;
    }

    protected override void OnDestroy() => Runtime.Ui.KeyboardNavigation = true;
}
