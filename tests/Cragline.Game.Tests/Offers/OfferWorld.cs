using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.Offers;

/// <summary>
/// One small scene holding every owner of a rewarded offer with the objects its reward touches:
/// the menu (its panels and garage), the level-choice panel, the character screen, the level
/// controller, the level resources (their own panels) and the opening cut-scene.
/// </summary>
internal sealed class OfferWorld
{
    /// <summary>The level resources keep a message up for a different time than the controller, to tell them apart.</summary>
    public const float ResourcesHideDelay = 3f;

    /// <summary>Long enough never to end by itself during a test.</summary>
    public const float CutSceneLength = 1000f;

    /// <summary>The skip (or its reward) ended the opening cut-scene's count.</summary>
    public bool CutSceneEnded => CutScene.timr <= 0f;

    private OfferWorld(Scene scene)
    {
        var menuObj = scene.CreateRoot("Menu");
        // Only the offers are under test: the menu's first-frame set-up stays off.
        Menu = menuObj.AddComponent(new MainMenu_Cragline { Enabled = false });
        Menu.internetpanel = Hidden(scene, "MenuInternet");
        Menu.adnotavailpanel = Hidden(scene, "MenuNoAd");
        Menu.CoinsCars = menuObj.CreateChild("CoinsCars").AddComponent(new Label { Text = "12000$" });
        Menu.StartBtn = menuObj.CreateChild("StartBtn", active: false);
        Menu.purchase1 = menuObj.CreateChild("purchase1");
        Menu.UnlockwithAD = menuObj.CreateChild("UnlockwithAD");
        Menu.lockpng = menuObj.CreateChild("lockpng");
        Menu.successMsg = menuObj.CreateChild("successMsg", active: false);

        var levelsObj = scene.CreateRoot("LevelPanel");
        Levels = levelsObj.AddComponent<LevelLockUnlock>();
        Levels.UnlockBase = levelsObj.CreateChild("UnlockBase");
        Levels.LockImage = [.. Enumerable.Range(2, 4).Select(n => levelsObj.CreateChild("Lock" + n))];
        Levels.LevelBtns = [.. Enumerable.Range(2, 4).Select(n => LockedButton(levelsObj, "Level" + n))];

        var charactersObj = scene.CreateRoot("Characters");
        Characters = charactersObj.AddComponent(new WeaponSelectionAndGuns { Enabled = false });
        Characters.CoinsCharacters = charactersObj.CreateChild("CoinsCharacters").AddComponent(new Label { Text = "4000$" });
        Characters.StartBtn = charactersObj.CreateChild("StartBtn", active: false);
        Characters.purchase1 = charactersObj.CreateChild("purchase1");
        Characters.UnlockwithAD = charactersObj.CreateChild("UnlockwithAD");
        Characters.Lock = charactersObj.CreateChild("Lock");
        Characters.successMsg = charactersObj.CreateChild("successMsg", active: false);

        // Only their offers are under test: the rest of the level's work stays switched off.
        // They still publish themselves, and their sequences still run.
        var gameplayObj = scene.CreateRoot("Gameplay");
        Gameplay = gameplayObj.AddComponent(new Gameplay_Cragline { Enabled = false });
        Gameplay.LoadingPanel = Hidden(scene, "LoadingPanel");

        Resources = scene.CreateRoot("Resources").AddComponent(new ResourcesProject { Enabled = false });
        Resources.internetpanel = Hidden(scene, "LevelInternet");
        Resources.adnotavailpanel = Hidden(scene, "LevelNoAd");
        Resources.timeTonoAdAvailablePanel = ResourcesHideDelay;

        var cutSceneObj = scene.CreateRoot("CutScene");
        CutScene = cutSceneObj.AddComponent<RequiredObjects>();
        CutScene.cutscene = cutSceneObj.CreateChild("Shot", active: false);
        CutScene.timr = CutSceneLength;
    }

    public MainMenu_Cragline Menu { get; }
    public LevelLockUnlock Levels { get; }
    public WeaponSelectionAndGuns Characters { get; }
    public Gameplay_Cragline Gameplay { get; }
    public ResourcesProject Resources { get; }
    public RequiredObjects CutScene { get; }

    public static OfferWorld Build(Scene scene) => new(scene);

    private static SceneObject Hidden(Scene scene, string name) => scene.CreateRoot(name, active: false);

    private static SceneObject LockedButton(SceneObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new Button { Interactable = false });
        return obj;
    }
}
