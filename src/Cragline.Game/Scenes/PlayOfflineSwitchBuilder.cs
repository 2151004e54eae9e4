using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>The "Play offline" caption and its on/off button, for the menu's and the level's settings.</summary>
public static class PlayOfflineSwitchBuilder
{
    /// <param name="box">The row; caption on its left, the button on its right.</param>
    public static PlayOfflineSwitch Build(SceneObject parent, Box box, ColorRgba captionColor)
    {
        var row = Ui.Group(parent, "PlayOffline", box);
        float height = box.Size.Y;
        Ui.Text(row, "Caption", "Play offline", Box.At(0, 0.5f, 0, 0, box.Size.X - 112, height), Style.SmallSize, captionColor, TextAlign.Left);
        var button = Ui.Button(row, "Switch", "", Box.At(1, 0.5f, 0, 0, 104, height - 8),
            new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize));
        var state = button.Owner.Find("Text")!.GetComponent<Label>()!;
        var view = row.AddComponent(new PlayOfflineSwitch { Switch = button, State = state });
        Menu.Wire.Call(button, view.Toggle);
        return view;
    }
}
