using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The in-level settings: music and sound volume, the three control schemes (the one in use is
/// lit), "Play offline", and done. The sliders start where the level's volumes start.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float Width = 660;

    public static SettingsPanel Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "SettingPanel", "SETTINGS", Width, 570, "settings");

        var music = VolumeRow(card, "Music", "MUSIC", 112, level.musicVolume, level.SetVolume);
        var sound = VolumeRow(card, "Sound", "SOUND", 190, level.SfxVolume, level.SetSfx);

        Ui.Text(card, "ControlsCaption", "CONTROLS", Box.Top(262, Width - 80, 36), Style.BodySize, Style.TextMuted);
        var buttons = Ui.Button(card, "Buttons", "BUTTONS", Box.At(0.5f, 0, -200, 306, 180, 64), Style.Choice, level.ButtonsControls);
        var tilt = Ui.Button(card, "Tilt", "TILT", Box.At(0.5f, 0, 0, 306, 180, 64), Style.Choice, level.TiltControls);
        var wheel = Ui.Button(card, "Wheel", "WHEEL", Box.At(0.5f, 0, 200, 306, 180, 64), Style.Choice, level.SteeringControls);
        card.AddComponent(new ControlSchemeHighlight { Highlights = [Chosen(buttons), Chosen(tilt), Chosen(wheel)] });

        PlayOfflineSwitchBuilder.Build(card, Box.Top(392, Width - 80, 64), Style.Text);
        Ui.Button(card, "Done", "DONE", Box.Top(472, 300, 76), Style.Primary, level.SettingSave);
        return new SettingsPanel(scrim, music, sound);
    }

    /// <summary>The same gold frame the menu's settings put round a choice.</summary>
    private static SceneObject Chosen(Button button) => Ui.Highlight(button.Owner, "Chosen", Box.Fill(-5));

    private static Slider VolumeRow(SceneObject card, string name, string caption, float y, float start, Action<float> onChange)
    {
        var row = Ui.Group(card, name, Box.Top(y, Width - 80, 60));
        Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 0, 0, 150, 44), Style.BodySize, Style.Text, TextAlign.Left);
        var obj = row.CreateChild("Slider");
        Box.At(1, 0.5f, -10, 0, 400, 40).ApplyTo(obj.AddComponent<UiRect>());
        var slider = obj.AddComponent(new Slider { MinValue = 0f, MaxValue = 1f });
        slider.SetValueWithoutNotify(start);
        slider.OnValueChanged(onChange);
        return slider;
    }
}
