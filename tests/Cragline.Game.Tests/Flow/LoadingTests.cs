/*
 * Checks the loading screen, which fills a bar and a percent label over lerpDuration and then
 * loads the target scene. StartLoadingScreen registers the screen as scene 0 and a nearly empty
 * level as scene 2, and each test steps frames and watches the label, the bar and the active scene
 * index.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Flow;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Flow;

public sealed class LoadingTests : GameTest
{
    private const int Target = 2;

    private Loading _loading = null!;
    private Image Bar => _loading.loadingProgressFillerImage;
    private Label Text => _loading.loadingProgressText;

    private void StartLoadingScreen(float lerpDuration, float frameSeconds, bool active = true)
    {
        Start(0, frameSeconds, (0, Build), (Target, scene => scene.CreateRoot("Level")));

        void Build(Scene scene)
        {
            var screen = scene.CreateRoot("LoadingScreen", active);
            _loading = screen.AddComponent<Loading>();
            _loading.sceneToLoadIndex = Target;
            _loading.lerpDuration = lerpDuration;
            _loading.loadingProgressFillerImage = screen.CreateChild("Bar").AddComponent(new Image { FillMethod = FillMethod.Horizontal });
            _loading.loadingProgressText = screen.CreateChild("Percent").AddComponent<Label>();
        }
    }

    /// <summary>
    /// The first frame shows 0% and each later one adds frame time divided by lerpDuration: 0.125 /
    /// 0.5 gives 25%. The 2 s hitch counts as 0.333 s, and 0.333 / 0.5 gives 66%. A zero or
    /// negative duration is full on the first frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.125f, new[] { "0%", "25%", "50%", "75%", "100%" })]
    [InlineData(0.1f, 0.0999f, new[] { "0%", "99%", "100%" })] // 99.9 shows its whole part
    [InlineData(0.5f, 0.3f, new[] { "0%", "60%", "100%" })] // the step past the end shows 100%, never more
    [InlineData(0.5f, 2f, new[] { "0%", "66%", "100%" })] // a hitch counts as a third of a second
    [InlineData(0f, 0.125f, new[] { "100%" })]
    [InlineData(-1f, 0.125f, new[] { "100%" })]
    public void Bar_fills_one_step_per_frame_and_loads_in_the_frame_it_shows_100(float lerpDuration, float frameSeconds, string[] texts)
    {
        StartLoadingScreen(lerpDuration, frameSeconds);

        for (int i = 0; i < texts.Length; i++)
        {
            // Asserted before every frame, so the load cannot have happened earlier than the frame
            // that shows the last text.
            Assert.Equal(0, Runtime.Scenes.ActiveSceneIndex);
            Driver.Frame();
            Assert.Equal(texts[i], Text.Text);
            int percent = int.Parse(texts[i].TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
            // The bar keeps the fraction that the label cuts off: 99.9 on the bar lies between 99
            // and 100 while the label reads 99%.
            Assert.InRange(Bar.FillAmount * 100, percent, percent + 1);
        }
        Assert.Equal(1f, Bar.FillAmount);
        Assert.Equal(Target, Runtime.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Shown_while_time_stands_still_it_restarts_time_and_still_fills()
    {
        StartLoadingScreen(0.5f, 0.125f, active: false);
        Clock.TimeScale = 0f;
        Driver.Frames(3);

        // No frame runs before the next assert, so activation itself must set the time scale back
        // to 1. Without that the fill could not advance on game time.
        _loading.Owner.SetActive(true);

        Assert.Equal(1f, Clock.TimeScale);
        Assert.True(Driver.RunUntil(() => Runtime.Scenes.ActiveSceneIndex == Target, 2), "never loaded");
        Assert.Equal("100%", Text.Text);
    }
}
