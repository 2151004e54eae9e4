using System.Globalization;

namespace Cragline.Desktop.Ui;

/// <summary>"… 5"-style texts made once, so a countdown builds no strings while it runs.</summary>
internal sealed class CountdownTexts
{
    private const int Max = 99;
    private readonly string[] _texts = new string[Max + 1];

    public CountdownTexts(string prefix, string suffix = "")
    {
        for (int i = 0; i <= Max; i++) _texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>The text for whole seconds left, rounded up (1.2 s left reads 2).</summary>
    public string For(double secondsLeft)
    {
        int n = (int)Math.Ceiling(Math.Max(0, secondsLeft) - 1e-6);
        return _texts[Math.Clamp(n, 0, Max)];
    }
}
