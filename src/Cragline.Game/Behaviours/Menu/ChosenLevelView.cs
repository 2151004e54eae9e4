using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;
using Cragline.Game.Scenes.Menu;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// On a mode's level buttons: lights the chosen level, and lets START be pressed only while the
/// chosen level is open here, with a hint while it cannot. A level kept from an earlier visit may
/// have locked again.
/// </summary>
public sealed class ChosenLevelView : Behaviour
{
    /// <summary>The five level buttons, level 1 first.</summary>
    public Button[] Levels = [];

    /// <summary>The highlight of each level button, same order.</summary>
    public SceneObject[] Highlights = [];

    public Button StartButton = null!;

    /// <summary>Says why START cannot be pressed yet; shown while it cannot.</summary>
    public SceneObject? Hint;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        int chosen = MainMenu_Cragline.levelNo - 1;
        bool open = chosen >= 0 && chosen < Levels.Length && Levels[chosen].Interactable;
        ChoiceHighlights.Light(Highlights, open ? chosen : -1);
        StartButton.Interactable = open;
        Hint?.SetActive(!open);
    }
}
