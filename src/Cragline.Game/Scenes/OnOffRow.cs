using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes;

/// <summary>A settings row: a caption on its left and an ON/OFF button on its right.</summary>
public static class OnOffRow
{
    /// <param name="box">The row; the button takes the right-hand 104 units.</param>
    /// <returns>The row, its button, and the label on the button that names the state.</returns>
    public static (SceneObject Row, Button Button, Label State) Build(SceneObject parent, string name, string caption, Box box, ColorRgba captionColor, string state)
    {
        var row = Ui.Group(parent, name, box);
        float height = box.Size.Y;
        Ui.Text(row, "Caption", caption, Box.At(0, 0.5f, 0, 0, box.Size.X - 112, height), Style.SmallSize, captionColor, TextAlign.Left);
        var button = Ui.Button(row, "Switch", state, Box.At(1, 0.5f, 0, 0, 104, height - 8),
            new ButtonLook(Style.TealLight, Style.Text, Style.Teal, Style.SmallSize));
        return (row, button, button.Owner.Find("Text")!.GetComponent<Label>()!);
    }
}
