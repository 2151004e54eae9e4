/*
 * Builds the hidden settings panel from the top of the card down, wiring the sliders, scheme
 * buttons and Done to methods of the level. The controls and display screens are made here too,
 * but as children of the canvas beside the settings scrim, so hiding the settings does not by
 * itself hide them. They are returned with the panel because the scene's clock and key handling
 * need them as well.
 */
using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The in-level settings: music and sound volume, the three on-screen control schemes (the one in
/// use is lit), "Play offline", "Subtitles", the doors to the controls and display screens, and done. The
/// sliders start where the level's volumes start.
/// </summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// Full rows take Width - 80 = 580, which leaves 40 free on each side of the card.
    /// </summary>
    private const float Width = 660;

    public static SettingsPanel Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "SettingPanel", "SETTINGS", Width, 540, "settings");

        var music = VolumeRow(card, "Music", "MUSIC", 90, level.musicVolume, level.SetVolume);
        var sound = VolumeRow(card, "Sound", "SOUND", 144, level.SfxVolume, level.SetSfx);

        Ui.Text(card, "ControlsCaption", "ON-SCREEN CONTROLS", Box.Top(200, Width - 80, 28), Style.BodySize - 4, Style.TextMuted);
        // Three buttons 180 wide with centres 200 apart leave gaps of 20 and span -290 to 290, the
        // same 580 as the rows.
        var buttons = Ui.Button(card, "Buttons", "BUTTONS", Box.At(0.5f, 0, -200, 230, 180, 56), Style.Choice, level.ButtonsControls);
        var tilt = Ui.Button(card, "Tilt", "TILT", Box.At(0.5f, 0, 0, 230, 180, 56), Style.Choice, level.TiltControls);
        var wheel = Ui.Button(card, "Wheel", "WHEEL", Box.At(0.5f, 0, 200, 230, 180, 56), Style.Choice, level.SteeringControls);
        // The frames are passed without names, so their order (buttons, tilt, wheel) is what tells
        // the schemes apart; keep it when moving the buttons.
        card.AddComponent(new ControlSchemeHighlight { Highlights = [Chosen(buttons), Chosen(tilt), Chosen(wheel)] });

        PlayOfflineSwitchBuilder.Build(card, Box.Top(296, Width - 80, 46), Style.Text);
        SubtitlesSwitchBuilder.Build(card, Box.Top(346, Width - 80, 46), Style.Text);

        var controls = SettingsScreensBuilder.Controls(canvas);
        var display = SettingsScreensBuilder.Display(canvas);
        HudWidgets.IconTextButton(card, "Controls_Screen", "settings", "Controls", Box.At(0.5f, 0, -148, 402, 280, 50), Style.Secondary,
            controls.GetComponent<PanelSwitch>()!.Show);
        HudWidgets.IconTextButton(card, "Display_Screen", "screen", "Display", Box.At(0.5f, 0, 148, 402, 280, 50), Style.Secondary,
            display.GetComponent<PanelSwitch>()!.Show);
        // Needed because both screens sit outside this scrim and keep their own active state when
        // the settings close.
        scrim.AddComponent(new CloseOnOpen { Screens = [controls, display] });

        Ui.Button(card, "Done", "DONE", Box.Top(464, 300, 60), Style.Primary, level.SettingSave);
        return new SettingsPanel(scrim, music, sound, controls, display);
    }

    /// <summary>The same gold frame the menu's settings put round a choice.</summary>
    private static SceneObject Chosen(Button button) => Ui.Highlight(button.Owner, "Chosen", Box.Fill(-5));

    private static Slider VolumeRow(SceneObject card, string name, string caption, float y, float start, Action<float> onChange)
    {
        var row = Ui.Group(card, name, Box.Top(y, Width - 80, 52));
        Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 0, 0, 150, 44), Style.BodySize, Style.Text, TextAlign.Left);
        var obj = row.CreateChild("Slider");
        // Caption 150, slider 400 and a right margin of 10 use 560 of the row's 580, leaving 20
        // between caption and slider.
        Box.At(1, 0.5f, -10, 0, 400, 40).ApplyTo(obj.AddComponent<UiRect>());
        var slider = obj.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
        // The range is set first, then the value without notifying, and the handler last, so
        // building the row never calls the level's volume setter.
        slider.SetValueWithoutNotify(start);
        slider.OnValueChanged(onChange);
        return slider;
    }
}
