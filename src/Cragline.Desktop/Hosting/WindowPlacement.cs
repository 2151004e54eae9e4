using System.Globalization;
using System.Text;
using System.Text.Json;
using Cragline.Engine.Platform;

namespace Cragline.Desktop.Hosting;

/// <summary>
/// The window's mode, size and place, kept in "window.json" in the data folder beside the saves
/// so the next run opens the window where the player left it. A damaged file is never trusted:
/// it is logged and replaced.
/// </summary>
internal sealed record WindowPlacement(bool Fullscreen, int Width, int Height, int? X = null, int? Y = null)
{
    public const string FileName = "window.json";
    public const int MinWidth = 320;
    public const int MinHeight = 200;
    public const int MaxSide = 16384;

    /// <summary>The saved placement, or null when there is none or it is damaged (then it is replaced by <paramref name="fallback"/>).</summary>
    public static WindowPlacement? Load(string folder, IDebugLog log, WindowPlacement fallback)
    {
        string path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path)) return null;
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window settings in {FileName} could not be read ({e.Message}); the window opens at its default size.");
            return null;
        }
        if (TryParse(text, out var placement, out var problem)) return placement;
        log.Warning($"The window settings in {FileName} are damaged ({problem}); the window opens at its default size and the file is replaced.");
        fallback.Save(folder, log);
        return null;
    }

    public static bool TryParse(string text, out WindowPlacement placement, out string problem)
    {
        placement = new WindowPlacement(false, 0, 0);
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { problem = "not a JSON object"; return false; }
            if (!root.TryGetProperty("mode", out var mode) || mode.ValueKind != JsonValueKind.String
                || mode.GetString() is not ("windowed" or "fullscreen"))
            {
                problem = "\"mode\" is neither \"windowed\" nor \"fullscreen\"";
                return false;
            }
            if (!Whole(root, "width", MinWidth, MaxSide, out int width) || !Whole(root, "height", MinHeight, MaxSide, out int height))
            {
                problem = $"the size is missing or outside {MinWidth}×{MinHeight} to {MaxSide}×{MaxSide}";
                return false;
            }
            int? x = null, y = null;
            if (Whole(root, "x", -MaxSide, MaxSide, out int px) && Whole(root, "y", -MaxSide, MaxSide, out int py)) (x, y) = (px, py);
            placement = new WindowPlacement(mode.GetString() == "fullscreen", width, height, x, y);
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return false;
        }
    }

    /// <summary>Writes the file through a temporary one, so a crash never leaves half a file. Failures are logged, never thrown.</summary>
    public void Save(string folder, IDebugLog log)
    {
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, ToJson(), new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window settings could not be kept in {FileName}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the next save writes over it.
            }
        }
    }

    public string ToJson()
    {
        var text = new StringBuilder(96);
        text.Append("{ \"mode\": \"").Append(Fullscreen ? "fullscreen" : "windowed").Append("\", ")
            .Append(CultureInfo.InvariantCulture, $"\"width\": {Width}, \"height\": {Height}");
        if (X is int x && Y is int y) text.Append(CultureInfo.InvariantCulture, $", \"x\": {x}, \"y\": {y}");
        return text.Append(" }\n").ToString();
    }

    /// <summary>
    /// The placement shrunk to fit a screen of this size, and moved back onto it when it would
    /// open (partly) off it: a window saved on a larger monitor still opens whole on this one.
    /// </summary>
    public WindowPlacement FitTo(int screenWidth, int screenHeight, int screenX = 0, int screenY = 0)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return this;
        int width = Math.Clamp(Width, Math.Min(MinWidth, screenWidth), screenWidth);
        int height = Math.Clamp(Height, Math.Min(MinHeight, screenHeight), screenHeight);
        int? x = X, y = Y;
        if (x is int px && y is int py)
        {
            x = Math.Clamp(px, screenX, screenX + screenWidth - width);
            y = Math.Clamp(py, screenY, screenY + screenHeight - height);
        }
        return this with { Width = width, Height = height, X = x, Y = y };
    }

    private static bool Whole(JsonElement root, string name, int min, int max, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value)
            && value >= min && value <= max;
    }
}
