using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Level;

public sealed partial class Gameplay_Cragline
{
    private const float CounterSeconds = 2f;

    /// <summary>Parked: the complete panel, and in level mode the first completion unlocks and pays.</summary>
    public void LevelComplete()
    {
        StopDrivingInput();
        StartSequence(loadComplete());
    }

    /// <summary>A failure zone or the timer: the failed panel. Nothing is saved.</summary>
    public void LevelFail()
    {
        StopDrivingInput();
        StartSequence(loadFail());
    }

    public IEnumerator<Wait> loadComplete()
    {
        SilenceLevel();
        // A zero wait: the panel comes up on the next frame, even with game time stopped.
        yield return Wait.NextFrame;

        CongratulationsPanel?.SetActive(false);
        levelCompletePanel?.SetActive(true);
        EndPlay();
        UnlockAndPay();

        Count(Earning, 0, 2000);
        Count(Bonus, 0, 500);
        Count(Reward, 0, 1000);
        Count(TimeReward, 0, 500);
    }

    public IEnumerator<Wait> loadFail()
    {
        SilenceLevel();
        yield return Wait.NextFrame;

        levelFailPanel?.SetActive(true);
        EndPlay();

        Count(EarningF, 1000, 0);
        Count(BonusF, 500, 0);
        Count(RewardF, 2000, 0);
        Count(TimeRewardF, 500, 0);
    }

    /// <summary>
    /// Level mode only: completing a level beyond the saved progress records the level after it and
    /// pays <see cref="score"/>, both in one commit.
    /// </summary>
    private void UnlockAndPay()
    {
        if (MainMenu_Cragline.mode != 1) return;
        LevelProgress.RecordCompletion(Prefs, MainMenu_Cragline.levelNo, score);
    }

    private void StopDrivingInput()
    {
        if (GetComponent<DrivingInput>() is { } input) input.Enabled = false;
    }

    private void SilenceLevel()
    {
        if (Camera?.GetComponent<AudioListener>() is { } listener) listener.Enabled = true;
        if (ResourcesProject.Instance?.GPSound is { } voice) voice.Volume = 0f;
        BeepSound?.Stop();
    }

    private void EndPlay()
    {
        BGMusic?.SetActive(false);
        VehicleCamera?.SetActive(true);
        PlayerVehicle?.SetActive(false);
    }

    // Real seconds: a run that ends on the clock stops game time first, and the counters must still run out.
    private void Count(Label? label, int from, int to)
    {
        if (label is not null) Tweens.AnimateNumber(label, from, to, CounterSeconds, unscaled: true);
    }
}
