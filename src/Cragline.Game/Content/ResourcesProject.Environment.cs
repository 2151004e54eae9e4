using Cragline.Engine.Audio;
using Cragline.Game.Menu;

namespace Cragline.Game.Content;

public sealed partial class ResourcesProject
{
    private const string NoVoiceOver = "AudioClip not available for selected language or level.";

    protected override void OnStart()
    {
        Env?.SetActive(true);
        SoundSelectors();
        Ads.hideBanner(2);
        Ads.showBanner(0);
        Ads.showBanner(1);
        Ads.hideBanner(3);
    }

    /// <summary>
    /// Starts the level's voice-over in the language of the last profile screen. It plays silently
    /// until the opening cut-scene is over.
    /// </summary>
    public void SoundSelectors()
    {
        int index = MainMenu_Cragline.levelNo - 1;
        if (index < 0) return;

        int language = ProfileSelection.Instance?.flagCunt ?? 0;
        var (clips, name) = language switch
        {
            1 => (EngClips, "English"),
            2 => (ArabicClips, "Arabic"),
            3 => (PortugsClips, "Portuguese"),
            4 => (TurkeyClips, "Turkish"),
            5 => (IndianClips, "Hindi"),
            _ => ((AudioClip[]?)null, (string?)null),
        };
        if (name is null)
        {
            Log.Warning(NoVoiceOver);
            return;
        }
        Log.Info(name);

        if (clips is null || index >= clips.Length || clips[index] is null)
        {
            Log.Warning(NoVoiceOver);
            return;
        }
        if (GPSound is null) return;
        GPSound.Clip = clips[index];
        GPSound.Play();
    }

    /// <summary>A plain interstitial, behind the ad service's countdown.</summary>
    public void ShowInterstitialAd() => Ads.showInterstitialWithLoading();
}
