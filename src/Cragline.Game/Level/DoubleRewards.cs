using System.Globalization;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Level;

/// <summary>
/// The reward spin: opening the panel runs 20 draws, a tenth of a second apart, each showing one
/// of the multipliers; the watch button takes the one on show at that moment, the other button
/// declines. Taking it writes a log line and closes the panel; it touches no coins and no saved
/// key, and shows no ad. The scene decides what the multiplier is for.
/// </summary>
public sealed class DoubleRewards : Behaviour
{
    private const int SpinSteps = 20;
    private const float StepSeconds = 0.1f;

    /// <summary>Takes the multiplier on show.</summary>
    public Button watchAdButton = null!;

    /// <summary>Closes the panel.</summary>
    public Button noThanksButton = null!;

    public SceneObject rewardPanel = null!;

    /// <summary>Shows the multiplier of the moment ("3X").</summary>
    public Label rewardText = null!;

    /// <summary>What the spin draws from, each entry with the same chance.</summary>
    public float[] rewardMultipliers = [2f, 3f, 5f, 3f, 2f];

    /// <summary>Index into <see cref="rewardMultipliers"/> of the multiplier last shown.</summary>
    public int selectedIndex;

    /// <summary>The multiplier last shown.</summary>
    public float Selected => rewardMultipliers[selectedIndex];

    protected override void OnStart()
    {
        watchAdButton.Call(GrantReward);
        noThanksButton.Call(ClosePanel);
        rewardPanel.SetActive(false);
    }

    public void OpenRewardPanel()
    {
        rewardPanel.SetActive(true);
        StartSequence(SpinReward());
    }

    /// <summary>
    /// Runs to its last draw even when the panel is closed on the way; a second spin started
    /// beside it shares the label and the choice, and the one that ends last decides.
    /// </summary>
    public IEnumerator<Wait> SpinReward()
    {
        for (int step = 0; step < SpinSteps; step++)
        {
            selectedIndex = Random.Range(0, rewardMultipliers.Length);
            rewardText.Text = Shortest(rewardMultipliers[selectedIndex]) + "X";
            yield return Wait.Seconds(StepSeconds);
        }
    }

    public void GrantReward()
    {
        Log.Info("Player received " + Shortest(rewardMultipliers[selectedIndex]) + "X rewards!");
        ClosePanel();
    }

    public void ClosePanel() => rewardPanel.SetActive(false);

    /// <summary>The number in its shortest decimal form: 3 as "3", 2.5 as "2.5".</summary>
    private static string Shortest(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
