using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Level;

public sealed partial class Gameplay_Cragline
{
    private const int LastLevel = 5;
    private const float LeaveDelay = 0.1f;

    /// <summary>Back to the menu, through the boot scene.</summary>
    public void Menu()
    {
        LoadingPanel?.SetActive(true);
        Time.TimeScale = 1f;
        Scenes.LoadScene(CraglineGame.BootScene);
    }

    /// <summary>
    /// Moves on to the next level in level mode: the same scene again with the next level number,
    /// or the menu after the last level. The time scale goes to 1 before the short wait, so this
    /// also works after the timer ran out. Writes no saved key. The next-level button and the
    /// level skip reward both come here.
    /// </summary>
    private void GoToNextLevel()
    {
        LoadingPanel?.SetActive(true);
        Time.TimeScale = 1f;
        if (MainMenu_Cragline.mode == 1 && MainMenu_Cragline.levelNo < LastLevel)
        {
            MainMenu_Cragline.levelNo++;
            StartSequence(MainMenuDelay());
        }
        else if (MainMenu_Cragline.mode == 1 && MainMenu_Cragline.levelNo == LastLevel)
        {
            StartSequence(MainMenuDelay2());
        }
        else
        {
            // Another mode, or past the last level: nothing loads, so the cover comes down again
            // instead of leaving the player behind it.
            StartSequence(LiftCover());
        }
    }

    private IEnumerator<Wait> LiftCover()
    {
        yield return Wait.Seconds(LeaveDelay);
        LoadingPanel?.SetActive(false);
    }

    /// <summary>Reloads the gameplay scene a moment later; the reload starts the level <c>levelNo</c> names.</summary>
    public IEnumerator<Wait> MainMenuDelay()
    {
        yield return Wait.Seconds(LeaveDelay);
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }

    /// <summary>Loads the menu a moment later, after the last level.</summary>
    public IEnumerator<Wait> MainMenuDelay2()
    {
        yield return Wait.Seconds(LeaveDelay);
        Scenes.LoadScene(CraglineGame.MenuScene);
    }
}
