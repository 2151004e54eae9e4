/*
 * Checks that a quality level is clamped, that a pinned level stays put, and that listeners hear
 * just the levels that took effect.
 */
using Cragline.Engine.Rendering;

namespace Cragline.Engine.Tests.Core;

public sealed class QualitySettingsTests
{
    [Fact]
    public void Levels_clamp_and_a_pinned_level_ignores_later_requests()
    {
        var quality = new QualitySettings();
        var heard = new List<int>();
        quality.Changed += heard.Add;

        quality.Level = 9;
        Assert.Equal(3, quality.Level);
        quality.Pin(0);
        quality.Level = 2;
        Assert.Equal(0, quality.Level);
        // The request for 9 is heard as 3, and the one for 2 after the pin is not heard.
        Assert.Equal(new[] { 3, 0 }, heard);
    }
}
