/*
 * Checks how GraphicsSetting picks a quality level when the menu scene starts. Up to 4096 MB of
 * memory gives level 0, up to 6144 gives 2 and more gives 3; a lower measured fit caps that, and a
 * button press overrides it until the scene loads again. The tests set the device's memory before
 * Start, run frames so that the component acts, then read Runtime.Quality.Level.
 */
using Cragline.Engine.Platform;
using Cragline.Game.Flow;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

public sealed class GraphicsSettingTests : GameTest
{
    private GraphicsSetting _graphics = null!;

    private void StartWith(int memoryMb)
    {
        Services.Device.MemoryMb = memoryMb;
        Start(CraglineGame.MenuScene, Frame, (CraglineGame.MenuScene, scene => _graphics = scene.CreateRoot("Graphics").AddComponent<GraphicsSetting>()));
        // Level 1 is a marker: the detection never picks it, so a frame that left the level alone
        // fails the test instead of passing by luck.
        Runtime.Quality.Level = 1;
        Driver.Frame();
    }

    [Theory]
    [InlineData(2048, 0)]
    [InlineData(4096, 0)]
    [InlineData(4097, 2)]
    [InlineData(6144, 2)]
    [InlineData(6145, 3)]
    [InlineData(32768, 3)]
    public void The_first_frame_picks_the_tier_of_the_machines_memory(int memoryMb, int level)
    {
        StartWith(memoryMb);

        Assert.Equal(level, Runtime.Quality.Level);
    }

    [Theory]
    [InlineData(8192, 3, 3)]
    [InlineData(8192, 2, 2)]
    // A measured fit of 1 allows no button's level above low: level 1 is never chosen.
    [InlineData(8192, 1, 0)]
    [InlineData(8192, 0, 0)]
    [InlineData(5000, 3, 2)]
    [InlineData(2048, 3, 0)]
    public void The_measured_fit_of_the_machine_caps_the_memory_tier(int memoryMb, int measuredFit, int level)
    {
        Services.Device.MemoryMb = memoryMb;
        Start(CraglineGame.MenuScene, Frame, (CraglineGame.MenuScene, scene => _graphics = scene.CreateRoot("Graphics").AddComponent<GraphicsSetting>()));
        Runtime.Quality.MeasuredFit = measuredFit;
        Runtime.Quality.Level = 1;
        // The fit is set after Start, so the scene loads again to have the detection run with it.
        // With 5000 MB and a fit of 3, the memory tier of 2 is the lower and wins.
        Runtime.Scenes.LoadScene(CraglineGame.MenuScene);
        Driver.Frames(2);

        Assert.Equal(level, Runtime.Quality.Level);
        // The buttons still give what they say.
        _graphics.HighQuality();
        Assert.Equal(3, Runtime.Quality.Level);
    }

    [Theory]
    [InlineData("Low", 0)]
    [InlineData("Med", 2)]
    [InlineData("High", 3)]
    public void A_button_overrides_the_detection_until_the_scene_loads_again(string line, int level)
    {
        // The memory is chosen so that detection and button disagree: 2048 MB detects 0 against
        // High's 3, and 8192 MB detects 3 against Low's 0 and Med's 2.
        StartWith(level == 3 ? 2048 : 8192);
        Action press = line switch { "Low" => _graphics.LowQuality, "Med" => _graphics.MedQuality, _ => _graphics.HighQuality };

        press();

        Assert.Equal(level, Runtime.Quality.Level);
        Assert.True(Logged(LogLevel.Info, line));

        Runtime.Scenes.LoadScene(CraglineGame.MenuScene);
        Driver.Frames(2);
        Assert.Equal(level == 3 ? 0 : 3, Runtime.Quality.Level);
    }
}
