namespace Cragline.Game.Menu;

/// <summary>
/// The web addresses the menu opens. They are settings of the game, not scene data; the device
/// opens only absolute http and https addresses.
/// </summary>
public sealed record OutsideLinks(
    string DeveloperPage,
    string StorePage,
    string PrivacyPolicy,
    string SandRally,
    string MonsterRidge,
    string TrailFourByFour,
    string CanyonRescue)
{
    public static readonly OutsideLinks Default = new(
        DeveloperPage: "https://cragline.example/developer",
        StorePage: "https://cragline.example/games/cragline-off-road",
        PrivacyPolicy: "https://cragline.example/privacy",
        SandRally: "https://cragline.example/games/sand-rally",
        MonsterRidge: "https://cragline.example/games/monster-ridge",
        TrailFourByFour: "https://cragline.example/games/trail-4x4",
        CanyonRescue: "https://cragline.example/games/canyon-rescue");

    /// <summary>Every address, for checks.</summary>
    public IReadOnlyList<string> All =>
        [DeveloperPage, StorePage, PrivacyPolicy, SandRally, MonsterRidge, TrailFourByFour, CanyonRescue];
}
