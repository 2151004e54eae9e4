using Cragline.Engine.Core;
using Cragline.Engine.Platform;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Tests.Offers;

/// <summary>
/// One offer of the game as a player meets it: what to set up, the button, the ad it must ask
/// for, which message panels it uses and for how long, and how to tell that the reward arrived.
/// </summary>
internal sealed record OfferCase(
    string Name,
    string AdCall,
    float HideDelay,
    bool LevelPanels,
    Action<OfferWorld> Prepare,
    Action<OfferWorld> Press,
    Func<OfferWorld, IPrefsStore, bool> Granted,
    string? RewardEvent = null,
    bool ChecksTheNetwork = true)
{
    public SceneObject InternetPanel(OfferWorld w) => LevelPanels ? w.Resources.internetpanel : w.Menu.internetpanel;

    public SceneObject AdNotAvailablePanel(OfferWorld w) => LevelPanels ? w.Resources.adnotavailpanel : w.Menu.adnotavailpanel;

    public static readonly OfferCase[] All =
    [
        new("free coins", "showRewardedInterstitial", 6f, LevelPanels: false,
            Prepare: _ => { },
            Press: w => w.Menu.WatchAddGetFreeCoins(),
            Granted: (_, prefs) => prefs.GetInt(PrefsKeys.Coins) == 1000),

        new("vehicle unlock", "showRewardedInterstitial", 6f, LevelPanels: false,
            Prepare: _ => MainMenu_Cragline.carNumber = 4,
            Press: w => w.Menu.UnlockWithAd(),
            Granted: (_, prefs) => prefs.GetInt("car3") == 1),

        new("level unlock", "showRewardedInterstitialWithLoading", 1f, LevelPanels: false,
            Prepare: _ => MainMenu_Cragline.levelNo = 3,
            Press: w => w.Levels.UnlockNow(),
            Granted: (w, _) => !w.Levels.LockImage[1].ActiveSelf && w.Levels.LevelBtns[1].GetComponent<Button>()!.Interactable,
            RewardEvent: "UnlockedLevelWithAd"),

        new("character unlock", "showRewarded", 1f, LevelPanels: false,
            Prepare: w => w.Characters.CharcterNum = 2,
            Press: w => w.Characters.UnlockWithAd(),
            Granted: (_, prefs) => prefs.GetInt("Character1") == 1 && prefs.GetString("CharacterText1") == "1"),

        new("level skip", "showRewardedInterstitial", 6f, LevelPanels: true,
            Prepare: _ => (MainMenu_Cragline.mode, MainMenu_Cragline.levelNo) = (1, 3),
            Press: w => w.Gameplay.SkipLevel(),
            Granted: (_, _) => MainMenu_Cragline.levelNo == 4),

        // The cut-scene skip has no entry of its own that tests the network; its show step is the offer.
        new("cut-scene skip", "showRewardedInterstitial", OfferWorld.ResourcesHideDelay, LevelPanels: true,
            Prepare: _ => { },
            Press: w => w.Resources.ShowRewardedAdOrInterstitial_CutSceneSkip(),
            Granted: (w, _) => w.CutSceneEnded,
            RewardEvent: "CutScene_Skipped_By_Watching_Ad",
            ChecksTheNetwork: false),
    ];

    public static OfferCase Named(string name) => All.Single(c => c.Name == name);

    public override string ToString() => Name;
}
