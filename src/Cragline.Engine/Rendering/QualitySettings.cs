namespace Cragline.Engine.Rendering;

/// <summary>
/// Graphics quality levels 0 (lowest) to 3. Each is a real preset the host applies:
/// resolution scale, anti-aliasing, draw distance and detail.
/// </summary>
public sealed class QualitySettings
{
    public static readonly QualityPreset[] Presets =
    {
        new("Low", 0.6f, false, 140f, 0.0f, 30000),
        new("Medium-Low", 0.8f, false, 220f, 0.4f, 60000),
        new("Medium", 1.0f, false, 320f, 0.7f, 110000),
        new("High", 1.0f, true, 480f, 1.0f, 220000),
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

    public event Action<int>? Changed;
}
