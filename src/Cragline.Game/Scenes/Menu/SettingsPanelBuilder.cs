using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Flow;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The settings (child 4): the sound switch, the master and music volumes, the driving controls
/// and the graphics quality. The graphics detection itself sits on an object of its own that is
/// always on, so it runs with every load of the menu.
/// </summary>
public static class SettingsPanelBuilder
{
    private const float LabelX = 34;
    private const float ControlX = 292;
    private const float ControlWidth = 432;

    public static void Build(MenuContext c)
    {
        var panel = c.Panels.Settings;
        var menu = c.Menu;
        Widgets.Dim(panel);
        Wire.Word(Widgets.Header(panel, "SETTINGS"), menu, "cont");
        var card = Widgets.Glass(panel, "Card", Box.Center(Widgets.FreeMiddle, 4, 760, 520));

        Row(card, "SOUND", 22, 64);
        var on = Widgets.IconButton(card, "SoundOn", "sound_on", Box.TopLeft(ControlX, 22, 64, 64), Style.Secondary);
        Wire.Word(on, menu, "soundon");
        var off = Widgets.IconButton(card, "SoundOff", "sound_off", Box.TopLeft(ControlX, 22, 64, 64), Style.Ghost);
        Wire.Word(off, menu, "soundoff");
        var state = Ui.Text(card, "SoundState", "ON", Box.TopLeft(ControlX + 80, 22, 120, 64), Style.BodySize, Style.Text, TextAlign.Left);
        card.AddComponent(new SoundSwitchView { OnButton = on, OffButton = off, State = state });
        Subtitles(card);

        Row(card, "MASTER VOLUME", 104, 48);
        var master = Widgets.Slider(card, "MasterVolume", Box.TopLeft(ControlX, 112, ControlWidth, 32), 1f);
        Row(card, "MUSIC", 168, 48);
        var music = Widgets.Slider(card, "MusicVolume", Box.TopLeft(ControlX, 176, ControlWidth, 32), MenuSoundsBuilder.MusicVolume);
        card.AddComponent(new VolumeSliders { Master = master, Music = music, MusicSource = c.Sounds.Music });

        Row(card, "DRIVING CONTROLS", 246, 64);
        var controls = Choices(card, "Controls", 246,
            [("Buttons", "BUTTONS", menu.ButtonsControls), ("Tilt", "TILT", menu.TiltControls), ("Wheel", "WHEEL", menu.SteeringControls)]);
        card.AddComponent(new ControlsChoiceView { Highlights = controls });

        var graphics = c.Scene.CreateRoot("GraphicsSetting").AddComponent<GraphicsSetting>();
        Row(card, "GRAPHICS", 340, 64);
        var quality = Choices(card, "Graphics", 340,
            [("Low", "LOW", graphics.LowQuality), ("Medium", "MEDIUM", graphics.MedQuality), ("High", "HIGH", graphics.HighQuality)]);
        card.AddComponent(new QualityChoiceView { Highlights = quality });

        var note = Ui.Text(card, "Note",
            "Graphics start at the level that suits this machine's memory. The saved controls apply from the next level.",
            Box.TopLeft(LabelX, 430, 700, 64), Style.SmallSize - 3, Style.TextMuted, TextAlign.Left);
        note.Wrap = true;
    }

    /// <summary>The subtitles switch, at the far end of the sound row.</summary>
    private static void Subtitles(SceneObject card)
    {
        Ui.Text(card, "SubtitlesCaption", "Subtitles", Box.TopLeft(470, 22, 130, 64), Style.SmallSize, Style.Sand, TextAlign.Right);
        var look = new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize);
        var button = Ui.Button(card, "Subtitles", SubtitlesSwitch.OnText, Box.TopLeft(612, 22, 112, 64), look);
        var view = button.Owner.AddComponent(new SubtitlesSwitch { State = button.Owner.Find("Text")!.GetComponent<Label>()! });
        Wire.Call(button, view.Toggle);
    }

    private static void Row(SceneObject card, string caption, float y, float height) =>
        Ui.Text(card, caption.Replace(' ', '_'), caption, Box.TopLeft(LabelX, y, ControlX - LabelX - 12, height),
            Style.SmallSize, Style.Sand, TextAlign.Left);

    /// <summary>Three choice buttons in a row, each with a highlight; returns the highlights in order.</summary>
    private static SceneObject[] Choices(SceneObject card, string name, float y, (string Name, string Caption, Action Pick)[] choices)
    {
        var row = Ui.Group(card, name, Box.TopLeft(ControlX, y, ControlWidth, 64));
        float width = (ControlWidth - 2 * 12) / choices.Length;
        var highlights = new SceneObject[choices.Length];
        for (int i = 0; i < choices.Length; i++)
        {
            var look = new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize);
            var button = Ui.Button(row, choices[i].Name, choices[i].Caption, Box.TopLeft(i * (width + 12), 0, width, 64), look);
            Wire.Call(button, choices[i].Pick);
            highlights[i] = Widgets.Highlight(button.Owner, "Chosen", Box.Fill(-5));
        }
        return highlights;
    }
}
