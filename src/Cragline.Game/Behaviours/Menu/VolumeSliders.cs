using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// The settings' master volume slider, the volume of the whole game. It follows the volume when
/// the sound switch or the profile screen moves it. The music and effects sliders belong to the
/// menu's audio settings.
/// </summary>
public sealed class VolumeSliders : Behaviour
{
    public Slider Master = null!;

    protected override void OnCreate() => Master.OnValueChanged(v => Audio.MasterVolume = v);

    protected override void OnEnable() => Follow();

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (!Master.Dragging) Master.SetValueWithoutNotify(Audio.MasterVolume);
    }
}
