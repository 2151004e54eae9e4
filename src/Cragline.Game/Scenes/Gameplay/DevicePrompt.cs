using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>A prompt that names the keys, or the pad's buttons, of whichever the player last touched.</summary>
public sealed class DevicePrompt : Behaviour
{
    public Label Text = null!;
    public string Keyboard = "";
    public string Gamepad = "";

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show() => Text.Text = Input.LastDevice == InputDevice.Gamepad ? Gamepad : Keyboard;
}
