using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Keeps the rectangle banner to the home panel: it comes up with the panel and goes with it,
/// through the menu's own banner operations (so without network it stays as it was).
/// </summary>
public sealed class BannerWithPanel : Behaviour
{
    public MainMenu_Cragline Menu = null!;

    protected override void OnEnable() => Menu.AdReactanlgeON();

    protected override void OnDisable() => Menu.AdReactanlgeOFF();
}
