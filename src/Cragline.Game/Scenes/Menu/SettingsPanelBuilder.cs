using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The settings (child 4): the sound switch, the master, music and effects volumes, the driving
/// controls, the graphics quality, "Play offline", "Subtitles", and the doors to the controls and display
/// screens (drawn over the settings, each closed again whenever the settings open). The graphics
/// detection itself sits on an object of its own that is always on, so it runs with every load of
/// the menu.
/// </summary>
public static class SettingsPanelBuilder
{
    private const float LabelX = 34;
    private const float ControlX = 292;
    private const float ControlWidth = 432;

    /// <returns>The card, which the connectivity popup pushes down while it is up.</returns>
    public static SceneObject Build(MenuContext c)
    {
        var panel = c.Panels.Settings;
        var menu = c.Menu;
        Widgets.Dim(panel);
        Widgets.Header(panel, "SETTINGS").Call(menu.MenuSelection, "cont");
        var card = Widgets.Glass(panel, "Card", Box.Center(0, 4, 760, 520));

        Row(card, "SOUND", 16, 60);
        var on = Widgets.IconButton(card, "SoundOn", "sound_on", Box.TopLeft(ControlX, 16, 60, 60), Style.Secondary);
        on.Call(menu.MenuSelection, "soundon");
        var off = Widgets.IconButton(card, "SoundOff", "sound_off", Box.TopLeft(ControlX, 16, 60, 60), Style.Ghost);
        off.Call(menu.MenuSelection, "soundoff");
        var state = Ui.Text(card, "SoundState", "ON", Box.TopLeft(ControlX + 76, 16, 120, 60), Style.BodySize, Style.Text, TextAlign.Left);
        card.AddComponent(new SoundSwitchView { OnButton = on, OffButton = off, State = state });

        Row(card, "MASTER VOLUME", 84, 44);
        var master = Widgets.Slider(card, "MasterVolume", Box.TopLeft(ControlX, 90, ControlWidth, 32), 1f);
        card.AddComponent(new VolumeSliders { Master = master });
        // Music and effects share a row: the music slider, then the effects caption and slider.
        Row(card, "MUSIC", 136, 44);
        var music = Widgets.Slider(card, "MusicVolume", Box.TopLeft(ControlX, 142, 160, 32), 1f);
        Ui.Text(card, "EFFECTS", "EFFECTS", Box.TopLeft(ControlX + 186, 136, 108, 44), Style.SmallSize, Style.Sand, TextAlign.Left);
        var effects = Widgets.Slider(card, "EffectsVolume", Box.TopLeft(ControlX + 300, 142, ControlWidth - 300, 32), 1f);
        // On the sounds, which are always on, so both volumes start full with the menu, not with the panel.
        c.Sounds.Music.Owner.Parent!.AddComponent(new AudioSettingsManager
        {
            musicSource = c.Sounds.Music, sfxSource = c.Sounds.Effects, musicSlider = music, sfxSlider = effects,
        });

        Row(card, "DRIVING CONTROLS", 190, 56);
        var controls = Choices(card, "Controls", 190,
            [("Buttons", "BUTTONS", menu.ButtonsControls), ("Tilt", "TILT", menu.TiltControls), ("Wheel", "WHEEL", menu.SteeringControls)]);
        card.AddComponent(new ControlsChoiceView { Highlights = controls });

        var graphics = c.Scene.CreateRoot("GraphicsSetting").AddComponent<GraphicsSetting>();
        Row(card, "GRAPHICS", 262, 56);
        var quality = Choices(card, "Graphics", 262,
            [("Low", "LOW", graphics.LowQuality), ("Medium", "MEDIUM", graphics.MedQuality), ("High", "HIGH", graphics.HighQuality)]);
        card.AddComponent(new QualityChoiceView { Highlights = quality });

        // Down here, clear of the connectivity popup that it brings up under the top banner.
        PlayOfflineSwitchBuilder.Build(card, Box.TopLeft(LabelX, 332, ControlX + ControlWidth - LabelX, 46), Style.Sand);
        SubtitlesSwitchBuilder.Build(card, Box.TopLeft(LabelX, 380, ControlX + ControlWidth - LabelX, 46), Style.Sand);

        var keys = Widgets.IconTextButton(card, "Controls_Screen", "settings", "Controls", Box.TopLeft(LabelX, 432, 340, 56), Style.Secondary);
        var display = Widgets.IconTextButton(card, "Display_Screen", "screen", "Display", Box.TopLeft(LabelX + 352, 432, 340, 56), Style.Secondary);
        var note = Ui.Text(card, "Note", "Saved driving controls apply from the next level.",
            Box.TopLeft(LabelX, 490, 700, 26), Style.SmallSize - 4, Style.TextMuted, TextAlign.Left);
        note.Wrap = true;

        var controlsScreen = ControlsScreenMenu.Build(panel);
        var displayScreen = DisplayScreenMenu.Build(panel);
        Wire.Show(keys, controlsScreen);
        Wire.Show(display, displayScreen);
        panel.AddComponent(new CloseOnOpen { Screens = [controlsScreen, displayScreen] });
        return card;
    }

    private static void Row(SceneObject card, string caption, float y, float height) =>
        Ui.Text(card, caption.Replace(' ', '_'), caption, Box.TopLeft(LabelX, y, ControlX - LabelX - 12, height),
            Style.SmallSize, Style.Sand, TextAlign.Left);

    /// <summary>Three choice buttons in a row, each with a highlight; returns the highlights in order.</summary>
    private static SceneObject[] Choices(SceneObject card, string name, float y, (string Name, string Caption, Action Pick)[] choices)
    {
        var row = Ui.Group(card, name, Box.TopLeft(ControlX, y, ControlWidth, 56));
        float width = (ControlWidth - 2 * 12) / choices.Length;
        var highlights = new SceneObject[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var button = Ui.Button(row, choices[i].Name, choices[i].Caption, Box.TopLeft(i * (width + 12), 0, width, 56), Style.Choice);
            button.Call(choices[i].Pick);
            highlights[i] = Widgets.Highlight(button.Owner, "Chosen", Box.Fill(-5));
        }
        return highlights;
    }
}
