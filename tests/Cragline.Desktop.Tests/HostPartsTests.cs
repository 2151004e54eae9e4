using Cragline.Desktop.Hosting;
using Cragline.Desktop.Ui;

namespace Cragline.Desktop.Tests;

public sealed class HostPartsTests
{
    /// <summary>
    /// Rounding up means 0 appears only once the time has run out: 0.01 still reads 1. Values are
    /// held between 0 and 99, so -3 reads 0 and 1000 reads 99.
    /// </summary>
    [Theory]
    [InlineData(5.0, "Ad starting in 5")]
    [InlineData(4.2, "Ad starting in 5")]
    [InlineData(0.01, "Ad starting in 1")]
    [InlineData(0.0, "Ad starting in 0")]
    [InlineData(-3.0, "Ad starting in 0")]
    [InlineData(1000.0, "Ad starting in 99")]
    public void A_countdown_reads_whole_seconds_rounded_up(double secondsLeft, string expected) =>
        Assert.Equal(expected, new CountdownTexts("Ad starting in ").For(secondsLeft));

    /// <summary>
    /// Being a GLFW error is not enough to be fatal, since 65547 and 65544 let the opening go on.
    /// The last row has no number after "Error:" and must give false without throwing.
    /// </summary>
    [Theory]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :99", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65547 Description: X11: Standard cursor shape unavailable", false)]
    [InlineData("GLFW: Error: 65544 Description: X11: Failed to query monitor", false)]
    [InlineData("SHADER: [ID 3] Failed to compile fragment shader code", false)]
    [InlineData("GLFW: Error: Description", false)]
    public void Only_glfw_errors_that_leave_no_window_stop_the_opening(string message, bool fatal) =>
        Assert.Equal(fatal, RaylibLog.IsFatalGlfwError(message));

    // Frames as "pressed,releases,ours" (raylib saw the press; releases heard from the server;
    // the window had focus and the pointer); the clicks the game gets, frame by frame.
    [Theory]
    [InlineData("1,0,1 0,0,1 0,1,1", "100")]        // a slow click: once, when raylib saw it go down
    [InlineData("1,1,1 0,0,1", "10")]               // pressed and heard let go in the same frame
    [InlineData("0,1,1 0,0,1", "10")]               // too quick for raylib: the release makes the click
    [InlineData("0,1,0 0,0,1", "00")]               // a click on another window
    [InlineData("1,0,1 0,0,1 0,1,0 0,1,1", "1001")] // dragged out and let go, then a quick tap
    [InlineData("0,2,1", "1")]                      // two quick taps in one frame are one click there
    public void A_click_reaches_the_game_once_however_quick(string frames, string expected)
    {
        var ledger = new Cragline.Desktop.Input.ClickLedger();
        var clicks = string.Concat(frames.Split(' ').Select(frame =>
        {
            var f = frame.Split(',').Select(int.Parse).ToArray();
            return ledger.Settle(f[0] == 1, f[1], f[2] == 1) ? "1" : "0";
        }));
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData(0.1, true)]   // aimed at the close button as the ad ended by itself
    [InlineData(0.34, true)]
    [InlineData(0.4, false)]  // a new click on the game beneath
    public void A_click_just_after_an_ad_ends_stays_with_the_ad(double afterEnd, bool swallowed)
    {
        var grace = new AdCloseGrace();
        Assert.False(grace.Swallows(overlayUp: false, clicked: true, realTime: 1.0)); // no ad yet
        Assert.False(grace.Swallows(overlayUp: true, clicked: false, realTime: 2.0));
        Assert.False(grace.Swallows(overlayUp: false, clicked: false, realTime: 10.0));
        Assert.Equal(swallowed, grace.Swallows(overlayUp: false, clicked: true, realTime: 10.0 + afterEnd));
    }

    [Fact]
    public void Frame_times_report_median_and_99th_percentile()
    {
        // Since 37 and 100 share no factor, i * 37 % 100 hits each value from 0 to 99 once, so the
        // samples are exactly 1 to 100 ms, out of order.
        var times = new FrameTimes(200);
        // 1..100 ms in a shuffled order, then the buffer is full.
        for (int i = 0; i < 100; i++) times.AddMilliseconds((i * 37 % 100) + 1);

        // With 100 samples the median is the mean of the 50th and 51st, and the 99th percentile is
        // the 99th in order.
        Assert.Equal(50.5, times.Median);
        Assert.Equal(99, times.P99);

        times.AddMilliseconds(1000);
        // Of 101 samples the 51st is the middle, and 0.99 * 101 = 99.99 rounds up to the 100th,
        // which is 100 ms. The single 1000 ms frame therefore does not show in either figure.
        Assert.Equal(51, times.Median);
        Assert.Equal(100, times.P99);
    }

    [Fact]
    public void A_level_log_reports_the_worst_frame_with_what_was_happening_and_counts_hitches_after_the_first_second()
    {
        var log = new LevelFrameLog(100);
        log.Add(400, "menu", -1);
        log.Add(180, LevelFrameLog.Load, 0);
        log.Add(40, "opening cut-scene", 0.2);
        for (int i = 0; i < 20; i++) log.Add(5, "driving", 1 + i * 0.1);
        log.Add(36, "boarding", 1.5, collections: 1);
        log.Add(34, "driving", 3.0, uploads: 2);
        log.Add(20, "driving", 3.1, uploads: 1);

        Assert.Equal(400, log.WorstBeforeLevel());
        Assert.Equal(25, log.Level().Count);
        Assert.Equal((180.0, LevelFrameLog.Load, 0.0), (log.Worst(0).Ms, log.Worst(0).Activity, log.Worst(0).At));
        Assert.Equal((36.0, "boarding"), (log.Worst(1).Ms, log.Worst(1).Activity));
        Assert.Equal(2, log.Over(1000.0 / 30, 1));
        Assert.Equal(["load", "opening cut-scene", "driving", "boarding"], log.Activities());
        Assert.Equal(22, log.Level(0, "driving").Count);
        Assert.Equal((1, 1), log.OverBy(1000.0 / 30, 1));
        Assert.Equal(3, log.UploadsFrom(1));
    }

    [Fact]
    public void The_store_message_is_handed_out_once_per_change()
    {
        var store = new MessageStore();
        var notice = new PlayerNotice();

        Assert.Null(notice.TakeNew(store));
        store.PlayerMessage = "Progress could not be loaded.";
        Assert.Equal("Progress could not be loaded.", notice.TakeNew(store));
        Assert.Null(notice.TakeNew(store));
        store.PlayerMessage = "Progress cannot be saved.";
        Assert.Equal("Progress cannot be saved.", notice.TakeNew(store));
        // A lock that cleared and came back is told again.
        store.PlayerMessage = null;
        // Reading the store while its message is null is what lets the same text be told again.
        // The store raises no event, so a message cleared and set again between two calls would
        // look unchanged.
        Assert.Null(notice.TakeNew(store));
        store.PlayerMessage = "Progress cannot be saved.";
        Assert.Equal("Progress cannot be saved.", notice.TakeNew(store));
    }

    private sealed class MessageStore : Engine.Platform.IPrefsStore
    {
        public string? PlayerMessage { get; set; }
        public bool IsDurable => PlayerMessage is null;
        public int GetInt(string key) => 0;
        public void SetInt(string key, int value) { }
        public string GetString(string key) => "";
        public void SetString(string key, string value) { }
        public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>();
    }
}
