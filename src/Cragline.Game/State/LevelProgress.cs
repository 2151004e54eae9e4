using Cragline.Engine.Platform;

namespace Cragline.Game.State;

/// <summary>What the first completion of a level in level mode records: the next level open, and its coins.</summary>
public static class LevelProgress
{
    private const int HighestRecordedBeforeLast = 4;

    /// <summary>
    /// Completing a level beyond the saved progress records the level after it, then adds
    /// <paramref name="score"/> coins, as one commit: a crash keeps both or neither. Finishing
    /// level 5 with progress at 4 or less records 6. A level behind the progress writes nothing.
    /// </summary>
    public static void RecordCompletion(IPrefsStore prefs, int levelNo, int score) =>
        prefs.InTransaction(p =>
        {
            int unlocked = p.GetInt(PrefsKeys.Levels);
            int reached = levelNo + 1;
            if (unlocked >= reached || unlocked > HighestRecordedBeforeLast) return;
            p.SetInt(PrefsKeys.Levels, reached);
            CoinPurse.AddTo(p, score);
        });
}
