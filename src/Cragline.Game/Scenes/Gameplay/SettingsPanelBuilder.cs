using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;
using Cragline.Game.Scenes.Controls;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The in-level settings: music and sound volume, the three on-screen control schemes (the one in
/// use is lit), the doors to the controls and display screens, and done. The sliders start where
/// the level's volumes start.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float Width = 660;

    public static SettingsPanel Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "SettingPanel", "SETTINGS", Width, 540, "settings");

        var music = VolumeRow(card, "Music", "MUSIC", 96, level.musicVolume, level.SetVolume);
        var sound = VolumeRow(card, "Sound", "SOUND", 156, level.SfxVolume, level.SetSfx);

        Ui.Text(card, "ControlsCaption", "ON-SCREEN CONTROLS", Box.Top(214, Width - 80, 32), Style.BodySize - 4, Style.TextMuted);
        var buttons = Ui.Button(card, "Buttons", "BUTTONS", Box.At(0.5f, 0, -200, 250, 180, 60), Style.Secondary, level.ButtonsControls);
        var tilt = Ui.Button(card, "Tilt", "TILT", Box.At(0.5f, 0, 0, 250, 180, 60), Style.Secondary, level.TiltControls);
        var wheel = Ui.Button(card, "Wheel", "WHEEL", Box.At(0.5f, 0, 200, 250, 180, 60), Style.Secondary, level.SteeringControls);
        card.AddComponent(new ControlSchemeHighlight
        {
            Buttons = buttons.Owner.GetComponent<Image>()!, Tilt = tilt.Owner.GetComponent<Image>()!, Wheel = wheel.Owner.GetComponent<Image>()!,
            On = Style.Orange, Off = Style.TealLight,
        });

        // Rows from y 318 to 396 are kept for on/off switches (two rows of 38).

        var controls = SettingsScreensBuilder.Controls(canvas);
        var display = SettingsScreensBuilder.Display(canvas);
        HudWidgets.IconTextButton(card, "Controls_Screen", "settings", "Controls", Box.At(0.5f, 0, -148, 400, 280, 52), Style.Secondary,
            controls.GetComponent<PanelSwitch>()!.Show);
        HudWidgets.IconTextButton(card, "Display_Screen", "screen", "Display", Box.At(0.5f, 0, 148, 400, 280, 52), Style.Secondary,
            display.GetComponent<PanelSwitch>()!.Show);
        scrim.AddComponent(new CloseOnOpen { Screens = [controls, display] });

        Ui.Button(card, "Done", "DONE", Box.Top(464, 300, 60), Style.Primary, level.SettingSave);
        return new SettingsPanel(scrim, music, sound, controls, display);
    }

    private static Slider VolumeRow(SceneObject card, string name, string caption, float y, float start, Action<float> onChange)
    {
        var row = Ui.Group(card, name, Box.Top(y, Width - 80, 56));
        Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 0, 0, 150, 44), Style.BodySize, Style.Text, TextAlign.Left);
        var obj = row.CreateChild("Slider");
        Box.At(1, 0.5f, -10, 0, 400, 40).ApplyTo(obj.AddComponent<UiRect>());
        var slider = obj.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
        slider.SetValueWithoutNotify(start);
        slider.OnValueChanged(onChange);
        return slider;
    }
}
