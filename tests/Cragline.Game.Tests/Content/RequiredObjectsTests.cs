/*
 * Checks the opening that counts timr down while a cut scene plays and then hands over to play.
 * The hand-over takes two steps: the cut scene goes off on the frame the count reaches zero, and
 * the required and nonrequired objects swap on the next. Skipping ends the count early through the
 * level's resources object.
 */
using Cragline.Engine.Platform;
using Cragline.Game.Content;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

public sealed class RequiredObjectsTests : LevelTest
{
    private RequiredObjects _opening = null!;

    private void StartOpening(float length) =>
        StartLevel((scene, _) =>
        {
            var root = scene.CreateRoot("Opening");
            _opening = root.AddComponent(new RequiredObjects { timr = length });
            _opening.cutscene = root.CreateChild("CutScene", active: false);
            _opening.required = [scene.CreateRoot("Hud", active: false), scene.CreateRoot("Skip", active: false)];
            // Quarter-second frames are exact in binary, so a count of 1.0 reaches exactly 0 on
            // the fourth frame.
            _opening.nonrequired = [scene.CreateRoot("CutSceneCamera")];
        }, frameSeconds: 0.25f);

    [Fact]
    public void The_count_ends_on_the_frame_it_reaches_zero_and_play_begins_a_moment_later()
    {
        StartOpening(1.0f);
        Rig.Resources.GPSound.Volume = 0.8f;

        Driver.Frames(3);
        Assert.True(_opening.cutscene.ActiveSelf);
        // The sound is muted for as long as the count runs, whatever its volume was.
        Assert.Equal(0f, Rig.Resources.GPSound.Volume);
        Assert.Same(_opening, RequiredObjects.instance);
        Assert.False(Logged(LogLevel.Info, "TimeKhtm"));

        Driver.Frame();
        Assert.Equal(0f, _opening.timr);
        Assert.False(_opening.cutscene.ActiveSelf);
        Assert.True(Logged(LogLevel.Info, "TimeKhtm"));
        Assert.False(_opening.required[0].ActiveSelf);
        Assert.True(_opening.nonrequired[0].ActiveSelf);

        Driver.Frame();
        Assert.All(_opening.required, o => Assert.True(o.ActiveSelf));
        Assert.False(_opening.nonrequired[0].ActiveSelf);
        // The volume comes back at 0.5, not at the 0.8 set above.
        Assert.Equal(0.5f, Rig.Resources.GPSound.Volume);

        // Counted once: nothing switches back or logs again.
        _opening.timr = -3f;
        Driver.Frames(4);
        Assert.Single(Services.Log.Lines, l => l.Text == "TimeKhtm");
    }

    [Fact]
    public void The_skip_ends_the_cut_scene_at_the_next_count()
    {
        Network.Reachable = false;
        // Thirty seconds cannot run out within two frames, so only the skip can end the scene.
        StartOpening(30f);
        Driver.Frame();

        Rig.Resources.Skip();
        // Skip does not switch the scene off itself. The next frame's count does.
        Assert.True(_opening.cutscene.ActiveSelf);
        Driver.Frame();

        Assert.False(_opening.cutscene.ActiveSelf);
        // The interstitial is requested even with the network down.
        Assert.Equal(1, Requests("showInterstitialWithLoading"));
        Assert.Equal(0, Requests("showRewardedInterstitial"));
    }
}
