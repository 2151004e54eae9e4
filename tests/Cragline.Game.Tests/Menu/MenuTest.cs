using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Menu;

/// <summary>Runs <see cref="MenuRig"/> as the menu scene, with a stand-in level to load.</summary>
public abstract class MenuTest : GameTest
{
    private MenuRig? _rig;

    internal MenuRig Rig => _rig ?? throw new InvalidOperationException("Start the menu first.");

    /// <param name="firstFrame">Run the menu's first frame too (the scene is created either way).</param>
    internal void StartMenu(bool firstFrame = true)
    {
        Start(CraglineGame.MenuScene, Frame,
            (CraglineGame.MenuScene, scene => _rig = MenuRig.Build(scene)),
            (MenuRig.LoadedScene, scene => scene.CreateRoot("Level")));
        if (firstFrame) Driver.Frame();
    }
}
