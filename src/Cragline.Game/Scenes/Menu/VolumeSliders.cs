using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The settings' two sliders: the master volume of the whole game and the volume of the menu
/// music. The master slider follows the volume when the sound switch or the profile screen moves it.
/// </summary>
public sealed class VolumeSliders : Behaviour
{
    public Slider Master = null!;
    public Slider Music = null!;

    /// <summary>The menu's music.</summary>
    public AudioSource MusicSource = null!;

    protected override void OnCreate()
    {
        Master.OnValueChanged(v => Audio.MasterVolume = v);
        Music.OnValueChanged(v => MusicSource.Volume = v);
    }

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (!Master.Dragging) Master.SetValueWithoutNotify(Audio.MasterVolume);
        if (!Music.Dragging) Music.SetValueWithoutNotify(MusicSource.Volume);
    }
}
