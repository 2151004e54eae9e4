using System.Text;
using System.Text.Json;

namespace Cragline.Engine.Platform;

/// <summary>
/// Desktop analytics: one JSON object per line in analytics.jsonl in the data folder, e.g.
/// {"event":"Name","t":12.5} with t in real seconds since the run started.
/// Events sent before <see cref="Initialize"/> are still written: the callers already decide
/// when to send (they check reachability), so dropping them here would only lose data.
/// A failing disk is reported once to the log and never breaks the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string _folder;
    private readonly Func<double> _realSeconds;
    private readonly IDebugLog _log;
    private readonly List<string> _sent = [];
    private bool _reportedFailure;

    /// <param name="dataFolder">The player's data folder; created when missing.</param>
    /// <param name="realSeconds">Timestamp of each event, normally the runtime clock's real time.</param>
    public JsonLinesAnalytics(string dataFolder, Func<double> realSeconds, IDebugLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(realSeconds);
        ArgumentNullException.ThrowIfNull(log);
        _folder = dataFolder;
        _realSeconds = realSeconds;
        _log = log;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<string> SentEvents => _sent;

    public void Initialize() => IsInitialized = true;

    public void LogEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _sent.Add(name);

        var t = _realSeconds();
        var line = FormatLine(name, double.IsFinite(t) ? t : 0);
        try
        {
            Directory.CreateDirectory(_folder);
            File.AppendAllText(FilePath, line + "\n", Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (_reportedFailure) return;
            _reportedFailure = true;
            _log.Warning($"Analytics could not be written to {FilePath}: {e.Message}");
        }
    }

    internal static string FormatLine(string name, double t)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", name);
            writer.WriteNumber("t", t);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
