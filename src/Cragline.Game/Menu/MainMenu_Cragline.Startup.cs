using Cragline.Engine.Core;
using Cragline.Game.State;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>The garage and everything around it; it comes on with the menu's first frame.</summary>
    public SceneObject MainMenuEnv = null!;

    /// <summary>
    /// Every visit to the menu starts the same way: time runs, the garage shows vehicle 1, the
    /// camera sweeps in and the banners come up. The desktop never hides or locks the pointer,
    /// so there is nothing to give back here.
    /// </summary>
    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        carNumber = 1;
        SelectCar();
        ApplySavedSound();
        MainMenuEnv.SetActive(true);
        PlayCamera(IntroShot);
        Ads.showBanner(0);
        Ads.showBanner(1);
        Ads.showBanner(2);
        Ads.hideBanner(3);
    }

    /// <summary>Nothing in the game writes "sound"; a store that already holds it still decides the volume.</summary>
    private void ApplySavedSound()
    {
        switch (Prefs.GetInt(PrefsKeys.Sound))
        {
            case 1: Audio.MasterVolume = 0f; break;
            case 2: Audio.MasterVolume = 1f; break;
        }
    }
}
