using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// <c>--print-saves</c>: every saved key as one JSON object, keys in ordinal order. Printing only
/// looks: nothing in the data folder is created, written or moved aside, and the log goes to the
/// console alone. It exits 1 when the saves cannot be read, or could not be saved to there.
/// </summary>
internal static class SavesPrinter
{
    public static int Run(string dataFolder, TextWriter output, TextWriter errors)
    {
        if (File.Exists(dataFolder))
        {
            errors.WriteLine($"cragline: --print-saves: {dataFolder} is a file, not a data folder.");
            return ExitCodes.Failed;
        }

        using var store = SqlitePrefsStore.Inspect(dataFolder, new ConsoleLog(errors));
        if (store.PlayerMessage == SqlitePrefsStore.UnreadableMessage)
        {
            errors.WriteLine($"cragline: --print-saves: {store.PlayerMessage}");
            return ExitCodes.Failed;
        }

        output.WriteLine(ToJson(store.Snapshot()));
        if (store.PlayerMessage is not { } message) return ExitCodes.Ok;
        errors.WriteLine($"cragline: --print-saves: the saves were read, but the game could not save to this folder: {message}");
        return ExitCodes.Failed;
    }

    internal static string ToJson(IReadOnlyDictionary<string, object> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // Keeps accented names readable; the output is for people and scripts, not for HTML.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                switch (values[key])
                {
                    case int number: writer.WriteNumber(key, number); break;
                    case string text: writer.WriteString(key, text); break;
                    case var other: writer.WriteString(key, other?.ToString()); break;
                }
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Log lines for the console only: printing leaves no log file behind.</summary>
    private sealed class ConsoleLog(TextWriter errors) : IDebugLog
    {
        public void Info(string text)
        {
        }

        public void Warning(string text) => errors.WriteLine("[warn] " + text);

        public void Error(string text) => errors.WriteLine("[error] " + text);
    }
}
