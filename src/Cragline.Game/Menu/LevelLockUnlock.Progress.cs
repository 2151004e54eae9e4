using Cragline.Engine.Ui;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class LevelLockUnlock
{
    /// <summary>Once per menu visit, the first time the panel shows: open what progress allows.</summary>
    protected override void OnStart() => unlock(Prefs.GetInt(PrefsKeys.Levels));

    /// <summary>
    /// Opens levels 2 up to <paramref name="a"/>. Level 1 is always open; progress past level 5
    /// (a finished level 5 records 6) opens no more than level 5.
    /// </summary>
    public void unlock(int a)
    {
        for (int n = FirstLockedLevel; n <= a && n <= LastLevel; n++)
        {
            int k = n - FirstLockedLevel;
            LevelBtns[k].GetComponent<Button>()!.Interactable = true;
            LockImage[k].SetActive(false);
        }
    }
}
