/*
 * Drives the clock through normal, stopped and overlong frames, and checks which of its readings
 * follow the time scale.
 */
using Cragline.Engine.Core;

namespace Cragline.Engine.Tests.Core;

public sealed class ClockTests
{
    [Fact]
    public void Scaled_and_unscaled_time_and_the_long_frame_clamp()
    {
        using var f = new EngineFixture().WithScene(0, s => s.CreateRoot("x")).Start();
        var clock = f.Runtime.Clock;
        clock.TimeScale = 0.5f;
        f.Driver.Frame(0.1);
        Assert.Equal(0.1f, clock.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, clock.DeltaTime, 5);

        clock.TimeScale = 0;
        f.Driver.Frame(0.2);
        Assert.Equal(0f, clock.DeltaTime);
        // The stopped frame adds nothing, so Time keeps the 0.1 × 0.5 = 0.05 of the first frame.
        Assert.Equal(0.05, clock.Time, 5);

        clock.TimeScale = 1;
        f.Driver.Frame(10);
        Assert.Equal(clock.MaximumDeltaTime, clock.DeltaTime, 5);
        // RealTime ignores both scale and clamp: 0.1 + 0.2 + 10 = 10.3.
        Assert.Equal(10.3, clock.RealTime, 5);
        Assert.Equal(3, clock.FrameCount);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(2f, 2f)]
    public void Time_scale_reads_back_sane(float set, float expected)
    {
        var clock = new Clock { TimeScale = set };
        Assert.Equal(expected, clock.TimeScale);
    }
}
