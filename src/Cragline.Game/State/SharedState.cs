using Cragline.Game.Content;
using Cragline.Game.Level;
using Cragline.Game.Menu;

namespace Cragline.Game.State;

/// <summary>
/// The game's class-wide fields live for the whole run and survive scene loads. This puts every
/// one of them, and every <c>Instance</c>/<c>instance</c> handle, back to its start-of-run value,
/// so a test (or a fresh run in the same process) starts clean.
/// <para>
/// Each class keeps its statics and their start values side by side in an internal
/// <c>ResetStatics()</c>. A class that declares a new static adds it to its own
/// <c>ResetStatics()</c> (creating one if it has none) and, for a new class, a call below.
/// A test sets every static of the game assembly and checks that this restores it, so a
/// forgotten one fails the build's tests.
/// </para>
/// </summary>
public static class SharedState
{
    public static void ResetAll()
    {
        // Menu scene.
        MainMenu_Cragline.ResetStatics();
        WeaponSelectionAndGuns.ResetStatics();
        ProfileSelection.ResetStatics();

        // Gameplay scene.
        Gameplay_Cragline.ResetStatics();
        LevelSelection_Cragline.ResetStatics();
        TimeLevel.ResetStatics();
        ResourcesProject.ResetStatics();
        RequiredObjects.ResetStatics();
        PlayerCollisionSystem.ResetStatics();

        // Audio.
        Audio.MusicPlayer.ResetStatics();
        Audio.SoundBank.ResetStatics();
    }
}
