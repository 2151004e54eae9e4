using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Keeps the rectangle banner to the home panel: it comes up with the panel and goes with it,
/// through the menu's own banner operations (so without network it stays as it was). A change
/// made while offline is made again once the network is back, so a banner left up never covers
/// the screen the player has moved on to. It sits on an object that stays on with the menu.
/// </summary>
public sealed class BannerWithPanel : Behaviour
{
    private bool _homeShown;
    private bool _reachable;

    public MainMenu_Cragline Menu = null!;

    /// <summary>The home panel the banner belongs to.</summary>
    public SceneObject Home = null!;

    protected override void OnStart()
    {
        _homeShown = Home.ActiveInHierarchy;
        _reachable = Network.IsReachable;
    }

    protected override void OnLateUpdate()
    {
        bool shown = Home.ActiveInHierarchy;
        bool reachable = Network.IsReachable;
        bool back = reachable && !_reachable;
        if (shown != _homeShown || back)
        {
            if (shown) Menu.AdReactanlgeON();
            else Menu.AdReactanlgeOFF();
        }
        _homeShown = shown;
        _reachable = reachable;
    }
}
