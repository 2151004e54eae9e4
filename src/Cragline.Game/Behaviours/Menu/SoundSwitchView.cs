using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// The sound switch shows the state the sound is in: the "on" button while anything can be
/// heard, the "off" button while the master volume is down. Each button's word flips it. The
/// profile screen and the saved "sound" also move the volume, so the switch follows the volume
/// rather than its own presses. A keyboard focus on the button that goes moves to the one that comes.
/// </summary>
public sealed class SoundSwitchView : Behaviour
{
    /// <summary>Shown while the sound is on; its word ("soundon") turns it off.</summary>
    public Button OnButton = null!;

    /// <summary>Shown while the sound is off; its word ("soundoff") turns it on.</summary>
    public Button OffButton = null!;

    /// <summary>"ON" or "OFF" beside the switch.</summary>
    public Label State = null!;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        bool audible = Audio.MasterVolume > 0f;
        var shown = audible ? OnButton : OffButton;
        var hidden = audible ? OffButton : OnButton;
        bool hadFocus = Runtime.Ui.Focused == hidden;
        hidden.Owner.SetActive(false);
        shown.Owner.SetActive(true);
        if (hadFocus) Runtime.Ui.SetFocus(shown);
        State.Text = audible ? "ON" : "OFF";
    }
}
