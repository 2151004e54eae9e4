using Cragline.Engine.Audio;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Content;
using Cragline.Game.Menu;
using Cragline.Game.Scenes;
using Cragline.Game.State;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Scenes;

/// <summary>
/// The level briefing as a player meets it: from the boot scene through the menu into a level,
/// the opening fly-over played out or skipped, while the test listens to the voice-over frame by
/// frame (what it plays, how far in, at what volume) and reads the subtitle on screen.
/// </summary>
public sealed class BriefingTests : GameTest
{
    private const float FrameSeconds = 1f / 30f;
    private const string SubtitlePath = "Subtitles/Line";

    private readonly List<(float Time, string? Subtitle)> _audible = [];
    private readonly List<string> _subtitlesWhileSilent = [];
    private float _realTime;
    private float? _firstAudibleAt;

    public enum Opening { PlaysOut, SkippedAtOnce, SkippedLate }

    /// <summary>Boot, the menu's first seconds, then the level; the profile is only opened when a language is given.</summary>
    private void StartLevel(int level, int? flag = null, AdSettings? ads = null)
    {
        AdSettings = ads ?? new AdSettings { Fill = AdFill.Never, CountdownTimeScale = 1f };
        StartGame(FrameSeconds);
        Driver.Frame();
        Driver.Advance(3);
        if (flag is int f)
        {
            Assert.True(Driver.ClickWithPointer("MainMenu/Home/Profile"));
            Assert.True(Driver.ClickWithPointer($"MainMenu/ProfilePanel/Language/Flag{f}"));
        }
        (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo) = (1, level);
        Runtime.Scenes.LoadScene(CraglineGame.GameplayScene);
        Driver.Frame();
        Assert.Equal(CraglineGame.GameplayScene, Runtime.Scenes.ActiveSceneIndex);
    }

    private static AudioSource Voice => ResourcesProject.Instance!.GPSound;

    private bool AdUp => Ads.Overlay.Kind is AdOverlayKind.Interstitial or AdOverlayKind.Rewarded;

    private void Listen(double seconds)
    {
        var line = Driver.Find(SubtitlePath);
        var label = line.GetComponent<Label>()!;
        for (double t = 0; t < seconds; t += FrameSeconds)
        {
            Driver.Frame();
            _realTime += FrameSeconds;
            string? shown = line.ActiveInHierarchy ? label.Text : null;
            if (Voice.IsPlaying && Voice.Volume > 0f)
            {
                _firstAudibleAt ??= _realTime;
                // Frames under a full-window ad hold the clip where it was; they add nothing heard.
                if (_audible.Count == 0 || _audible[^1].Time != Voice.PlaybackTime) _audible.Add((Voice.PlaybackTime, shown));
            }
            else if (shown is not null) _subtitlesWhileSilent.Add(shown);
        }
    }

    private void Play(Opening opening)
    {
        switch (opening)
        {
            case Opening.PlaysOut:
                Listen(GameplaySceneBuilder.OpeningSeconds + 10);
                return;
            case Opening.SkippedAtOnce:
                Listen(0.5);
                break;
            case Opening.SkippedLate:
                Listen(GameplaySceneBuilder.OpeningSeconds - 2);
                break;
        }
        float skippedAt = _realTime;
        Assert.True(Driver.Click("CutSceneUi/Skip"), "the skip button could not be pressed");
        Listen(12);
        // A skip must not leave the player waiting through a silent stretch of the clip.
        Assert.True(_firstAudibleAt - skippedAt < 0.2f, $"the briefing became audible {_firstAudibleAt - skippedAt:0.00} s after the skip");
    }

    /// <summary>Every moment from the first word to the last was played at a volume above 0, in one go.</summary>
    private void AssertHeardInFull(AudioClip clip)
    {
        var lines = VoiceOverCatalog.Lines(clip);
        Assert.NotEmpty(lines);
        Assert.True(_audible.Count > 0, "the briefing was never audible");
        Assert.Same(clip, Voice.Clip);
        float first = _audible[0].Time, last = _audible[^1].Time;
        Assert.True(first <= lines[0].Start, $"audible only from {first:0.00} s; the words start at {lines[0].Start:0.00} s");
        Assert.True(last + FrameSeconds >= lines[^1].End, $"audible only up to {last:0.00} s; the words end at {lines[^1].End:0.00} s");
        for (int i = 1; i < _audible.Count; i++)
        {
            float step = _audible[i].Time - _audible[i - 1].Time;
            Assert.True(step is > 0f and < FrameSeconds * 1.01f, $"the audible clip jumped from {_audible[i - 1].Time:0.00} to {_audible[i].Time:0.00} s");
        }
    }

    [Theory]
    [InlineData(1, Opening.PlaysOut)]
    [InlineData(2, Opening.PlaysOut)]
    [InlineData(3, Opening.PlaysOut)]
    [InlineData(4, Opening.PlaysOut)]
    [InlineData(5, Opening.PlaysOut)]
    [InlineData(1, Opening.SkippedAtOnce)]
    [InlineData(2, Opening.SkippedAtOnce)]
    [InlineData(3, Opening.SkippedAtOnce)]
    [InlineData(4, Opening.SkippedAtOnce)]
    [InlineData(5, Opening.SkippedAtOnce)]
    [InlineData(3, Opening.SkippedLate)]
    public void A_player_who_never_opened_the_profile_hears_the_whole_English_briefing(int level, Opening opening)
    {
        StartLevel(level);

        Play(opening);

        AssertHeardInFull(VoiceOverCatalog.Clip(1, level));
        Assert.True(Logged(LogLevel.Info, "English"));
    }

    /// <summary>Every flag of the profile in every level: the folder the clip ships in, and the log line that names the language.</summary>
    public static TheoryData<int, int, string, string> EveryLanguageInEveryLevel()
    {
        (string Folder, string Logged)[] languages = [("en", "English"), ("ar", "Arabic"), ("pt", "Portuguese"), ("tr", "Turkish"), ("hi", "Hindi")];
        var cases = new TheoryData<int, int, string, string>();
        for (int flag = 1; flag <= languages.Length; flag++)
            for (int level = 1; level <= 5; level++)
                cases.Add(flag, level, $"voice/{languages[flag - 1].Folder}/level{level}.ogg", languages[flag - 1].Logged);
        return cases;
    }

    [Theory, MemberData(nameof(EveryLanguageInEveryLevel))]
    public void The_language_chosen_on_the_profile_is_heard_in_full(int flag, int level, string clipPath, string logged)
    {
        StartLevel(level, flag);

        Play(Opening.SkippedAtOnce);

        Assert.Equal(clipPath, Voice.Clip?.AssetPath);
        Assert.True(Logged(LogLevel.Info, logged), $"no \"{logged}\" line");
        AssertHeardInFull(Voice.Clip!);
    }

    [Fact]
    public void The_briefing_waits_while_the_skips_ad_is_up_and_is_then_heard_in_full()
    {
        // The game's own ad settings: an ad is always there, and its loading panel stops game time.
        StartLevel(2, ads: new AdSettings());

        Listen(1);
        Assert.True(Driver.Click("CutSceneUi/Skip"));
        Assert.True(Driver.RunUntil(() => AdUp, 5), "the skip brought no ad");
        // Play begins behind the ad, which keeps the briefing at its first word.
        Listen(0.2);
        float heldAt = Voice.PlaybackTime;
        Assert.Equal(0f, heldAt);
        Listen(3);
        Assert.True(AdUp);
        Assert.Equal(heldAt, Voice.PlaybackTime);
        Listen(20);

        AssertHeardInFull(VoiceOverCatalog.Clip(1, 2));
    }

    [Theory]
    [InlineData(1, Opening.PlaysOut)]
    [InlineData(5, Opening.SkippedAtOnce)]
    public void Each_line_shows_while_its_words_are_spoken_and_nothing_shows_while_the_voice_is_silent(int flag, Opening opening)
    {
        StartLevel(4, flag);

        Play(opening);

        Assert.Empty(_subtitlesWhileSilent);
        var lines = VoiceOverCatalog.Lines(VoiceOverCatalog.Clip(flag, 4));
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // The line is up through all of its words...
            var during = _audible.Where(a => a.Time >= line.Start && a.Time < line.End).ToList();
            Assert.NotEmpty(during);
            Assert.All(during, a => Assert.Equal(line.Text, a.Subtitle));
            // ...and never before they start, nor once the next line's words have.
            float until = i + 1 < lines.Count ? lines[i + 1].Start : line.End + 1f;
            Assert.All(_audible.Where(a => a.Subtitle == line.Text), a => Assert.InRange(a.Time, line.Start, until));
        }
        // The briefing over, the bottom of the screen is clear again.
        Assert.False(Driver.Find(SubtitlePath).ActiveInHierarchy);
    }

    [Fact]
    public void Switched_off_in_the_level_settings_the_subtitles_go_at_once_and_stay_off_in_the_next_level()
    {
        StartLevel(1);
        Listen(0.5);
        Assert.True(Driver.Click("CutSceneUi/Skip"));
        Listen(0.5);
        Assert.True(Driver.Find(SubtitlePath).ActiveInHierarchy, "no subtitle at the start of the briefing");

        Assert.True(Driver.Click("CanvasMain/Hud/TopBar/Settings"));
        Assert.Equal("ON", Driver.Find(SettingsSwitch + "/Text").GetComponent<Label>()!.Text);
        Assert.True(Driver.Click(SettingsSwitch));
        Listen(0.2);

        Assert.False(Driver.Find(SubtitlePath).ActiveInHierarchy);
        Assert.Equal("OFF", Driver.Find(SettingsSwitch + "/Text").GetComponent<Label>()!.Text);
        Assert.False(SubtitlesSetting.IsOn(Prefs));

        // A new level reads the saved switch.
        Runtime.Scenes.LoadScene(CraglineGame.GameplayScene);
        Driver.Frame();
        _audible.Clear();
        Play(Opening.SkippedAtOnce);
        AssertHeardInFull(VoiceOverCatalog.Clip(1, 1));
        Assert.All(_audible, a => Assert.Null(a.Subtitle));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void On_foot_the_subtitle_keeps_clear_of_the_walking_hint_and_the_banners(int width, int height)
    {
        StartLevel(1);
        Listen(0.5);
        Assert.True(Driver.Click("CutSceneUi/Skip"));
        Listen(0.5);
        Runtime.Ui.SetScreenSize(width, height);
        Runtime.Ui.Layout();

        var line = Driver.Find(SubtitlePath);
        var hint = Driver.Find("ThirdPersonComponents/WalkHud/Hint");
        Assert.True(line.ActiveInHierarchy && hint.ActiveInHierarchy);
        var r = line.GetComponent<UiRect>()!.Resolved;
        float w = Runtime.Ui.CanvasWidth, h = Runtime.Ui.CanvasHeight;
        RectF[] others = [hint.GetComponent<UiRect>()!.Resolved, new((w - 640) / 2, 8, 640, 80), new((w - 640) / 2, h - 88, 640, 80)];
        Assert.All(others, o => Assert.False(r.X < o.Right && o.X < r.Right && r.Y < o.Bottom && o.Y < r.Bottom, $"the subtitle {r} overlaps {o}"));
    }

    private const string SettingsSwitch = "Panels/SettingPanel/Card/Subtitles/Switch";
}
