using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Audio;

/// <summary>
/// Two volume sliders on two sources: the music and the effects. Nothing is saved; every showing
/// of the scene starts both at full volume.
/// </summary>
public sealed class AudioSettingsManager : Behaviour
{
    public AudioSource musicSource = null!;
    public AudioSource sfxSource = null!;
    public Slider musicSlider = null!;
    public Slider sfxSlider = null!;

    protected override void OnStart()
    {
        if (Missing(musicSource) || Missing(sfxSource) || Missing(musicSlider) || Missing(sfxSlider))
        {
            Log.Error("AudioSettingsManager is missing references! Please assign all fields in the Inspector.");
            return;
        }
        musicSource.Volume = 1f;
        sfxSource.Volume = 1f;
        // The sliders move before they are listened to, so these two lines call no setter.
        musicSlider.Value = musicSource.Volume;
        sfxSlider.Value = sfxSource.Volume;
        musicSlider.OnValueChanged(SetMusicVolume);
        sfxSlider.OnValueChanged(SetSFXVolume);
    }

    public void SetMusicVolume(float value) => musicSource.Volume = value;

    public void SetSFXVolume(float value) => sfxSource.Volume = value;

    private static bool Missing(Component? reference) => reference is null || reference.Owner is null || reference.Owner.IsDestroyed;
}
