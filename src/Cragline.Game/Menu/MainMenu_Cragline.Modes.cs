using Cragline.Engine.Core;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    private const int LevelMode = 1;
    private const int FreeRide = 2;
    private const int ThirdMode = 3;

    /// <summary>
    /// The level buttons of each mode: entry 0 for the level mode, entry 1 for the free ride.
    /// No third mode is offered; entry 2 only answers a mode 3 nothing sets.
    /// </summary>
    public SceneObject[] LevelsPanel = [];

    /// <summary>The loading screen, inactive until a level is launched.</summary>
    public SceneObject LoadingPanel = null!;

    /// <summary>From the home panel to the mode choice.</summary>
    public void SelectMode()
    {
        Show(ModePanel);
        Hide(HomePanel);
    }

    public void BackFromMode()
    {
        Hide(ModePanel);
        Show(HomePanel);
    }

    /// <summary>Records the level mode; the scene moves between the panels.</summary>
    public void ModeOne() => RecordMode(LevelMode, "ModeOne");

    /// <summary>Records the free ride: the gameplay scene as it was built, Red Canyon with nothing moved.</summary>
    public void ModeTwo() => RecordMode(FreeRide, "ModeTwo");

    /// <summary>
    /// A third mode's slot. The game offers two modes, so no button calls this and it records
    /// nothing; <see cref="Selection"/> would show entry 2 for a mode 3 if one ever came.
    /// </summary>
    public void SemiArcade()
    {
    }

    /// <summary>Shows the level buttons of the chosen mode; with no mode chosen nothing changes.</summary>
    public void Selection()
    {
        int shown = mode switch
        {
            LevelMode => 0,
            FreeRide => 1,
            ThirdMode => 2,
            _ => -1,
        };
        if (shown < 0) return;
        for (int i = 0; i < LevelsPanel.Length; i++) LevelsPanel[i].SetActive(i == shown);
    }

    /// <summary>
    /// Launches the chosen level behind the loading screen. Neither the mode nor the level is
    /// checked: a launch without a choice plays like the free ride.
    /// </summary>
    public void Start_Loading() => StartSequence(load_Loading());

    public IEnumerator<Wait> load_Loading()
    {
        Hide(LevelPanel);
        LoadingPanel.SetActive(true);
        yield return Wait.Seconds(0f);
    }

    private void RecordMode(int chosen, string analyticsEvent)
    {
        mode = chosen;
        if (Network.IsReachable) Analytics.LogEvent(analyticsEvent);
    }
}
