namespace Cragline.Game.Scenes.World;

/// <summary>
/// The five levels' layouts in order (entry 0 is level 1), fitted to their land. Worked out once
/// per run and shared by every reader, so nobody writes into their arrays.
/// </summary>
public static class LevelLayouts
{
    public static IReadOnlyList<LevelLayout> All => s_all.Value;

    private static readonly Lazy<IReadOnlyList<LevelLayout>> s_all = new(() => LevelLands.All.Select(l => l.Layout).ToArray());

    /// <summary>Layout of a level by its number, 1 to 5.</summary>
    public static LevelLayout Of(int level) => All[level - 1];
}
