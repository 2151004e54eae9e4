namespace Cragline.Engine.Core;

/// <summary>
/// Frame time of one run. The host feeds real seconds; nothing here reads the wall clock.
/// Game time stands still at time scale 0.
/// </summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    /// <summary>Multiplier from real to game time; negative values read as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Game-time seconds of the current frame (scaled, after the long-frame clamp).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame after the long-frame clamp.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the run started.</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the run started (never clamped).</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>A frame longer than this (a hitch, a debugger pause) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal void Advance(double realSeconds)
    {
        if (double.IsNaN(realSeconds) || realSeconds < 0) realSeconds = 0;
        RealTime += realSeconds;
        UnscaledDeltaTime = (float)Math.Min(realSeconds, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
