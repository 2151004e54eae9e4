namespace Cragline.Game.Scenes.World;

/// <summary>
/// The land of every level, worked out once per run: the layouts and every load of the gameplay
/// scene read the same height fields, and nothing ever changes them.
/// </summary>
public static class LevelLands
{
    private static readonly Lazy<IReadOnlyList<LevelLand>> s_all =
        new(() => LevelPlans.All.Select(LevelLand.Build).ToArray());

    public static IReadOnlyList<LevelLand> All => s_all.Value;
}
