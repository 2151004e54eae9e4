/*
 * Builds the actors from simple shapes, merging fixed parts into one mesh and putting each moving
 * part on a child object with its own pivot. Eagle and Helicopter give those children an Animator
 * and add it, with its state name, to the list the caller passes in; nothing is started here. When
 * that list is CutSceneKit.Animators, build the actor before Finish, which copies the list for the
 * player. Boulder and Sun have no animator of their own, so any motion comes from the caller.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// The cut-scenes' cast, facing +Z: an eagle with flapping wings, a helicopter with turning
/// rotors, tumbling boulders and the rising sun. Each returns its root and the animators it
/// needs started (state name first).
/// </summary>
internal static class ActorModels
{
    /// <summary>
    /// Each state name serves both as the clip's name and as the entry in the caller's list; the
    /// two must agree for the player to find the state.
    /// </summary>
    public const string Flap = "flap";
    public const string Spin = "spin";

    private static readonly ColorRgba s_feather = ColorRgba.Hex(0x5A3A22);
    private static readonly ColorRgba s_featherLight = ColorRgba.Hex(0x7B5433);
    private static readonly ColorRgba s_head = ColorRgba.Hex(0xF1ECE2);
    private static readonly ColorRgba s_beak = ColorRgba.Hex(0xF2B33A);
    private static readonly ColorRgba s_rescueRed = ColorRgba.Hex(0xC8322B);
    private static readonly ColorRgba s_rescueWhite = ColorRgba.Hex(0xEDEDE8);

    /// <summary>A golden eagle about 4 m across the wings; the wings flap on their own animators.</summary>
    public static SceneObject Eagle(SceneObject parent, List<(Animator, string)> animators)
    {
        var root = parent.CreateChild("Eagle");
        var body = new MeshBuilder();
        body.Box(new Vector3(0, 0, 0), new Vector3(0.5f, 0.42f, 1.5f), s_feather);
        body.Box(new Vector3(0, 0.06f, 0.9f), new Vector3(0.3f, 0.3f, 0.4f), s_head);
        body.Cone(new Vector3(0, 0.03f, 1.08f), new Vector3(0, -0.04f, 1.34f), 0.09f, 6, s_beak);
        // Shapes added from here on are shifted back by 1.05, which puts the tail fan between z
        // -1.65 and -0.85, behind the body.
        body.Place(new Vector3(0, 0, -1.05f), Quaternion.Identity);
        body.Face([new(-0.45f, 0, -0.6f), new(0.45f, 0, -0.6f), new(0.15f, 0, 0.2f), new(-0.15f, 0, 0.2f)], s_featherLight);
        // The same outline in reverse order, so the flat tail has a face on each side.
        body.Face([new(-0.15f, 0, 0.2f), new(0.15f, 0, 0.2f), new(0.45f, 0, -0.6f), new(-0.45f, 0, -0.6f)], s_featherLight);
        Mesh(root, "Body", body);

        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wing = root.CreateChild(side < 0 ? "Wing_L" : "Wing_R");
            // The wing object sits at the shoulder and its mesh starts at x = 0, so rotating the
            // object hinges the wing there.
            wing.Transform.LocalPosition = new Vector3(side * 0.22f, 0.1f, 0.15f);
            var w = new MeshBuilder();
            Vector3 P(float x, float z) => new(side * x, 0, z);
            // Mirroring x would also flip the winding, so the left wing lists the same points in
            // the opposite order and both wings face the same way.
            var top = side > 0
                ? new[] { P(0, 0.35f), P(0, -0.35f), P(1.1f, -0.55f), P(2.0f, -0.45f), P(2.1f, 0.0f), P(1.0f, 0.4f) }
                : new[] { P(0, 0.35f), P(1.0f, 0.4f), P(2.1f, 0.0f), P(2.0f, -0.45f), P(1.1f, -0.55f), P(0, -0.35f) };
            w.Face(top, s_feather);
            // Reversing the outline gives the second face, which points the other way and takes
            // the lighter colour.
            Array.Reverse(top);
            w.Face(top, s_featherLight);
            Mesh(wing, "Feathers", w);
            // The side factor mirrors the angle so both wingtips rise and fall together, swinging
            // 0.55 and 0.35 radians (about 32 and 20 degrees) to either side of level.
            var up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.55f);
            var down = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f);
            var animator = wing.AddComponent(new Animator());
            // The first and last keys are equal, so the 0.7 s beat loops without a jump. Every key
            // repeats the shoulder position because a key sets position as well as rotation.
            animator.AddState(new KeyframeClip(Flap, loop: true,
                new TransformKey(0f, wing.Transform.LocalPosition, up),
                new TransformKey(0.35f, wing.Transform.LocalPosition, down),
                new TransformKey(0.7f, wing.Transform.LocalPosition, up)));
            animators.Add((animator, Flap));
        }
        return root;
    }

    /// <summary>A red-and-white rescue helicopter; main and tail rotors turn on their own animators.</summary>
    public static SceneObject Helicopter(SceneObject parent, List<(Animator, string)> animators)
    {
        var root = parent.CreateChild("Helicopter");
        var b = new MeshBuilder();
        // The helicopter's origin is at ground level, just under the skids, whereas the eagle's is
        // in the middle of its body; allow for this when placing a path.
        b.Box(new Vector3(0, 1.5f, 0.2f), new Vector3(1.9f, 1.7f, 3.6f), BoxColors.Band(s_rescueWhite, s_rescueRed));
        b.Wedge(new Vector3(0, 1.45f, 2.5f), new Vector3(1.8f, 1.5f, 1.1f), Palette.Glass);
        b.Box(new Vector3(0, 1.75f, -3.4f), new Vector3(0.36f, 0.42f, 3.6f), s_rescueRed);
        b.Box(new Vector3(0, 2.4f, -5.0f), new Vector3(0.12f, 1.3f, 0.8f), s_rescueWhite);
        b.Box(new Vector3(0, 2.55f, 0.1f), new Vector3(0.5f, 0.35f, 0.9f), Palette.DarkGrey);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Box(new Vector3(side * 1.1f, 0.12f, 0.2f), new Vector3(0.12f, 0.1f, 3.8f), Palette.Steel);
            b.Box(new Vector3(side * 1.0f, 0.45f, 1.1f), new Vector3(0.08f, 0.65f, 0.08f), Palette.Steel);
            b.Box(new Vector3(side * 1.0f, 0.45f, -0.8f), new Vector3(0.08f, 0.65f, 0.08f), Palette.Steel);
        }
        Mesh(root, "Body", b);

        var rotor = root.CreateChild("Rotor");
        // The blades are modelled around their own origin and the object is moved to the mast, so
        // the spin turns them in place.
        rotor.Transform.LocalPosition = new Vector3(0, 2.8f, 0.1f);
        var r = new MeshBuilder();
        r.Box(Vector3.Zero, new Vector3(10.5f, 0.06f, 0.35f), Palette.Black);
        r.Box(Vector3.Zero, new Vector3(0.35f, 0.06f, 10.5f), Palette.Black);
        r.Cylinder(new Vector3(0, -0.25f, 0), new Vector3(0, 0.1f, 0), 0.18f, 6, Palette.Steel);
        Mesh(rotor, "Blades", r);
        animators.Add((Spinner(rotor, Vector3.UnitY, 5), Spin));

        var tail = root.CreateChild("TailRotor");
        // Set 0.2 to the side so the blade clears the tail fin, which is only 0.12 thick; turning
        // about X keeps the blade parallel to the fin.
        tail.Transform.LocalPosition = new Vector3(0.2f, 2.4f, -5.0f);
        var t = new MeshBuilder();
        t.Box(Vector3.Zero, new Vector3(0.05f, 1.6f, 0.2f), Palette.Black);
        Mesh(tail, "Blades", t);
        animators.Add((Spinner(tail, Vector3.UnitX, 8), Spin));
        return root;
    }

    /// <summary>A boulder turning about its own middle (the plain rock mesh sits on its base).</summary>
    public static SceneObject Boulder(SceneObject parent, string name, int seed, float size)
    {
        var obj = parent.CreateChild(name);
        var rock = Props.RockMesh(seed, size);
        // Moves the centre of the rock's bounds to the origin, which is why callers give a
        // boulder's centre height, such as half its size when it touches the road.
        var b = new MeshBuilder { Transform = Matrix4x4.CreateTranslation(-rock.LocalBounds.Center) };
        b.Append(rock);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = b.ToMesh() });
        return obj;
    }

    /// <summary>A glowing disc of sun, drawn flat so it reads through the haze.</summary>
    public static SceneObject Sun(SceneObject parent, float radius)
    {
        var obj = parent.CreateChild("Sun");
        // The sphere is scaled by its diameter, so a radius of 3 gives a scale of 6.
        obj.Transform.LocalScale = new Vector3(radius * 2f);
        obj.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Sphere,
            Material = new Material { Color = ColorRgba.Hex(0xFFB347), Unlit = true, Emission = 1f },
        });
        return obj;
    }

    /// <summary>
    /// Registers the clip under Spin, so callers must list the returned animator with that same
    /// name.
    /// </summary>
    private static Animator Spinner(SceneObject obj, Vector3 axis, int turnsPerSecond)
    {
        var animator = obj.AddComponent(new Animator());
        animator.AddState(new SpinClip(Spin, axis, turnsPerSecond));
        return animator;
    }

    /// <summary>
    /// The mesh goes on a child of the part, so it follows whatever animation moves that part.
    /// </summary>
    private static void Mesh(SceneObject parent, string name, MeshBuilder b)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Mesh = b.ToMesh() });
    }
}
