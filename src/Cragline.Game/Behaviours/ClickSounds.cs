using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours;

/// <summary>A click for every button pressed, by mouse, keyboard or pad (menu and level alike).</summary>
public sealed class ClickSounds : Behaviour
{
    private readonly Action<Button> _onClick;

    public ClickSounds() => _onClick = _ => Source.PlayOneShot(Clip);

    public AudioSource Source = null!;
    public AudioClip Clip = null!;

    protected override void OnEnable() => Runtime.Ui.Clicked += _onClick;

    protected override void OnDisable() => Runtime.Ui.Clicked -= _onClick;
}
