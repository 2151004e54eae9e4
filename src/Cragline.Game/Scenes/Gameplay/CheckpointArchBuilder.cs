using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The sparkling arch over each checkpoint gate: glow and sparks along its curve, shrinking
/// rings, a light at its crown, and a burst that plays when it is put out. The arches stand in
/// a group of their own beside the gates, so the burst still shows after the gate it crowned is
/// gone, and they show while the gates do.
/// </summary>
internal static class CheckpointArchBuilder
{
    private const float Height = 5.4f;
    private static readonly ColorRgba s_gold = ColorRgba.Hex(0xFFD45A);
    private static readonly ColorRgba s_white = ColorRgba.Hex(0xF4FBFF);

    public static SceneObject Build(SceneObject levelRoot, SceneObject checkpoints, Vector3[] at, float[] yaws, float width, Vector3 zoneSize)
    {
        var group = levelRoot.CreateChild("CheckpointArches", active: false);
        levelRoot.AddComponent(new ShowWhileActive { While = checkpoints, Targets = [group] });
        for (int i = 0; i < at.Length; i++) Arch(group, i + 1, at[i], yaws[i], width, zoneSize);
        return group;
    }

    private static void Arch(SceneObject group, int number, Vector3 at, float yaw, float width, Vector3 zoneSize)
    {
        var root = LevelContentBuilder.Zone(group, $"Arch_{number}", "Untagged", at, yaw, zoneSize);
        float half = width * 0.5f;

        var effects = root.CreateChild("Effects");
        root.AddComponent(new Checkpoint_Remove
        {
            arch = Emitter(effects, "Arch", new Vector3(0, Height, 0), Props.CheckpointGlow, rate: 40f, speed: 2.6f, size: 0.22f),
            archGlow = Emitter(effects, "Glow", new Vector3(0, Height - 0.6f, 0), Props.CheckpointGlow.WithAlpha(150), rate: 14f, speed: 0.8f, size: 0.7f),
            archSparksA = Emitter(effects, "SparksA", new Vector3(-half, 3.3f, 0), s_gold, rate: 26f, speed: 3.2f, size: 0.1f),
            archSparksB = Emitter(effects, "SparksB", new Vector3(half, 3.3f, 0), s_gold, rate: 26f, speed: 3.2f, size: 0.1f),
            shrinkingArches = Emitter(effects, "ShrinkingArches", new Vector3(-half * 0.5f, 4.6f, 0), Props.CheckpointGlow, rate: 10f, speed: 0.5f, size: 0.45f),
            shrinkingSparks = Emitter(effects, "ShrinkingSparks", new Vector3(half * 0.5f, 4.6f, 0), s_white, rate: 18f, speed: 0.9f, size: 0.08f),
            archLight = Emitter(effects, "Light", new Vector3(0, Height + 0.4f, 0), s_white, rate: 6f, speed: 0.2f, size: 1.1f),
            VFXStop = effects,
            portalEndVFX = EndBurst(root),
        });
        // The crown's light itself, a glowing band that goes out with the sparks.
        Scenery.Primitive(effects, "Crown", PrimitiveShape.Cylinder, Props.CheckpointGlow,
            new Vector3(0, Height, 0), new Vector3(width * 0.55f, 0.12f, 0.5f)).GetComponent<MeshRenderer>()!.Material.Emission = 1.4f;
    }

    private static ParticleEffect Emitter(SceneObject parent, string name, Vector3 local, ColorRgba color, float rate, float speed, float size)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = local;
        return obj.AddComponent(new ParticleEffect
        {
            Color = color, Rate = rate, Speed = speed, Size = size, Lifetime = 1.1f, Looping = true, PlayOnAwake = true,
        });
    }

    /// <summary>The end effect: a ring of gold and cyan thrown out from the crown, once.</summary>
    private static SceneObject EndBurst(SceneObject root)
    {
        var end = root.CreateChild("PortalEnd", active: false);
        foreach (var (name, color, y) in new[] { ("Gold", s_gold, Height), ("Cyan", Props.CheckpointGlow, Height - 1.6f) })
        {
            var obj = end.CreateChild(name);
            obj.Transform.LocalPosition = new Vector3(0, y, 0);
            obj.AddComponent(new ParticleEffect
            {
                Color = color, Rate = 420f, Duration = 0.35f, Lifetime = 1.3f, Speed = 7f, Size = 0.2f, PlayOnAwake = true,
            });
        }
        return end;
    }
}
