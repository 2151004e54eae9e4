/*
 * Builds a low-poly driver as six separate meshes under one root, so that each limb can be swung
 * by rotating its own object. Build checks the outfit number, takes the colours from Look and
 * calls one Build method per part. Each of those models its mesh round a local origin at the
 * joint, and AddPart then moves that origin to the joint's place on the body. Heights are metres
 * above the root, so a part's own vertices are offsets from its pivot.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Content.Models;

/// <summary>
/// The driver, about 1.8 m tall, standing on the root's origin and facing +Z. Children:
/// "Torso" and "Head", and "Leg_L", "Leg_R", "Arm_L", "Arm_R" pivoting at hip and shoulder so
/// they swing about local X. Left is -X.
/// </summary>
public static partial class CharacterModels
{
    /// <summary>
    /// Build's upper limit. Look sends 4 and everything it does not list to its last arm, so
    /// raising this alone would dress outfit 5 like outfit 4.
    /// </summary>
    public const int OutfitCount = 4;
    /// <summary>
    /// BuildLeg's lengths are literals that end 0.92 below the pivot, so changing this alone lifts
    /// the feet off the ground or sinks them.
    /// </summary>
    public const float HipHeight = 0.92f;
    public const float ShoulderHeight = 1.42f;
    public const float NeckHeight = 1.5f;
    public const float HipOffset = 0.1f;
    public const float ShoulderOffset = 0.24f;

    /// <summary>
    /// Must match the child names given in Build, letter for letter.
    /// </summary>
    public static readonly IReadOnlyList<string> PartNames = ["Torso", "Head", "Leg_L", "Leg_R", "Arm_L", "Arm_R"];

    public static SceneObject Build(int outfit, SceneObject parent)
    {
        // Look accepts any number through its default arm, so a bad one has to be stopped here.
        if (outfit < 1 || outfit > OutfitCount)
            throw new ArgumentOutOfRangeException(nameof(outfit), outfit, $"Outfits are numbered 1 to {OutfitCount}.");
        var look = Look(outfit);
        var root = parent.CreateChild($"Character_{outfit}");

        AddPart(root, "Torso", new Vector3(0f, HipHeight, 0f), BuildTorso(outfit, look));
        AddPart(root, "Head", new Vector3(0f, NeckHeight, 0f), BuildHead(outfit, look));
        AddPart(root, "Leg_L", new Vector3(-HipOffset, HipHeight, 0f), BuildLeg(look));
        AddPart(root, "Leg_R", new Vector3(HipOffset, HipHeight, 0f), BuildLeg(look));
        AddPart(root, "Arm_L", new Vector3(-ShoulderOffset, ShoulderHeight, 0f), BuildArm(outfit, look, right: false));
        AddPart(root, "Arm_R", new Vector3(ShoulderOffset, ShoulderHeight, 0f), BuildArm(outfit, look, right: true));
        return root;
    }

    private static void AddPart(SceneObject root, string name, Vector3 pivot, MeshBuilder mesh)
    {
        var part = root.CreateChild(name);
        part.Transform.LocalPosition = pivot;
        part.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = mesh.ToMesh() });
    }

    /// <summary>Hip pivot at the origin, foot on the ground 0.92 m below.</summary>
    private static MeshBuilder BuildLeg(CharacterLook look)
    {
        var b = new MeshBuilder();
        // The thigh runs from -0.47 to 0.02 and the shin from -0.83 to -0.45; the 2 cm overlap at
        // the knee closes the joint.
        b.TaperedBox(new Vector3(0f, -0.47f, 0f), new Vector2(0.13f, 0.15f), new Vector2(0.16f, 0.19f), 0.49f, look.Trousers);
        b.TaperedBox(new Vector3(0f, -0.83f, 0f), new Vector2(0.11f, 0.13f), new Vector2(0.13f, 0.15f), 0.38f, look.Trousers);
        // Spans -0.92 to -0.83, so the sole meets the ground; the 0.035 shift makes the toes stick
        // out towards +Z.
        b.Box(new Vector3(0f, -0.875f, 0.035f), new Vector3(0.13f, 0.09f, 0.26f), look.Boots);
        b.Box(new Vector3(0f, -0.81f, 0f), new Vector3(0.125f, 0.05f, 0.15f), look.Boots);
        return b;
    }

    /// <summary>Shoulder pivot at the origin, hand hanging 0.66 m below.</summary>
    private static MeshBuilder BuildArm(int outfit, CharacterLook look, bool right)
    {
        var b = new MeshBuilder();
        b.TaperedBox(new Vector3(0f, -0.31f, 0f), new Vector2(0.1f, 0.11f), new Vector2(0.12f, 0.13f), 0.33f, look.Sleeve);
        b.TaperedBox(new Vector3(0f, -0.57f, 0f), new Vector2(0.085f, 0.095f), new Vector2(0.1f, 0.11f), 0.27f, look.Forearm);
        b.Box(new Vector3(0f, -0.62f, 0.005f), new Vector3(0.08f, 0.1f, 0.1f), look.Hands);
        if (outfit == 3)
        {
            // Racing suit: a white stripe down the outside of each arm.
            float x = right ? 0.056f : -0.056f;
            // A panel has one face, so the sign of x turns its normal outward: -X on the left arm,
            // +X on the right.
            b.Panel(new Vector3(x, -0.3f, 0f), Vector3.UnitX * MathF.Sign(x), new Vector2(0.03f, 0.5f), Palette.White);
        }
        if (outfit == 2 && right)
        {
            // Mechanic's wrench in the right hand.
            b.Beam(new Vector3(0f, -0.6f, 0.04f), new Vector3(0f, -0.62f, 0.3f), 0.035f, Palette.Chrome);
            b.Box(new Vector3(0f, -0.62f, 0.33f), new Vector3(0.03f, 0.08f, 0.06f), Palette.Chrome);
        }
        return b;
    }

    /// <summary>Hip pivot at the origin: pelvis, chest and neck.</summary>
    private static MeshBuilder BuildTorso(int outfit, CharacterLook look)
    {
        var b = new MeshBuilder();
        float chestBase = 0.12f;
        // 1.42 - 0.92 + 0.04 = 0.54 above the hip, which is 4 cm over the shoulder pivots.
        float chestTop = ShoulderHeight - HipHeight + 0.04f;
        b.TaperedBox(new Vector3(0f, -0.02f, 0f), new Vector2(0.32f, 0.2f), new Vector2(0.33f, 0.2f), 0.16f, look.Trousers);
        // Slightly wider and deeper than the pelvis, to cover the seam where the chest starts at
        // 0.12 inside the pelvis top at 0.14.
        b.Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.335f, 0.05f, 0.205f), look.Belt);
        b.TaperedBox(new Vector3(0f, chestBase, 0f), new Vector2(0.31f, 0.19f), new Vector2(0.42f, 0.23f), chestTop - chestBase,
            new BoxColors(look.Shirt.Scale(0.9f), look.Shirt, look.Shirt, look.Shirt, look.Shirt, look.Shirt));
        // Ends 6 cm above the head's pivot, inside the skull, so no gap opens when the head turns.
        b.Cylinder(new Vector3(0f, chestTop - 0.02f, 0f), new Vector3(0f, NeckHeight - HipHeight + 0.06f, 0f), 0.055f, 6, look.Skin);
        AddTorsoExtras(b, outfit, look, chestBase, chestTop);
        return b;
    }

    /// <summary>Neck pivot at the origin: head, face and whatever is worn on it.</summary>
    private static MeshBuilder BuildHead(int outfit, CharacterLook look)
    {
        var b = new MeshBuilder();
        var center = new Vector3(0f, 0.12f, 0f);
        b.Place(center, Quaternion.Identity, new Vector3(0.92f, 1.08f, 1f));
        b.Sphere(Vector3.Zero, 0.12f, 8, 6, look.Skin);
        // Without this the face and headgear would also be shifted and stretched like the skull.
        b.ResetTransform();
        if (outfit != 3)
        {
            // The full helmet hides the face.
            float face = 0.118f;
            foreach (float x in (ReadOnlySpan<float>)[-0.042f, 0.042f])
                b.Panel(new Vector3(x, 0.14f, face - 0.012f), new Vector3(0f, 0f, 1f), new Vector2(0.026f, 0.022f), Palette.Black);
            b.TaperedBox(new Vector3(0f, 0.08f, face - 0.01f), new Vector2(0.035f, 0.04f), new Vector2(0.02f, 0.02f), 0.05f, look.Skin.Scale(0.92f));
        }
        AddHeadgear(b, outfit, look);
        return b;
    }
}
