using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Level;

/// <summary>
/// The level's time limit. Counts game time down from the limit, shows minutes and seconds, and
/// fails the level once when the time is up (stopping game time first). It never stops itself:
/// time scale 0 stops it, and so does switching its object off, which is how the scene holds the
/// clock while play is stopped and once the level has ended.
/// </summary>
public sealed class TimeLevel : Behaviour
{
    private const string LevelLimitText = "300";

    /// <summary>The timer of the loaded level.</summary>
    public static TimeLevel? Instance;

    /// <summary>Shows the time left; its scene text is the limit for a level outside 1 to 5.</summary>
    public Label levelTime = null!;

    /// <summary>Shows the level number.</summary>
    public Label levelNo = null!;

    /// <summary>Game-time seconds left.</summary>
    public float timer;

    /// <summary>Whole minutes left, as last shown.</summary>
    public float timerMinuts;

    /// <summary>Whole seconds within the minute, as last shown.</summary>
    public float timerSeconds;

    /// <summary>Armed until the time runs out; the failure fires when this goes false.</summary>
    public bool isTimer;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnStart()
    {
        LevelsTimer();
        if (!int.TryParse(levelTime?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds))
        {
            // No limit to count from: this level runs without one.
            Log.Warning($"Level time '{levelTime?.Text}' is not a whole number of seconds; the level has no time limit.");
            return;
        }
        timer = seconds;
        isTimer = true;
        if (levelNo is not null) levelNo.Text = " " + MainMenu_Cragline.levelNo.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        timer -= Time.DeltaTime;
        timerMinuts = MathF.Floor(timer / 60f);
        timerSeconds = MathF.Floor(timer % 60f);
        if (levelTime is not null) levelTime.Text = timer <= 0f ? "00:00" : MinutesSeconds(timerMinuts, timerSeconds);

        if (timer <= 0f && isTimer)
        {
            isTimer = false;
            StartSequence(loadFail());
        }
    }

    /// <summary>Every level of level mode has the same limit.</summary>
    public void LevelsTimer()
    {
        if (MainMenu_Cragline.levelNo is >= 1 and <= 5 && levelTime is not null) levelTime.Text = LevelLimitText;
    }

    /// <summary>Stops game time, then fails the level.</summary>
    public IEnumerator<Wait> loadFail()
    {
        Time.TimeScale = 0f;
        if (Gameplay_Cragline.Instance is { } level) level.LevelFail();
        else Log.Warning("Time is up but there is no level controller to fail the level.");
        yield break;
    }

    // The clock is redrawn every frame: the texts of the first ten minutes are made once, up front.
    private static readonly string[] s_clockTexts = MakeClockTexts(600);

    private static string MinutesSeconds(float minutes, float seconds)
    {
        int whole = (int)minutes * 60 + (int)seconds;
        return whole >= 0 && whole < s_clockTexts.Length ? s_clockTexts[whole] : Format((int)minutes, (int)seconds);
    }

    private static string[] MakeClockTexts(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = Format(i / 60, i % 60);
        return texts;
    }

    private static string Format(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
