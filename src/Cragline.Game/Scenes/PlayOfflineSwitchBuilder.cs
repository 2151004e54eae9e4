using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours;

namespace Cragline.Game.Scenes;

/// <summary>The "Play offline" caption and its on/off button, for the menu's and the level's settings.</summary>
public static class PlayOfflineSwitchBuilder
{
    /// <param name="box">The row; caption on its left, the button on its right.</param>
    public static PlayOfflineSwitch Build(SceneObject parent, Box box, ColorRgba captionColor)
    {
        var (row, button, state) = OnOffRow.Build(parent, "PlayOffline", "Play offline", box, captionColor, "");
        var view = row.AddComponent(new PlayOfflineSwitch { Switch = button, State = state });
        button.Call(view.Toggle);
        return view;
    }
}
