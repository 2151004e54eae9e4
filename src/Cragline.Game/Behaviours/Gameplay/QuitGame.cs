using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Leaves the game from a level once the player has said yes. Every coin and unlock is written
/// the moment it is earned, so there is nothing left to save; the host closes the window after
/// this frame.
/// </summary>
public sealed class QuitGame : Behaviour
{
    public void Quit()
    {
        Log.Info("Quit from the pause panel");
        Device.Quit();
    }
}
