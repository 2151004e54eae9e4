namespace Cragline.Game.Scenes.World;

/// <summary>Things that stand about a level's land.</summary>
public enum PropKind
{
    /// <summary>Warm desert boulder.</summary>
    Boulder,
    /// <summary>Grey mountain rock, tinted by the level.</summary>
    Crag,
    /// <summary>Grey rock with snow on its top.</summary>
    SnowRock,
    Hoodoo,
    Shrub,
    DeadTree,
    DesertTree,
    Saguaro,
    Pine,
    Palm,
    Cairn,
}
