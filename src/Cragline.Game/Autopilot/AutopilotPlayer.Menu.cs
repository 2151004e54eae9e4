using Cragline.Engine.Ui;
using Cragline.Game.Flow;
using Cragline.Game.Menu;

namespace Cragline.Game.Autopilot;

/// <summary>
/// The menu: PLAY, the level mode (or the free ride), on through the garage, the level, start.
/// Each frame it presses the deepest step a player could press now; after a press it gives the
/// menu a moment.
/// </summary>
public sealed partial class AutopilotPlayer
{
    private const string Menu = nameof(MainMenu_Cragline);
    private const string LevelChoice = nameof(LevelLockUnlock);

    /// <summary>Real seconds between two presses, as a player's hand needs.</summary>
    private const double PressInterval = 0.25;

    /// <summary>Real seconds with nothing to press before the autopilot admits it is lost in the menu.</summary>
    private const double LostInMenuSeconds = 20;

    /// <summary>Real seconds after which an unlock that brought nothing (no ad) is asked for again.</summary>
    private const double UnlockRetrySeconds = 15;

    /// <summary>Asks for an unlock's ad, each bringing none, before the autopilot stops asking.</summary>
    private const int MostUnlockAsks = 10;

    private readonly List<Loading> _loadingScreens = new(2);
    private double _nextPressAt;
    private double _lastProgressAt = double.NaN;
    private double _unlockAskedAt = double.NaN;
    private int _unlockAsks;

    private void MenuFrame()
    {
        _keys.ReleaseAll();
        var clock = _runtime.Clock;
        if (double.IsNaN(_lastProgressAt)) _lastProgressAt = clock.RealTime;
        if (HandleAdOverlay(watchRewarded: true)) return;
        if (LoadingScreenShown())
        {
            Phase = AutopilotPhase.Loading;
            _lastProgressAt = clock.RealTime;
            return;
        }
        Phase = AutopilotPhase.Menu;
        if (clock.RealTime < _nextPressAt) return;

        var button = NextMenuButton();
        if (button is not null && _pointer.Press(_runtime, button))
        {
            _nextPressAt = clock.RealTime + PressInterval;
            _lastProgressAt = clock.RealTime;
            return;
        }
        if (clock.RealTime - _lastProgressAt > LostInMenuSeconds)
            GiveUp($"nothing to press in the menu on the way to level {Options.Level} in mode {Options.Mode} (mode {MainMenu_Cragline.mode}, level {MainMenu_Cragline.levelNo})");
    }

    private Button? NextMenuButton()
    {
        if (MainMenu_Cragline.mode == 0 && LanguageStep() is { } profile) return profile;
        if (Options.Mode == AutopilotOptions.FreeRide) return NextFreeRideButton();
        int level = Options.Level;
        if (MainMenu_Cragline.mode != 1)
        {
            return Find(Menu, nameof(MainMenu_Cragline.ModeOne))
                ?? Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "play")
                ?? Find(Menu, nameof(MainMenu_Cragline.SelectMode));
        }
        if (MainMenu_Cragline.levelNo == level && Find(Menu, nameof(MainMenu_Cragline.Start_Loading)) is { } start) return start;
        if (LevelLocked(level)) return UnlockStep(level);
        return Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "level" + level)
            ?? Find(Menu, nameof(MainMenu_Cragline.Selection))
            ?? Find(Menu, nameof(MainMenu_Cragline.ModeOne))
            ?? Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "play")
            ?? Find(Menu, nameof(MainMenu_Cragline.SelectMode));
    }

    /// <summary>The free ride: its mode card, the garage's go-on, then its one START.</summary>
    private Button? NextFreeRideButton()
    {
        if (MainMenu_Cragline.mode != AutopilotOptions.FreeRide)
        {
            return Find(Menu, nameof(MainMenu_Cragline.ModeTwo))
                ?? Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "play")
                ?? Find(Menu, nameof(MainMenu_Cragline.SelectMode));
        }
        return Find(Menu, nameof(MainMenu_Cragline.Start_Loading))
            ?? Find(Menu, nameof(MainMenu_Cragline.Selection))
            ?? Find(Menu, nameof(MainMenu_Cragline.ModeTwo))
            ?? Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "play")
            ?? Find(Menu, nameof(MainMenu_Cragline.SelectMode));
    }

    /// <summary>A level button of the chosen level is shown but cannot be pressed: it is locked.</summary>
    private bool LevelLocked(int level)
    {
        foreach (var b in _buttons.Wired(_runtime, Menu, nameof(MainMenu_Cragline.MenuSelection), "level" + level))
            if (b.Owner.ActiveInHierarchy && !b.Interactable) return true;
        return false;
    }

    /// <summary>
    /// A locked level: choose it anyway (its lock brings up the unlock offer), take the offer and
    /// watch the rewarded ad to its end. That opens it for this visit only; finishing it records it.
    /// </summary>
    private Button? UnlockStep(int level)
    {
        var now = _runtime.Clock.RealTime;
        if (!double.IsNaN(_unlockAskedAt))
        {
            // Offline the ad can never come; with no ad ready it may, so it is asked a few times.
            if (MainMenu_Cragline.Instance?.internetpanel is { ActiveInHierarchy: true })
            {
                GiveUp($"level {level} is locked and its ad cannot be watched offline");
                return null;
            }
            if (now - _unlockAskedAt < UnlockRetrySeconds) return null;
            if (_unlockAsks >= MostUnlockAsks)
            {
                GiveUp($"level {level} is locked and {_unlockAsks} asks for its ad brought no ad");
                return null;
            }
        }
        if (MainMenu_Cragline.levelNo == level && Find(LevelChoice, nameof(LevelLockUnlock.UnlockNow)) is { } offer)
        {
            _unlockAskedAt = now;
            _unlockAsks++;
            return offer;
        }
        return Find(Menu, nameof(MainMenu_Cragline.MenuSelection), "level" + level)
            ?? Find(Menu, nameof(MainMenu_Cragline.Selection));
    }

    private Button? Find(string type, string operation, string? word = null) =>
        _buttons.Pressable(_runtime, type, operation, word);

    private bool LoadingScreenShown()
    {
        _loadingScreens.Clear();
        _runtime.Scenes.ActiveScene?.GetComponents(_loadingScreens);
        foreach (var screen in _loadingScreens)
            if (screen.Owner.ActiveInHierarchy) return true;
        return false;
    }
}
