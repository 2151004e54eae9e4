using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Game.Content.Models;

public static partial class Props
{
    /// <summary>
    /// A weathered two-rail ranch fence along +X from the origin, <paramref name="length"/>
    /// metres long, with a post at each end so segments can be laid end to end.
    /// </summary>
    public static SceneObject BuildFence(SceneObject parent, float length = 3f, int seed = 0)
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[0f, length])
        {
            float tilt = ModelHash.Range(seed, (int)(x * 10f), -0.04f, 0.04f);
            b.TaperedBox(new Vector3(x, 0f, 0f), new Vector2(0.14f, 0.14f), new Vector2(0.12f, 0.12f), 1.15f, Palette.DarkWood,
                new Vector2(tilt, 0f));
        }
        for (int rail = 0; rail < 2; rail++)
        {
            float y = 0.45f + rail * 0.42f;
            float sag = ModelHash.Range(seed, 40 + rail, -0.05f, 0.02f);
            b.Beam(new Vector3(0f, y, 0.08f), new Vector3(length, y + sag, 0.08f), 0.09f, Palette.Wood);
        }
        return AddMeshObject(parent, "Fence", b);
    }
}
