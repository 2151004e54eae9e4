using Cragline.Engine.Core;
using Cragline.Game.Content;
using Cragline.Game.State;

namespace Cragline.Game.Level;

public sealed partial class Gameplay_Cragline
{
    private OfferPanels? _panels;
    private RewardedOffer? _levelSkip;

    // The messages are the level resources' panels; only the delay is the controller's own.
    private OfferPanels Panels => _panels ??= new OfferPanels(
        this,
        () => ResourcesProject.Instance?.internetpanel,
        () => ResourcesProject.Instance?.adnotavailpanel,
        () => timeTonoAdAvailablePanel);

    private RewardedOffer LevelSkip =>
        _levelSkip ??= new RewardedOffer(this, RewardedAdKind.RewardedInterstitial, Panels, SkipToNextLevel);

    /// <summary>The skip button.</summary>
    public void SkipLevel() => LevelSkip.Enter();

    public void ShowRewardedAdOrInterstitial_LevelSkipSkip() => LevelSkip.Show();

    public void HandleNoInternetConnection_LevelSkipSkip() => LevelSkip.ShowNoConnection();

    /// <summary>Moves on exactly as the next-level button does; records no progress and pays nothing.</summary>
    public void LevelSkipSkip_Reward() => LevelSkip.Reward();

    public void rewardFail_2() => Panels.ShowAdNotAvailable();

    public IEnumerator<Wait> OffNoAddPanel() => Panels.HideAfterDelay();

    private void SkipToNextLevel()
    {
        if (LoadingPanel is null)
        {
            Log.Error("LoadingPanel is not assigned in the Inspector!");
            return;
        }
        GoToNextLevel();
    }
}
