using Cragline.Engine.Platform;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Cragline.Desktop.Ui.Shaping;

/// <summary>
/// One font per script, each opened once for drawing (Skia) and for shaping (HarfBuzz, through
/// the same typeface): the game's own font for Latin, Noto Sans Arabic and Noto Sans Devanagari.
/// </summary>
internal sealed class ScriptFonts : IDisposable
{
    public const string LatinFile = "DejaVuSans-Bold.ttf";
    public const string ArabicFile = "NotoSansArabic-Bold.ttf";
    public const string DevanagariFile = "NotoSansDevanagari-Bold.ttf";

    private readonly SKTypeface[] _typefaces;
    private readonly SKShaper[] _shapers;

    private ScriptFonts(SKTypeface[] typefaces)
    {
        _typefaces = typefaces;
        _shapers = [.. typefaces.Select(t => new SKShaper(t))];
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public SKTypeface Typeface(TextScript script) => _typefaces[(int)script];

    public SKShaper Shaper(TextScript script) => _shapers[(int)script];

    /// <summary>
    /// The three fonts from <paramref name="folder"/>; null, with one warning saying why, when a
    /// file is missing or the native text libraries cannot be loaded. Text in those scripts then
    /// falls back to the plain font.
    /// </summary>
    public static ScriptFonts? Load(string folder, IDebugLog log)
    {
        string[] files = [LatinFile, ArabicFile, DevanagariFile];
        foreach (var file in files)
        {
            if (File.Exists(Path.Combine(folder, file))) continue;
            log.Warning($"Font {file} is missing from {folder}; Arabic and Hindi text cannot be drawn.");
            return null;
        }
        try
        {
            var typefaces = new SKTypeface[files.Length];
            for (int i = 0; i < files.Length; i++)
            {
                typefaces[i] = SKTypeface.FromFile(Path.Combine(folder, files[i]));
                if (typefaces[i] is null)
                {
                    log.Warning($"Font {files[i]} could not be read; Arabic and Hindi text cannot be drawn.");
                    return null;
                }
            }
            return new ScriptFonts(typefaces);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"The text shaping libraries could not be loaded ({e.GetBaseException().Message}); Arabic and Hindi text cannot be drawn.");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers) shaper.Dispose();
        foreach (var typeface in _typefaces) typeface.Dispose();
    }
}
