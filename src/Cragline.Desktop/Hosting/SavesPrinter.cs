using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary><c>--print-saves</c>: every saved key as one JSON object, keys in ordinal order.</summary>
internal static class SavesPrinter
{
    public static int Run(string dataFolder, TextWriter output, TextWriter errors)
    {
        var log = new ConsoleFileLog(dataFolder, errors);
        using var store = new SqlitePrefsStore(dataFolder, log);
        if (store.PlayerMessage is { } message) errors.WriteLine(message);
        output.WriteLine(ToJson(store.Snapshot()));
        return ExitCodes.Ok;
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
}
