using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>Which level's land is switched on: the level mode picks one, other modes keep level 1 as built.</summary>
public static class ShownLevel
{
    /// <summary>Index of the first active level root, or 0 when none is.</summary>
    public static int Index(SceneObject[] levelRoots)
    {
        for (int i = 0; i < levelRoots.Length; i++)
            if (levelRoots[i].ActiveSelf) return i;
        return 0;
    }
}
