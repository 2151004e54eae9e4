using Cragline.Game.Autopilot;
using Cragline.Game.Scenes.World;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.EndToEnd;

/// <summary>Level 1 played at the frame rates players' machines run at ends the same way at every one.</summary>
public sealed class FrameRateTests : GameTest
{
    [Theory]
    [InlineData(30, 30)]
    [InlineData(60, 60)]
    [InlineData(75, 75)]
    [InlineData(120, 120)]
    [InlineData(144, 144)]
    [InlineData(200, 200)]
    [InlineData(240, 240)]
    // An uneven machine: every other frame takes eight times as long.
    [InlineData(240, 30)]
    public void Level_1_is_completed_with_every_checkpoint(int oddHertz, int evenHertz)
    {
        StartGame(1f / oddHertz);
        var autopilot = new AutopilotPlayer(Runtime, new AutopilotOptions(1));

        var driver = new AutopilotRun(Runtime, autopilot, 1.0 / oddHertz).Driver;
        long frame = 0;
        while (!autopilot.IsFinished) driver.Frame(1.0 / (frame++ % 2 == 0 ? oddHertz : evenHertz));
        var summary = autopilot.Summary();

        Assert.True(summary.Completed, summary.ToJson());
        Assert.Equal(LevelLayouts.Of(1).Checkpoints.Length, summary.Checkpoints);
        Assert.Equal((2, 2000), (summary.Levels, summary.Coins));
    }
}
