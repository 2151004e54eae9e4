using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

public sealed class MenuSteadyFrameTests : GameTest
{
    [Fact]
    public void An_idle_menu_frame_allocates_nothing()
    {
        StartGame();
        Driver.Advance(8); // past the boot scene, the first banners and the camera's opening move
        Assert.Equal(CraglineGame.MenuScene, Runtime.Scenes.ActiveSceneIndex);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Driver.Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
