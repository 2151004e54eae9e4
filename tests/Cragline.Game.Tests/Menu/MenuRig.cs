/*
 * Builds a small object tree that MainMenu_Cragline can run on, for tests that call the menu's
 * methods directly instead of pressing buttons. The constructor makes the root and its children,
 * fills the menu's fields with objects placed under them, then adds the camera, loading screen,
 * message panels and coin labels as roots of their own. Build is the one way to get a rig. The
 * order of the children matters, because Child and Showing work by position.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Flow;
using Cragline.Game.Menu;

namespace Cragline.Game.Tests.Menu;

/// <summary>
/// A bare menu: the root with its seven children in the menu's order (only the frame and home
/// showing), and one plain object or label for every reference the menu class declares.
/// </summary>
internal sealed class MenuRig
{
    /// <summary>
    /// Given to the loading screen below as its target, and public so that a test can tell whether
    /// that scene was reached.
    /// </summary>
    public const int LoadedScene = 2;

    private MenuRig(Scene scene)
    {
        var root = scene.CreateRoot("MainMenu");
        Menu = root.AddComponent<MainMenu_Cragline>();
        // These take positions 0 to 6 in the same order as the first seven children of the full
        // menu, so Levels is 2, Garage 5 and Mode 6. Inserting a name would shift the ones after
        // it.
        string[] children = ["Frame", "Home", "Levels", "Exit", "Settings", "Garage", "Mode"];
        foreach (var name in children) root.CreateChild(name, active: name is "Frame" or "Home");
        // This has to come before the first call to Child, which reads Root and would otherwise
        // find null.
        Root = root;

        var levels = Child(2);
        Menu.LevelsPanel = [levels.CreateChild("Mode1", false), levels.CreateChild("Mode2", false), levels.CreateChild("Mode3", false)];

        var garage = Child(5);
        // Cars and the menu's five car fields share the same objects, with Cars[0] being car1, so
        // a test can see through Cars which vehicle the menu has made active.
        Cars = [.. Enumerable.Range(1, 5).Select(n => garage.CreateChild("car" + n))];
        (Menu.car1, Menu.car2, Menu.car3, Menu.car4, Menu.car5) = (Cars[0], Cars[1], Cars[2], Cars[3], Cars[4]);
        Menu.Specification = [.. Enumerable.Range(1, 5).Select(n => garage.CreateChild("Card" + n))];
        Menu.CoinsCars = garage.CreateChild("CoinsCars").AddComponent<Label>();
        Menu.StartBtn = garage.CreateChild("StartBtn");
        Menu.purchase1 = garage.CreateChild("purchase1");
        Menu.UnlockwithAD = garage.CreateChild("UnlockwithAD");
        Menu.lockpng = garage.CreateChild("lockpng");
        Menu.Lock_UnlockText = [garage.CreateChild("OwnedText"), garage.CreateChild("LockedText")];
        Menu.left = garage.CreateChild("left", false);
        Menu.right = garage.CreateChild("right", false);
        Menu.ParticleCar = garage.CreateChild("Sparkles").AddComponent<ParticleEffect>();
        Menu.successMsg = garage.CreateChild("successMsg", false);
        Menu.notEnoughMsg = garage.CreateChild("notEnoughMsg", false);

        Menu.MainMenuEnv = scene.CreateRoot("Env", active: false);
        var camera = scene.CreateRoot("Camera");
        // Each camera move gets a single key at time 0 with no offset and no turn, so the menu
        // finds the states it plays while the camera has nowhere to go.
        var animator = camera.AddComponent<Animator>();
        foreach (var state in new[] { MainMenu_Cragline.IntroShot, MainMenu_Cragline.IntoGarage, MainMenu_Cragline.OutOfGarage })
            animator.AddState(new KeyframeClip(state, false, new TransformKey(0, Vector3.Zero, Quaternion.Identity)));
        Menu.MMCamera = camera;
        Animator = animator;

        var loading = scene.CreateRoot("LoadingPanel", active: false);
        var screen = loading.AddComponent(new Loading { sceneToLoadIndex = LoadedScene });
        screen.loadingProgressFillerImage = loading.CreateChild("Bar").AddComponent<Image>();
        screen.loadingProgressText = loading.CreateChild("Percent").AddComponent<Label>();
        Menu.LoadingPanel = loading;

        Menu.internetpanel = scene.CreateRoot("internetpanel", active: false);
        Menu.adnotavailpanel = scene.CreateRoot("adnotavailpanel", active: false);
        Menu.totalCoins = [.. Enumerable.Range(0, 4).Select(i => scene.CreateRoot("Coins" + i).AddComponent<Label>())];
    }

    public MainMenu_Cragline Menu { get; }
    public SceneObject Root { get; }
    public SceneObject[] Cars { get; }
    public Animator Animator { get; }

    public SceneObject Child(int index) => Root.GetChild(index);

    /// <summary>Positions of the root's children that are showing, e.g. [0, 1].</summary>
    public int[] Showing() => [.. Enumerable.Range(0, Root.ChildCount).Where(i => Child(i).ActiveSelf)];

    public static MenuRig Build(Scene scene) => new(scene);
}
