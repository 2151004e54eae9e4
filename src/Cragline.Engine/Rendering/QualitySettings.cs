namespace Cragline.Engine.Rendering;

/// <summary>
/// Graphics quality levels 0 (lowest) to 3. Each is a real preset the host applies: how far the
/// land and props are drawn, how much small detail, the sky, and edge smoothing. Each step up
/// costs more and shows more; every step renders at the window's full size.
/// </summary>
public sealed class QualitySettings
{
    public static readonly QualityPreset[] Presets =
    {
        new("Low", false, 140f, 0.0f, 30000, SkyGradient: false),
        new("Medium-Low", false, 220f, 0.4f, 60000, SkyGradient: true),
        new("Medium", false, 320f, 0.7f, 110000, SkyGradient: true),
        new("High", true, 480f, 1.0f, 220000, SkyGradient: true),
    };

    private int _level = 2;

    /// <summary>A level fixed for the whole run (the command line's choice); later requests are ignored.</summary>
    public int? Pinned { get; private set; }

    public void Pin(int level)
    {
        Pinned = null;
        Level = level;
        Pinned = _level;
    }

    public int Level
    {
        get => _level;
        set
        {
            if (Pinned is not null) return;
            int v = Math.Clamp(value, 0, Presets.Length - 1);
            if (v == _level) return;
            _level = v;
            Changed?.Invoke(v);
        }
    }

    public QualityPreset Current => Presets[_level];

    /// <summary>
    /// The highest level whose driving frame was measured to fit the frame budget on this machine
    /// (the host measures it); null until measured. Detection never picks above it.
    /// </summary>
    public int? MeasuredFit
    {
        get;
        set => field = value is null ? null : Math.Clamp(value.Value, 0, Presets.Length - 1);
    }

    public event Action<int>? Changed;
}
