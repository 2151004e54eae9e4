/*
 * Checks that a cut-scene cue which throws is logged with its time and does not stop the cues
 * after it. The test runs under German culture, where 0.25 would print as 0,25, to prove that the
 * log line ignores the machine's settings.
 */
using System.Globalization;
using Cragline.Engine.Platform;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Content;

public sealed class CutSceneCueTests : GameTest
{
    [Fact]
    public void A_failing_cue_is_logged_with_its_moment_and_the_scene_plays_on_whatever_the_machine_language()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var later = false;
            Start(0, Frame, 0, scene => scene.CreateRoot("Flyover").AddComponent(new CutScenePlayer
            {
                Length = 2f,
                Cues = [new(0.25f, () => throw new InvalidOperationException("no camera")), new(0.5f, () => later = true)],
            }));
            // Announced beforehand because the rig fails a test on an error line it did not
            // expect.
            ExpectError("Cut-scene 'Flyover'");

            // One second passes both cues, at 0.25 s and 0.5 s, within the two-second scene.
            Driver.Advance(1.0);

            // Log lines are read by people and tools alike: a decimal point, not the machine's comma.
            Assert.True(Logged(LogLevel.Error, "Cut-scene 'Flyover' cue at 0.25 s failed: no camera"));
            Assert.True(later);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not
            // format numbers the German way.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
