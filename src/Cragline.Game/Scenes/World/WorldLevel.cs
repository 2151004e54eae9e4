using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Scenes.World;

/// <summary>One level's content in the built world, under its root <c>LevelN</c>.</summary>
public sealed record WorldLevel(
    LevelLayout Layout,
    LevelLand Land,
    SceneObject Root,
    SceneObject Terrain,
    SceneObject Track,
    SceneObject Obstacles,
    SceneObject Decoration,
    SceneObject Dangers)
{
    /// <summary>
    /// Triangles of everything under the root, each drawn at its full mesh, or as seen from far
    /// away: distant meshes, and small detail left out.
    /// </summary>
    public int Triangles(bool distant)
    {
        var renderers = new List<MeshRenderer>();
        Root.GetComponentsInChildren(renderers);
        int total = 0;
        foreach (var r in renderers)
        {
            if (distant && r.IsDetail) continue;
            var mesh = distant && r.LodMesh is not null ? r.LodMesh : r.Mesh;
            total += mesh?.TriangleCount ?? (r.Shape == PrimitiveShape.Plane ? 2 : 12);
        }
        return total;
    }
}
