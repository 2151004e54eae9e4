using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>The main in-level canvas and the labels and buttons the level's logic is given.</summary>
internal sealed record HudParts(
    SceneObject CanvasMain,
    SceneObject Hud,
    SceneObject TopBar,
    Label Time,
    Label LevelNumber,
    Label Coins,
    SceneObject DriveHint);
