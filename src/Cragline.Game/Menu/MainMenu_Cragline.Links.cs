/*
 * Hands the device a URL read from Links at the moment of the press, so assigning another Links
 * redirects these buttons without changing the methods.
 */
namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>Where "more", "rateus", "policy" and the other games' tiles lead.</summary>
    public OutsideLinks Links = OutsideLinks.Default;

    public void CustomDownloadLink() => Device.OpenUrl(Links.SandRally);

    public void CustomDownloadLink_Monster() => Device.OpenUrl(Links.MonsterRidge);

    public void CustomDownloadLink_Jeep() => Device.OpenUrl(Links.TrailFourByFour);

    public void CustomDownloadLink_Helicopter() => Device.OpenUrl(Links.CanyonRescue);
}
