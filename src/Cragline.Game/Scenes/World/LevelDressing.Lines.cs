using System.Numerics;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

public sealed partial class LevelDressing
{
    private const float FenceSpan = 6f;
    private PropTemplate? _fence;
    private MeshData? _marker;

    /// <summary>An old ranch fence along one side of the road between two shares of its length.</summary>
    public void FenceBeside(float fromShare, float toShare, int side, float gap)
    {
        var road = _land.Road;
        // No stand-in: a box round two posts and two rails reads as a dark wall from afar, and the
        // whole span is only a few dozen triangles.
        _fence ??= PropTemplate.Of(parent => Props.BuildFence(parent, FenceSpan, _land.Plan.Seed));
        for (float s = fromShare * road.Length; s + FenceSpan <= toShare * road.Length; s += FenceSpan)
        {
            var a = road.PointAt(s) + road.AcrossAt(s) * side * gap;
            var b = road.PointAt(s + FenceSpan) + road.AcrossAt(s + FenceSpan) * side * gap;
            var mid = (a + b) * 0.5f;
            if (!IsFree(mid, FenceSpan * 0.5f, solid: true)) continue;
            var dir = b - a;
            // The fence runs along its own +X from its first post.
            float yaw = MathF.Atan2(-dir.Y, dir.X) * (180f / MathF.PI);
            var obj = _fence.Place(_obstacles, $"Fence_{_serial++}", _land.OnGround(a) - new Vector3(0, 0.1f, 0), yaw,
                new Vector3(dir.Length() / FenceSpan, 1f, 1f));
            obj.AddComponent(new BoxCollider { Size = new Vector3(FenceSpan, 1.2f, 0.3f), Center = new Vector3(FenceSpan * 0.5f, 0.6f, 0f) });
            _taken.Add((mid, FenceSpan * 0.5f));
        }
    }

    /// <summary>Tall reflector posts that show the way across open ground; they bend, so they don't block.</summary>
    public void MarkerPosts(float fromShare, float toShare, float every, float gap)
    {
        var road = _land.Road;
        _marker ??= MarkerMesh();
        int side = 1;
        // The step must be above zero or the loop won't end. The side flips even when a post is
        // skipped, so the left and right pattern holds past a pad.
        for (float s = fromShare * road.Length; s <= toShare * road.Length; s += every, side = -side)
        {
            var at = road.PointAt(s) + road.AcrossAt(s) * side * gap;
            if (_land.PadDistance(at) < 3f) continue;
            var obj = _decoration.CreateChild($"Marker_{_serial++}");
            obj.Transform.LocalPosition = _land.OnGround(at);
            obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = _marker });
        }
    }

    private static MeshData MarkerMesh()
    {
        var b = new MeshBuilder();
        // The post stands from 0 to 1.6 m; the red band, from 1.35 to 1.55 m, is 1 cm proud on
        // each side so the faces don't coincide.
        b.Box(new Vector3(0, 0.8f, 0), new Vector3(0.14f, 1.6f, 0.14f), BoxColors.Band(Palette.White, Palette.White));
        b.Box(new Vector3(0, 1.45f, 0), new Vector3(0.16f, 0.2f, 0.16f), BoxColors.All(Palette.DangerRed));
        return b.ToMesh();
    }
}
