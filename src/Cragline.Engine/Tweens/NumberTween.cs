/*
 * Holds the state of one counting label, which TweenKit creates, advances through Elapsed and
 * ends; Apply only writes the text for a given progress.
 */
using Cragline.Engine.Ui;

namespace Cragline.Engine.Tweens;

/// <summary>A whole number counting up (or down) in a label, "2,000" style.</summary>
public sealed class NumberTween
{
    internal Label Target = null!;
    internal int From;
    internal int To;
    internal float Duration;
    internal float Elapsed;
    internal string Prefix = "";
    internal string Suffix = "";
    internal Action? OnComplete;
    internal bool Unscaled;

    public bool IsRunning { get; internal set; }

    internal void Apply(float t)
    {
        // Subtracting in double keeps To - From from overflowing int, and progress past 1 clamps
        // so the last step shows exactly To.
        int value = (int)Math.Round(From + (To - (double)From) * Math.Clamp(t, 0f, 1f));
        Target.Text = string.Concat(Prefix, value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Suffix);
    }
}
