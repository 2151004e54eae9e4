using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;
using Cragline.Game.Scenes.Gameplay.CutScenes;
using Cragline.Game.Scenes.World;
using Space = Cragline.Engine.Core.Space;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// What moves about a level on its own: a windmill turning beside the road, eagles circling on
/// the thermals, clouds drifting over (they drift on while the clock is stopped), a rescue
/// helicopter on patrol over the salt and the pass, an LED arrow board pointing the way from the
/// start, and a flag flying over the parking spot.
/// </summary>
internal static class LevelLifeBuilder
{
    private static readonly ColorRgba s_timber = ColorRgba.Hex(0x6B5440);
    private static readonly ColorRgba s_blade = ColorRgba.Hex(0xD9D4C7);
    private static readonly ColorRgba s_cloud = ColorRgba.Hex(0xF4F1EA, 225);

    public static SceneObject Build(SceneObject levelRoot, LevelLayout layout, RoadFrame road)
    {
        var life = levelRoot.CreateChild("Life");
        float start = road.AlongOf(layout.VehiclesStart);
        int n = layout.Number;

        Windmill(life, road.At(road.Length * 0.3f, 24f, 0f), 25f * n);
        for (int i = 0; i < 3; i++)
            Eagle(life, i, road.At(road.Length * (0.2f + 0.3f * i), (i % 2 == 0 ? 40f : -45f), 38f + 8f * i), 70f * i, clockwise: i % 2 == 0);
        for (int i = 0; i < 3; i++)
            Cloud(life, i, road.At(road.Length * (0.15f + 0.35f * i), -60f + 50f * i, 95f + 12f * i));
        if (n is 3 or 4) Helicopter(life, road.At(road.Length * 0.5f, 60f, 70f));
        ArrowBoard(life, road, start + 90f);
        ParkingFlag(life, road.At(road.AlongOf(layout.Parking), -6f, 0f));
        return life;
    }

    private static rotation Motion(SceneObject obj, Vector3 move, Space moveSpace, Vector3 turn, Space turnSpace, bool realTime = false) =>
        obj.AddComponent(new rotation
        {
            moveUnitsPerSecond = new Vector3andSpace { value = move, space = moveSpace },
            rotateDegreesPerSecond = new Vector3andSpace { value = turn, space = turnSpace },
            ignoreTimescale = realTime,
        });

    /// <summary>A timber water-pump windmill; its sails turn about the way they face.</summary>
    private static void Windmill(SceneObject parent, Vector3 at, float yaw)
    {
        var mill = parent.CreateChild("Windmill");
        mill.Transform.Position = at;
        mill.Transform.LocalRotation = Orientation.Yaw(yaw);
        foreach (float x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
            foreach (float z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                Scenery.Primitive(mill, "Leg", PrimitiveShape.Cylinder, s_timber, new Vector3(x * 0.6f, 4f, z * 0.6f), new Vector3(0.18f, 8f, 0.18f));
        Scenery.Primitive(mill, "Head", PrimitiveShape.Cube, s_timber, new Vector3(0f, 8.3f, 0f), new Vector3(0.7f, 0.7f, 1.2f));
        Scenery.Primitive(mill, "Vane", PrimitiveShape.Cube, s_blade, new Vector3(0f, 8.4f, -1.6f), new Vector3(0.05f, 1f, 1.8f));

        var sails = mill.CreateChild("Sails");
        sails.Transform.LocalPosition = new Vector3(0f, 8.3f, 0.75f);
        for (int i = 0; i < 6; i++)
        {
            var arm = sails.CreateChild($"Blade_{i + 1}");
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 6f);
            Scenery.Primitive(arm, "Blade", PrimitiveShape.Cube, s_blade, new Vector3(0f, 1.4f, 0f), new Vector3(0.45f, 2.4f, 0.05f));
        }
        Motion(sails, Vector3.Zero, Space.Self, new Vector3(0f, 0f, 75f), Space.Self);
    }

    /// <summary>An eagle flying forward while it turns: a wide circle on a thermal.</summary>
    private static void Eagle(SceneObject parent, int index, Vector3 at, float heading, bool clockwise)
    {
        var flight = parent.CreateChild($"Eagle_{index + 1}");
        flight.Transform.Position = at;
        flight.Transform.LocalRotation = Orientation.Yaw(heading);
        var animators = new List<(Animator, string)>();
        ActorModels.Eagle(flight, animators).Transform.LocalScale = new Vector3(1.6f);
        flight.AddComponent(new PlayAnimations { Animators = [.. animators.Select(a => a.Item1)], States = [.. animators.Select(a => a.Item2)] });
        Motion(flight, new Vector3(0f, 0f, 9f), Space.Self, new Vector3(0f, clockwise ? 22f : -22f, 0f), Space.Self);
    }

    /// <summary>A cloud of a few soft puffs drifting with the wind, on real time.</summary>
    private static void Cloud(SceneObject parent, int index, Vector3 at)
    {
        var cloud = parent.CreateChild($"Cloud_{index + 1}");
        cloud.Transform.Position = at;
        for (int i = 0; i < 3; i++)
        {
            var puff = Scenery.Primitive(cloud, $"Puff_{i + 1}", PrimitiveShape.Sphere, s_cloud,
                new Vector3(-9f + 9f * i, (i % 2) * 2.5f, i * 2f), new Vector3(16f - 3f * (i % 2), 6f, 11f));
            var material = puff.GetComponent<MeshRenderer>()!.Material;
            material.Unlit = true;
        }
        Motion(cloud, new Vector3(1.6f, 0f, 0.7f), Space.World, Vector3.Zero, Space.Self, realTime: true);
    }

    /// <summary>The rescue helicopter flying a slow, wide circle over the level.</summary>
    private static void Helicopter(SceneObject parent, Vector3 at)
    {
        var patrol = parent.CreateChild("HelicopterPatrol");
        patrol.Transform.Position = at;
        var animators = new List<(Animator, string)>();
        ActorModels.Helicopter(patrol, animators);
        patrol.AddComponent(new PlayAnimations { Animators = [.. animators.Select(a => a.Item1)], States = [.. animators.Select(a => a.Item2)] });
        Motion(patrol, new Vector3(0f, 0f, 16f), Space.Self, new Vector3(0f, 8f, 0f), Space.Self);
    }

    /// <summary>An LED board beside the road past the start, its arrows running the way to drive.</summary>
    private static void ArrowBoard(SceneObject parent, RoadFrame road, float along)
    {
        var foot = road.At(along, 7.5f, 0f);
        var forward = road.At(along + 2f, 7.5f, 0f) - road.At(along - 2f, 7.5f, 0f);
        forward = Vector3.Normalize(forward with { Y = 0f });
        var board = parent.CreateChild("ArrowBoard");
        board.Transform.Position = foot;
        // Turned part way to the oncoming driver, so it is read at a glance and not edge-on.
        board.Transform.Rotation = Orientation.Look(forward) * Orientation.Yaw(55f);
        foreach (float z in (ReadOnlySpan<float>)[-1.9f, 1.9f])
            Scenery.Primitive(board, "Post", PrimitiveShape.Cylinder, Palette.Steel, new Vector3(0f, 1.2f, z), new Vector3(0.12f, 2.4f, 0.12f));
        Scenery.Primitive(board, "Frame", PrimitiveShape.Cube, Palette.DarkGrey, new Vector3(0.06f, 2.5f, 0f), new Vector3(0.1f, 1.3f, 4.4f));
        // A lit face on each side of the frame; the plane's u runs along the board.
        foreach (float x in (ReadOnlySpan<float>)[-0.01f, 0.13f])
        {
            var face = board.CreateChild("Face");
            face.Transform.LocalPosition = new Vector3(x, 2.5f, 0f);
            face.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                0, 0, 1, 0,
                -1, 0, 0, 0,
                0, -1, 0, 0,
                0, 0, 0, 1));
            face.Transform.LocalScale = new Vector3(4.2f, 1f, 1.1f);
            face.AddComponent(new MeshRenderer
            {
                Shape = PrimitiveShape.Plane,
                Material = new Material { Texture = Textures.Arrows, Unlit = true, Emission = 0.2f },
            });
            // Offsets move the picture the other way, so a negative speed runs the arrows forward.
            face.AddComponent(new MovingTextures { speed = -0.6f });
        }
    }

    /// <summary>A flag over the parking spot, its cloth rippling in the wind.</summary>
    private static void ParkingFlag(SceneObject parent, Vector3 at)
    {
        var flag = parent.CreateChild("ParkingFlag");
        flag.Transform.Position = at;
        Scenery.Primitive(flag, "Pole", PrimitiveShape.Cylinder, Palette.White, new Vector3(0f, 3.5f, 0f), new Vector3(0.12f, 7f, 0.12f));
        var cloth = flag.CreateChild("Cloth");
        cloth.Transform.LocalPosition = new Vector3(1.3f, 6.2f, 0f);
        // Upright, facing along Z, its u running out from the pole.
        cloth.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        cloth.Transform.LocalScale = new Vector3(2.5f, 1f, 1.4f);
        cloth.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Plane, Material = new Material { Texture = Textures.Flag } });
        cloth.AddComponent(new MovingTextures { speed = 0.45f });
    }
}
