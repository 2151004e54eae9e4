using Cragline.Engine.Core;

namespace Cragline.Game.State;

/// <summary>
/// The two message panels of a rewarded offer (no connection, no ad available) and the sequence
/// that hides them again. The panels and the delay are looked up each time they are used, since
/// they may belong to another object (the menu's panels serve the level and character screens)
/// and the delay is a scene setting.
/// The hiding sequence runs in game time (at time scale 0 the panels stay up) on the object the
/// panels belong to, when that is not the owner: a screen the player leaves at once must not
/// take the sequence with it and leave a message up for good.
/// Every press starts its own sequence, and each one hides both panels when it ends, so an early
/// sequence can take down a panel that a later press put up.
/// </summary>
public sealed class OfferPanels
{
    private readonly Behaviour _owner;
    private readonly Func<SceneObject?> _internetPanel;
    private readonly Func<SceneObject?> _adNotAvailablePanel;
    private readonly Func<float> _hideDelay;
    private readonly Func<Behaviour?>? _panelsOwner;

    /// <param name="panelsOwner">The behaviour the panels belong to, when they are another object's; the hiding runs there.</param>
    public OfferPanels(Behaviour owner, Func<SceneObject?> internetPanel, Func<SceneObject?> adNotAvailablePanel, Func<float> hideDelay,
        Func<Behaviour?>? panelsOwner = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(internetPanel);
        ArgumentNullException.ThrowIfNull(adNotAvailablePanel);
        ArgumentNullException.ThrowIfNull(hideDelay);
        _owner = owner;
        _internetPanel = internetPanel;
        _adNotAvailablePanel = adNotAvailablePanel;
        _hideDelay = hideDelay;
        _panelsOwner = panelsOwner;
    }

    /// <summary>The no-connection step: the internet panel goes up and the hiding sequence starts.</summary>
    public void ShowNoConnection()
    {
        Panel(_internetPanel, "internetpanel")?.SetActive(true);
        StartHiding();
    }

    /// <summary>The failure action: the ad-not-available panel goes up and the hiding sequence starts.</summary>
    public void ShowAdNotAvailable()
    {
        Panel(_adNotAvailablePanel, "adnotavailpanel")?.SetActive(true);
        StartHiding();
    }

    /// <summary>Waits the hide delay in game time, then takes down both panels, ad panel first.</summary>
    public IEnumerator<Wait> HideAfterDelay()
    {
        yield return Wait.Seconds(_hideDelay());
        Panel(_adNotAvailablePanel, "adnotavailpanel")?.SetActive(false);
        Panel(_internetPanel, "internetpanel")?.SetActive(false);
    }

    private void StartHiding()
    {
        var host = _panelsOwner?.Invoke() is { IsActiveAndEnabled: true } owner ? owner : _owner;
        host.StartSequence(HideAfterDelay());
    }

    private SceneObject? Panel(Func<SceneObject?> lookup, string name)
    {
        var panel = lookup();
        if (panel is null) _owner.Log.Error($"{_owner.GetType().Name}: {name} is not set in the scene.");
        return panel;
    }
}
