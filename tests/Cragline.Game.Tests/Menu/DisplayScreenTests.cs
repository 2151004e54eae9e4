/*
 * Checks the window sizes and the fullscreen switch offered in the settings. OpenDisplay reports a
 * 1280 × 720 window on a screen of a given size, then clicks through to the display screen. The
 * tests read the requests left on Runtime.Display, since no host is there to carry them out.
 */
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>The display screen of the menu's settings: what it asks of the window, which the host then applies.</summary>
public sealed class DisplayScreenTests : GameTest
{
    private const string Rows = "MainMenu/SettingsPanel/DisplayScreen/Card/Display";

    private void OpenDisplay(int screenWidth, int screenHeight)
    {
        AdSettings = new AdSettings { Fill = AdFill.Never };
        StartGame();
        // The reported screen size limits which window sizes are offered, so it is set before the
        // screen is opened.
        Runtime.Display.Report(false, 1280, 720, screenWidth, screenHeight);
        Driver.Frame();
        Driver.Advance(3);
        Assert.True(Driver.ClickWithPointer("MainMenu/Home/Settings"));
        Assert.True(Driver.ClickWithPointer("MainMenu/SettingsPanel/Card/Display_Screen"));
    }

    private Button Button(string name) => Driver.Find($"{Rows}/{name}").GetComponent<Button>()!;

    [Fact]
    public void The_size_steps_through_sizes_that_fit_and_fullscreen_is_asked_of_the_host()
    {
        OpenDisplay(1920, 1080);
        Assert.Equal("1280 × 720", Driver.Find($"{Rows}/Size").GetComponent<Label>()!.Text);

        Assert.True(Driver.ClickWithPointer($"{Rows}/Larger"));
        Assert.Equal((1366, 768), Runtime.Display.RequestedSize);
        // The label already shows the requested size, although no new window size has been
        // reported.
        Assert.Equal("1366 × 768", Driver.Find($"{Rows}/Size").GetComponent<Label>()!.Text);

        Assert.True(Driver.ClickWithPointer($"{Rows}/Fullscreen"));
        Assert.True(Runtime.Display.RequestedFullscreen);
        // The size buttons are checked after one more frame; in fullscreen neither of them may be
        // pressed.
        Driver.Frame();
        Assert.False(Button("Smaller").Interactable || Button("Larger").Interactable);
        Assert.True(Driver.Find($"{Rows}/Fullscreen/Chosen").ActiveSelf);
    }

    [Fact]
    public void No_size_larger_than_the_screen_is_offered()
    {
        // The window already fills the screen, so there is no next size up and NextSize(1) gives
        // null.
        OpenDisplay(1280, 720);
        Assert.False(Button("Larger").Interactable);
        Assert.True(Button("Smaller").Interactable);
        Assert.Null(Runtime.Display.NextSize(1));
    }
}
