using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Menu;

/// <summary>A click for every button pressed in the menu, by mouse, keyboard or pad.</summary>
public sealed class ButtonClicks : Behaviour
{
    private readonly Action<Button> _onClick;

    public ButtonClicks() => _onClick = _ => Source.PlayOneShot(Clip);

    public AudioSource Source = null!;
    public AudioClip Clip = null!;

    protected override void OnEnable() => Runtime.Ui.Clicked += _onClick;

    protected override void OnDisable() => Runtime.Ui.Clicked -= _onClick;
}
