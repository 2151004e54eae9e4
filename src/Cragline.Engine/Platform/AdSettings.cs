namespace Cragline.Engine.Platform;

/// <summary>How the simulated ad network behaves; set from the command line on the desktop.</summary>
public sealed record AdSettings
{
    public AdFill Fill { get; init; } = AdFill.Always;

    /// <summary>How long an interstitial or rewarded ad runs, in real seconds.</summary>
    public double AdLengthSeconds
    {
        get;
        init => field = double.IsFinite(value) && value > 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(AdLengthSeconds), value, "Ad length must be a positive number of seconds.");
    } = 5;

    /// <summary>Length of the loading panel before a "with loading" ad, in whole real seconds.</summary>
    public int LoadingCountdownSeconds
    {
        get;
        init => field = value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(LoadingCountdownSeconds), value, "Loading countdown cannot be negative.");
    } = 2;

    /// <summary>Time scale set while the loading panel counts down: 0 pauses the game behind it, 1 lets it run.</summary>
    public float CountdownTimeScale
    {
        get;
        init => field = value is 0f or 1f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(CountdownTimeScale), value, "Countdown time scale must be 0 or 1.");
    }

    /// <summary>Skip the loading panel when an ad is already there.</summary>
    public bool ShowAtOnceWhenReady { get; init; }

    /// <summary>A device short of memory gets no rewarded ads at all (and no callbacks).</summary>
    public bool ShortOfMemory { get; init; }

    /// <summary>
    /// Settings with the fill given on the command line ("always", "never", "chance:0.5").
    /// Throws <see cref="FormatException"/> whose message names the accepted forms.
    /// </summary>
    public static AdSettings Parse(string fill) =>
        AdFill.TryParse(fill, out var parsed, out var error)
            ? new AdSettings { Fill = parsed }
            : throw new FormatException(error);
}
