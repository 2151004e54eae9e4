using Cragline.Engine.Core;

namespace Cragline.Game.State;

/// <summary>
/// One "watch an ad for a reward" offer. Every offer of the game has the same shape:
/// <list type="number">
/// <item>Entry: with network, the show step; without, the no-connection step.</item>
/// <item>Show step: tests the network again. Reachable: asks the ad service for this offer's
/// rewarded ad, with <see cref="Reward"/> and the panels' failure action as callbacks.
/// Lost since the entry: a plain interstitial, and the reward at once.</item>
/// <item>No-connection step and failure: a message panel for the hide delay (<see cref="OfferPanels"/>).</item>
/// </list>
/// The offer keeps no state: each press is a new request. An ad closed before the end, or a
/// device the ad service treats as short of memory, calls neither action and nothing follows.
/// </summary>
public sealed class RewardedOffer
{
    private readonly Behaviour _owner;
    private readonly RewardedAdKind _ad;
    private readonly Action _grant;
    private readonly string? _rewardEvent;

    /// <param name="owner">The object the request, the callbacks and the hiding sequence belong to.</param>
    /// <param name="ad">The rewarded ad this offer shows.</param>
    /// <param name="panels">The message panels and their hide delay.</param>
    /// <param name="grant">What the player earns.</param>
    /// <param name="rewardEvent">Analytics event sent after the grant, only while the network is reachable.</param>
    public RewardedOffer(Behaviour owner, RewardedAdKind ad, OfferPanels panels, Action grant, string? rewardEvent = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(panels);
        ArgumentNullException.ThrowIfNull(grant);
        _owner = owner;
        _ad = ad;
        Panels = panels;
        _grant = grant;
        _rewardEvent = rewardEvent;
    }

    public OfferPanels Panels { get; }

    /// <summary>The offer's button.</summary>
    public void Enter()
    {
        if (_owner.Network.IsReachable) Show();
        else ShowNoConnection();
    }

    /// <summary>Asks for the rewarded ad; the reward or the failure arrives later (a failure may arrive inside this call).</summary>
    public void Show()
    {
        var ads = _owner.Ads;
        if (!_owner.Network.IsReachable)
        {
            // The connection went between the entry's test and this one: pay out without the ad.
            ads.showInterstitial();
            Reward();
            return;
        }

        switch (_ad)
        {
            case RewardedAdKind.RewardedInterstitial:
                ads.showRewardedInterstitial(OnRewarded, OnFailed);
                break;
            case RewardedAdKind.Rewarded:
                ads.showRewarded(OnRewarded, OnFailed);
                break;
            case RewardedAdKind.RewardedInterstitialWithLoading:
                ads.showRewardedInterstitialWithLoading(OnRewarded, OnFailed);
                break;
            default:
                throw new InvalidOperationException($"Unknown rewarded ad kind {_ad}.");
        }
    }

    public void ShowNoConnection() => Panels.ShowNoConnection();

    /// <summary>Grants the reward, then reports it when the network is reachable.</summary>
    public void Reward()
    {
        _grant();
        if (_rewardEvent is not null && _owner.Network.IsReachable) _owner.Analytics.LogEvent(_rewardEvent);
    }

    public void Fail() => Panels.ShowAdNotAvailable();

    // Ad callbacks arrive from the ad service's frame step, outside the engine's guarded calls:
    // a fault here is logged like any other behaviour fault instead of ending the frame.
    private void OnRewarded() => Guarded(Reward, "reward");

    private void OnFailed() => Guarded(Fail, "ad failure");

    private void Guarded(Action action, string where)
    {
        try
        {
            action();
        }
#pragma warning disable CA1031 // A broken reward must not take the frame loop down with it.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _owner.Log.Error($"{_owner.GetType().Name} failed in {where}: {e.Message}");
        }
    }
}
