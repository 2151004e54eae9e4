using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;
using Cragline.Game.Scenes.Controls;

namespace Cragline.Game.Behaviours.Controls;

/// <summary>
/// A prompt that names the keys, or the pad's buttons, of whichever the player last touched, as
/// they are bound now (see <see cref="PromptText"/> for the "{Action}" places). The text is only
/// made again when the device or a binding changes.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    public Label Text = null!;
    public string Keyboard = "";

    /// <summary>The pad's wording; the keyboard's is used when this is empty.</summary>
    public string Gamepad = "";

    private InputDevice? _shownDevice;
    private InputBindings? _shownBindings;
    private int _shownVersion;

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        var input = Input;
        var device = input.LastDevice;
        var bindings = input.Bindings;
        if (device == _shownDevice && bindings == _shownBindings && bindings.Version == _shownVersion) return;
        _shownDevice = device;
        _shownBindings = bindings;
        _shownVersion = bindings.Version;
        string template = device == InputDevice.Gamepad && Gamepad.Length > 0 ? Gamepad : Keyboard;
        Text.Text = PromptText.Format(template, bindings, device);
    }
}
