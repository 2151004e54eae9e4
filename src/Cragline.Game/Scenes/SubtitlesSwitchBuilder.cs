using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours;

namespace Cragline.Game.Scenes;

/// <summary>The "Subtitles" caption and its on/off button, for the menu's and the level's settings.</summary>
public static class SubtitlesSwitchBuilder
{
    /// <param name="box">The row; caption on its left, the button on its right.</param>
    public static SubtitlesSwitch Build(SceneObject parent, Box box, ColorRgba captionColor)
    {
        var (row, button, state) = OnOffRow.Build(parent, "Subtitles", "Subtitles", box, captionColor, SubtitlesSwitch.OnText);
        var view = row.AddComponent(new SubtitlesSwitch { State = state });
        button.Call(view.Toggle);
        return view;
    }
}
