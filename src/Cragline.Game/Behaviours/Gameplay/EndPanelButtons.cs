using Cragline.Engine.Core;
using Cragline.Engine.Ui;
using Cragline.Game.Menu;

namespace Cragline.Game.Behaviours.Gameplay;

/// <summary>
/// Moving on is only offered in the level mode: elsewhere the next-level and skip buttons would
/// leave the player behind the loading cover. After the last level, next reads as finish.
/// </summary>
public sealed class EndPanelButtons : Behaviour
{
    private const int LevelMode = 1;
    private const int LastLevel = 5;

    public SceneObject? Next;
    public Label? NextCaption;
    public SceneObject? Skip;

    protected override void OnEnable()
    {
        bool levelMode = MainMenu_Cragline.mode == LevelMode;
        Next?.SetActive(levelMode);
        Skip?.SetActive(levelMode);
        if (NextCaption is { } caption) caption.Text = MainMenu_Cragline.levelNo >= LastLevel ? "FINISH" : "NEXT LEVEL";
    }
}
