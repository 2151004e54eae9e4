using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// What the lucky spin is for: after a level-mode completion it opens once the complete panel has
/// counted its points, and the multiplier taken multiplies those points. The result is shown,
/// never saved, and never paid as coins: the completion's own payment is all the coins there are.
/// </summary>
public sealed class SpinForRunScore : Behaviour
{
    private const int LevelMode = 1;

    public DoubleRewards Spin = null!;
    public SceneObject CompletePanel = null!;

    /// <summary>The complete panel's point counters; their sum, once counted, is the run's points.</summary>
    public Label[] Counters = [];

    /// <summary>On the spin panel: the score the multiplier will multiply.</summary>
    public Label ScoreText = null!;

    /// <summary>Beside the complete panel after the spin: the multiplied score.</summary>
    public SceneObject Badge = null!;
    public Label ResultText = null!;

    public float OpenDelay;

    private bool _opened;

    /// <summary>The run's points before the multiplier, as the complete panel counted them.</summary>
    public int RunScore { get; private set; }

    protected override void OnUpdate()
    {
        if (_opened || !CompletePanel.ActiveInHierarchy) return;
        _opened = true;
        if (MainMenu_Cragline.mode == LevelMode) Schedule(OpenSpin, OpenDelay);
    }

    /// <summary>TAKE IT: the multiplier on show, this moment, multiplies the run's score.</summary>
    public void TakeMultiplier()
    {
        float multiplier = Spin.Selected;
        int total = (int)MathF.Round(RunScore * multiplier);
        ResultText.Text = string.Create(CultureInfo.InvariantCulture, $"{RunScore:N0} × {multiplier:R} = {total:N0} PTS");
        Badge.SetActive(true);
    }

    private void OpenSpin()
    {
        // Left behind the cover already (restart, menu): nothing to open over.
        if (!CompletePanel.ActiveInHierarchy) return;
        RunScore = CountedPoints();
        ScoreText.Text = "THIS RUN: " + RunScore.ToString("N0", CultureInfo.InvariantCulture) + " PTS";
        Spin.OpenRewardPanel();
    }

    private int CountedPoints()
    {
        int sum = 0;
        foreach (var counter in Counters)
            if (int.TryParse(counter.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out int points)) sum += points;
        return sum;
    }
}
