using System.Text;
using System.Text.Json;

namespace Cragline.Game.Autopilot;

/// <summary>How a run of the autopilot went; <see cref="ToJson"/> is the line <c>--autoplay</c> prints.</summary>
/// <param name="Seconds">Game seconds spent in the level, from its scene opening to the end panel.</param>
/// <param name="Checkpoints">Checkpoints the vehicle took.</param>
/// <param name="Levels">Saved "levels" at the end.</param>
/// <param name="Coins">Saved "coins" at the end.</param>
/// <param name="Note">Why it gave up or ran out, when it did.</param>
/// <param name="Mode">The mode played; only the free ride's is printed.</param>
public sealed record AutopilotSummary(
    int Level,
    AutopilotResult Result,
    double Seconds,
    int Checkpoints,
    int Levels,
    int Coins,
    string? Note,
    int Mode = AutopilotOptions.LevelMode)
{
    public bool Completed => Result == AutopilotResult.Complete;

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            if (Mode != AutopilotOptions.LevelMode) w.WriteNumber("mode", Mode);
            w.WriteNumber("level", Level);
            w.WriteString("result", ResultWord(Result));
            w.WriteNumber("seconds", Math.Round(Seconds, 2));
            w.WriteNumber("checkpoints", Checkpoints);
            w.WriteNumber("levels", Levels);
            w.WriteNumber("coins", Coins);
            if (Note is not null) w.WriteString("note", Note);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string ResultWord(AutopilotResult result) => result switch
    {
        AutopilotResult.Complete => "complete",
        AutopilotResult.Failed => "failed",
        AutopilotResult.OutOfTime => "out_of_time",
        AutopilotResult.GaveUp => "gave_up",
        _ => "playing",
    };
}
