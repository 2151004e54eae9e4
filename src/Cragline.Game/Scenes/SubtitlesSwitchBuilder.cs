using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>The "Subtitles" caption and its on/off button, for the menu's and the level's settings.</summary>
public static class SubtitlesSwitchBuilder
{
    /// <param name="box">The row; caption on its left, the button on its right.</param>
    public static SubtitlesSwitch Build(SceneObject parent, Box box, ColorRgba captionColor)
    {
        var row = Ui.Group(parent, "Subtitles", box);
        float height = box.Size.Y;
        Ui.Text(row, "Caption", "Subtitles", Box.At(0, 0.5f, 0, 0, box.Size.X - 112, height), Style.SmallSize, captionColor, TextAlign.Left);
        var button = Ui.Button(row, "Switch", SubtitlesSwitch.OnText, Box.At(1, 0.5f, 0, 0, 104, height - 8),
            new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize));
        var view = row.AddComponent(new SubtitlesSwitch { State = button.Owner.Find("Text")!.GetComponent<Label>()! });
        Menu.Wire.Call(button, view.Toggle);
        return view;
    }
}
