using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Level;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The in-level settings: music and sound volume, the three control schemes (the one in use is
/// lit), and done. The sliders start where the level's volumes start.
/// </summary>
internal static class SettingsPanelBuilder
{
    private const float Width = 660;

    public static SettingsPanel Build(SceneObject canvas, Gameplay_Cragline level)
    {
        var (scrim, card) = PanelWidgets.Modal(canvas, "SettingPanel", "SETTINGS", Width, 530, "settings");

        var music = VolumeRow(card, "Music", "MUSIC", 112, level.musicVolume, level.SetVolume);
        var sound = VolumeRow(card, "Sound", "SOUND", 190, level.SfxVolume, level.SetSfx);

        Ui.Text(card, "ControlsCaption", "CONTROLS", Box.Top(262, Width - 80, 36), Style.BodySize, Style.TextMuted);
        var buttons = Ui.Button(card, "Buttons", "BUTTONS", Box.At(0.5f, 0, -200, 306, 180, 64), Style.Secondary, level.ButtonsControls);
        var tilt = Ui.Button(card, "Tilt", "TILT", Box.At(0.5f, 0, 0, 306, 180, 64), Style.Secondary, level.TiltControls);
        var wheel = Ui.Button(card, "Wheel", "WHEEL", Box.At(0.5f, 0, 200, 306, 180, 64), Style.Secondary, level.SteeringControls);
        card.AddComponent(new ControlSchemeHighlight
        {
            Buttons = buttons.Owner.GetComponent<Image>()!, Tilt = tilt.Owner.GetComponent<Image>()!, Wheel = wheel.Owner.GetComponent<Image>()!,
            On = Style.Orange, Off = Style.TealLight,
        });

        Subtitles(card);

        Ui.Button(card, "Done", "DONE", Box.Top(444, 300, 70), Style.Primary, level.SettingSave);
        return new SettingsPanel(scrim, music, sound);
    }

    private static void Subtitles(SceneObject card)
    {
        var row = Ui.Group(card, "Subtitles", Box.Top(378, Width - 80, 52));
        Ui.Text(row, "Caption", "Subtitles", Box.At(0, 0.5f, 0, 0, 200, 44), Style.BodySize, Style.Text, TextAlign.Left);
        var look = new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize);
        var button = Ui.Button(row, "Switch", SubtitlesSwitch.OnText, Box.At(1, 0.5f, -10, 0, 140, 52), look);
        var view = button.Owner.AddComponent(new SubtitlesSwitch { State = button.Owner.Find("Text")!.GetComponent<Label>()! });
        button.OnClick(view.Toggle);
    }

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
