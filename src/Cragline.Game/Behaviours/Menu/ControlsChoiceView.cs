using Cragline.Engine.Core;
using Cragline.Game.Scenes.Menu;
using Cragline.Game.State;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Lights the saved driving-control choice in the settings: buttons, tilt, or the steering
/// wheel, which is also what a level uses when nothing (or anything else) is saved.
/// </summary>
public sealed class ControlsChoiceView : Behaviour
{
    /// <summary>Highlights of the buttons, tilt and steering-wheel choices, in that order.</summary>
    public SceneObject[] Highlights = [];

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh() => ChoiceHighlights.Light(Highlights, Prefs.GetString(PrefsKeys.Controls) switch
    {
        "Button" => 0,
        "Tilt" => 1,
        _ => 2,
    });
}
