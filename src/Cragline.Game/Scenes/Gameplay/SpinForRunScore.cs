using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// What the lucky spin is for: after a level-mode completion it opens once, and the multiplier
/// taken multiplies this run's score (the checkpoint coins on the display plus ten points for
/// every whole second left on the clock when parked). The score is shown, never saved, and never
/// paid as coins: the completion's own payment is all the coins there are.
/// </summary>
public sealed class SpinForRunScore : Behaviour
{
    private const int LevelMode = 1;
    private const int PointsPerSecondLeft = 10;

    public DoubleRewards Spin = null!;
    public SceneObject CompletePanel = null!;

    /// <summary>On the spin panel: the score the multiplier will multiply.</summary>
    public Label ScoreText = null!;

    /// <summary>Beside the complete panel after the spin: the multiplied score.</summary>
    public SceneObject Badge = null!;
    public Label ResultText = null!;

    public float OpenDelay;

    private bool _opened;

    /// <summary>This run's score before the multiplier; fixed when the complete panel opened.</summary>
    public int RunScore { get; private set; }

    protected override void OnUpdate()
    {
        if (_opened || !CompletePanel.ActiveInHierarchy) return;
        _opened = true;
        if (MainMenu_Cragline.mode != LevelMode) return;
        RunScore = ScoreNow();
        ScoreText.Text = "RUN SCORE " + RunScore.ToString("N0", CultureInfo.InvariantCulture);
        Schedule(OpenSpin, OpenDelay);
    }

    /// <summary>TAKE IT: the multiplier on show, this moment, multiplies the run's score.</summary>
    public void TakeMultiplier()
    {
        float multiplier = Spin.Selected;
        int total = (int)MathF.Round(RunScore * multiplier);
        ResultText.Text = string.Create(CultureInfo.InvariantCulture, $"{RunScore:N0} × {multiplier:R} = {total:N0}");
        Badge.SetActive(true);
    }

    private void OpenSpin()
    {
        // Left behind the cover already (restart, menu): nothing to open over.
        if (!CompletePanel.ActiveInHierarchy) return;
        Spin.OpenRewardPanel();
    }

    private static int ScoreNow()
    {
        int coins = PlayerCollisionSystem.Instance?.coinAmount ?? 0;
        float left = TimeLevel.Instance is { } timer ? MathF.Max(0f, timer.timer) : 0f;
        return coins + (int)left * PointsPerSecondLeft;
    }
}
