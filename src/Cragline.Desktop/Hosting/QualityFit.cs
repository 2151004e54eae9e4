using System.Globalization;
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// What this machine was measured to manage: its graphics driver, and the highest quality level
/// whose driving frame fitted the budget. Kept in the data folder, so the measuring happens once
/// (again only when the driver changes).
/// </summary>
internal sealed record QualityFit(string Renderer, int Width, int Height, int Fit, IReadOnlyDictionary<int, double> FrameMs)
{
    public const string FileName = "graphics-fit.json";

    /// <summary>
    /// A driving frame's 3D view must take no more than this (median): the rest of a 60 Hz frame is
    /// left to the HUD, the game's tick and the odd slow frame.
    /// </summary>
    public const double BudgetMs = 9.0;

    private static readonly string[] s_softwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "lavapipe", "swr", "gdi generic", "basic render"];

    public bool IsHardware => IsHardwareRenderer(Renderer);

    public static bool IsHardwareRenderer(string renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return false;
        foreach (var name in s_softwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return false;
        return true;
    }

    /// <summary>
    /// The highest level, from the top down, whose measured frame fits the budget; the lowest level
    /// is the floor and always fits. Levels not measured do not fit.
    /// </summary>
    public static int HighestFitting(IReadOnlyDictionary<int, double> frameMs, int top, double budgetMs = BudgetMs)
    {
        for (int level = top; level > 0; level--)
            if (frameMs.TryGetValue(level, out var ms) && ms <= budgetMs) return level;
        return 0;
    }

    public static QualityFit? Load(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var frames = new Dictionary<int, double>();
            foreach (var p in root.GetProperty("frame_ms").EnumerateObject())
                frames[int.Parse(p.Name, CultureInfo.InvariantCulture)] = p.Value.GetDouble();
            return new QualityFit(root.GetProperty("renderer").GetString() ?? "", root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(), root.GetProperty("fit").GetInt32(), frames);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException
            or InvalidOperationException or FormatException or OverflowException)
        {
            // Only a measurement: it is taken again.
            log.Warning($"The graphics measurement in {path} could not be read ({e.Message}); measuring again.");
            return null;
        }
    }

    public void Save(string folder, IDebugLog log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            using var stream = File.Create(path);
            using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            w.WriteStartObject();
            w.WriteString("renderer", Renderer);
            w.WriteNumber("width", Width);
            w.WriteNumber("height", Height);
            w.WriteNumber("fit", Fit);
            w.WriteStartObject("frame_ms");
            foreach (var (level, ms) in FrameMs) w.WriteNumber(level.ToString(CultureInfo.InvariantCulture), Math.Round(ms, 3));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The graphics measurement could not be kept in {path} ({e.Message}); it is taken again next start.");
        }
    }
}
