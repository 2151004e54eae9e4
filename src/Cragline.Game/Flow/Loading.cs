using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;

namespace Cragline.Game.Flow;

/// <summary>
/// The loading screen: fills its bar over a fixed time, frame by frame, then loads its target
/// scene. The bar follows time, not load progress. Its object waits inactive in the scene until
/// a menu shows it. An ad shown with the launch can outlast the bar: the scene is loaded once it
/// is gone, so the level's title and opening are not played under it.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>Build index loaded once the bar is full (the gameplay scene).</summary>
    public int sceneToLoadIndex;

    /// <summary>The bar; its fill amount shows the progress.</summary>
    public Image loadingProgressFillerImage = null!;

    /// <summary>The percentage text.</summary>
    public Label loadingProgressText = null!;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float lerpDuration = 0.5f;

    // Shown after a pause at time scale 0 (a level that timed out), the bar must still move.
    protected override void OnCreate() => Time.TimeScale = 1f;

    protected override void OnStart() => StartSequence(FillBar());

    private IEnumerator<Wait> FillBar()
    {
        float elapsed = 0f;
        while (elapsed < lerpDuration)
        {
            float t = Math.Clamp(elapsed / lerpDuration, 0f, 1f);
            float value = 100f * t;
            loadingProgressFillerImage.FillAmount = value / 100f;
            loadingProgressText.Text = ((int)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture) + "%";
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        loadingProgressFillerImage.FillAmount = 1f;
        loadingProgressText.Text = "100%";
        while (Ads.Overlay.Kind != AdOverlayKind.None) yield return Wait.NextFrame;
        Scenes.LoadScene(sceneToLoadIndex);
    }
}
