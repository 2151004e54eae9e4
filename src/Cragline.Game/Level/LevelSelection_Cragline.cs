using Cragline.Engine.Core;
using Cragline.Game.Menu;

namespace Cragline.Game.Level;

/// <summary>
/// Puts the chosen level in place. In level mode only that level's content stays active, and the
/// on-foot character and the parked vehicles move to its start points a frame later (after every
/// object of the scene has been created).
/// </summary>
public sealed class LevelSelection_Cragline : Behaviour
{
    private const int LevelMode = 1;

    /// <summary>The placement created last.</summary>
    public static LevelSelection_Cragline? Instance;

    /// <summary>Root of each level's content; entry k is level k+1.</summary>
    public SceneObject[] levels = [];

    /// <summary>Where the parked vehicles stand in each level.</summary>
    public SceneObject[] PlayerPos = [];

    /// <summary>Where the on-foot character starts in each level.</summary>
    public SceneObject[] ThirdPersonPos = [];

    /// <summary>The environment root, on in every mode.</summary>
    public SceneObject Env = null!;

    /// <summary>The on-foot character.</summary>
    public SceneObject ThirdPerson = null!;

    /// <summary>The parked vehicles, moved as one.</summary>
    public SceneObject SpawnVehicles = null!;

    /// <summary>Start-of-run value; <see cref="State.SharedState.ResetAll"/> calls this.</summary>
    internal static void ResetStatics() => Instance = null;

    protected override void OnCreate()
    {
        if (MainMenu_Cragline.mode == LevelMode) ShowOnlyChosenLevel();
        Env?.SetActive(true);
        Instance = this;
        // Not inside creation: the objects placed may not all be created yet.
        Schedule(selectLevel, 0f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Places the on-foot character and the parked vehicles at the chosen level's start.</summary>
    public void selectLevel()
    {
        if (MainMenu_Cragline.mode != LevelMode) return;
        int index = MainMenu_Cragline.levelNo - 1;

        if (ThirdPerson is not null && TryPoint(ThirdPersonPos, index, nameof(ThirdPersonPos)) is { } foot)
        {
            ThirdPerson.Transform.Position = foot.Transform.Position;
            ThirdPerson.Transform.Rotation = foot.Transform.Rotation;
        }

        if (SpawnVehicles is not null && PlayerPos.Length > 0 && TryPoint(PlayerPos, index, nameof(PlayerPos)) is { } vehicles)
        {
            SpawnVehicles.Transform.Position = vehicles.Transform.Position;
            SpawnVehicles.Transform.Rotation = vehicles.Transform.Rotation;
        }
    }

    private void ShowOnlyChosenLevel()
    {
        int index = MainMenu_Cragline.levelNo - 1;
        // A level number this scene has no content for would leave the world empty: keep it as built.
        if (index < 0 || index >= levels.Length)
        {
            Log.Warning($"No level {MainMenu_Cragline.levelNo} in this scene; its content stays as built.");
            return;
        }
        foreach (var level in levels) level.SetActive(false);
        levels[index].SetActive(true);
    }

    private SceneObject? TryPoint(SceneObject[] points, int index, string name)
    {
        if (index >= 0 && index < points.Length) return points[index];
        Log.Warning($"No {name} entry for level {MainMenu_Cragline.levelNo}; nothing moved.");
        return null;
    }
}
