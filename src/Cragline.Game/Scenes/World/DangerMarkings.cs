using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.World;

/// <summary>
/// What shows a player the dangers before they reach them: warning signs ahead of and beside
/// each one, striped posts and a chevron board along a drop, the water surface and the darker
/// quicksand. None of it blocks a vehicle; the failure triggers are added by the gameplay scene.
/// </summary>
public static class DangerMarkings
{
    private const float PostEvery = 5f;
    private static readonly ColorRgba Quicksand = ColorRgba.Hex(0x5A4330);

    public static SceneObject Build(SceneObject parent, LevelLand land)
    {
        var root = parent.CreateChild("Dangers");
        var post = PropTemplate.Of(Props.BuildBarrierPost, StandInShape.Block);
        var sign = PropTemplate.Of(Props.BuildWarningSign, StandInShape.Block);
        var chevron = PropTemplate.Of(Props.BuildCliffMarker, StandInShape.Block);
        int index = 0;
        foreach (var site in land.DangerSites)
        {
            var danger = root.CreateChild($"{site.Plan.Kind}_{index++}");
            var plan = site.Plan;
            float half = plan.Length * 0.5f;
            int side = plan.Side;
            var road = land.Road;

            // Signs before and at the middle of the danger, just off the track, facing the driver coming up.
            foreach (float at in new[] { site.Along - half - 4f, site.Along })
                sign.Place(danger, "Sign", land.BesideRoad(at, side * (RoadShape.TrackHalfWidth + 3f)), road.YawAt(at) + 180f);

            if (plan.Kind == FailZoneKind.CliffEdge || plan.Kind == FailZoneKind.Quicksand)
            {
                float gap = plan.Kind == FailZoneKind.CliffEdge ? plan.Gap - 2.5f : plan.Gap - 1.5f;
                for (float s = site.Along - half; s <= site.Along + half + 0.01f; s += PostEvery)
                    post.Place(danger, "Post", land.BesideRoad(s, side * gap), road.YawAt(s));
            }
            if (plan.Kind == FailZoneKind.CliffEdge)
                chevron.Place(danger, "Chevron", land.BesideRoad(site.Along - half + 2f, side * (plan.Gap - 2.5f)), road.YawAt(site.Along - half) + 180f);

            if (plan.Kind == FailZoneKind.Water)
            {
                var water = Props.BuildWater(danger, plan.Width + 4f, plan.Length + 4f);
                water.Transform.LocalPosition = new Vector3(site.Centre.X, site.Surface, site.Centre.Y);
                water.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, site.Yaw, 0);
                water.GetComponent<MeshRenderer>()!.Material.Color = land.Plan.WaterColour;
            }
            else if (plan.Kind is FailZoneKind.Quicksand or FailZoneKind.Lava)
                Surface(danger, "Quicksand", site, site.Floor + 0.06f, new Vector2(plan.Width - 2f, plan.Length - 2f),
                    new Material { Color = Quicksand });
        }
        return root;
    }

    private static void Surface(SceneObject parent, string name, DangerSite site, float height, Vector2 size, Material material)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = new Vector3(site.Centre.X, height, site.Centre.Y);
        obj.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, site.Yaw, 0);
        obj.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Plane, Material = material });
    }

}
