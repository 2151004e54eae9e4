/*
 * Checks the small scene-dressing components: AutoRotater, rotation and MovingTextures. StartWith
 * puts one component on an object and runs a single frame, after which a test records the pose,
 * advances the clock and compares. Setting Clock.TimeScale to 0 separates motion on game time from
 * motion on real time. The texture test builds its own scene because it needs two renderers
 * sharing a material.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Game.Audio;
using Cragline.Game.Menu;
using Cragline.Game.Tests.Support;

namespace Cragline.Game.Tests.Audio;

public sealed class DecorativeMotionTests : GameTest
{
    private SceneObject _obj = null!;

    private T StartWith<T>(T component, Quaternion? start = null) where T : Component
    {
        Start(0, 0.05f, 0, scene =>
        {
            _obj = scene.CreateRoot("Thing");
            _obj.Transform.LocalRotation = start ?? Quaternion.Identity;
            _obj.AddComponent(component);
        });
        // This frame already moves the object, so tests take their starting pose after this call
        // and not from the start argument.
        Driver.Frame();
        return component;
    }

    /// <summary>
    /// The angle in degrees, from 0 to 180, of the turn that leads from one rotation to the other.
    /// A quaternion and its negative are the same rotation, hence the absolute value, and the clamp
    /// keeps rounding from giving Acos a value above 1. A dot product of 0.7071 gives 2 × 45 = 90.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    private static Vector3andSpace Rate(float x, float y, float z, Space space = Space.Self) => new() { value = new Vector3(x, y, z), space = space };

    [Fact]
    public void AutoRotater_turns_a_quarter_a_second_of_game_time_and_not_at_all_while_time_stands_still()
    {
        var spin = StartWith(new AutoRotater { yspeed = 90f });
        var from = _obj.Transform.LocalRotation;
        Driver.Advance(1.0);
        Assert.Equal(90f, AngleBetween(from, _obj.Transform.LocalRotation), 1f);

        Clock.TimeScale = 0f;
        var still = _obj.Transform.LocalRotation;
        Driver.Advance(1.0);
        // Compared exactly: with time stopped not even a rounding-sized turn is accepted.
        Assert.Equal(still, _obj.Transform.LocalRotation);
        Assert.Equal(90f, spin.yspeed);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_whirl_winds_down_from_1500_only_while_the_chosen_level_is_the_first(int levelNo, bool whirls)
    {
        // The level number is a static field, so it is set before the component starts and can
        // read it.
        MainMenu_Cragline.levelNo = levelNo;
        var spin = StartWith(new AutoRotater { yspeed = 40f, krnahai = true });
        float[] at = [9.9f, 10.1f, 12.1f, 14.1f];
        // AdvanceTo takes a moment on the clock, not a duration. ToArray runs the lazy query at
        // once and in order, so each speed is read at its own time.
        var seen = at.Select(t => { Driver.AdvanceTo(t); return spin.yspeed; }).ToArray();
        // The speed drops between 9.9 and 10.1 s, again by 12.1 s, and is 0 by 14.1 s. On another
        // level the 40 given at the start stays untouched.
        Assert.Equal(whirls ? [1500f, 800f, 400f, 0f] : [40f, 40f, 40f, 40f], seen);
    }

    [Theory]
    [InlineData(true, 2.0f)]
    [InlineData(false, 0f)]
    public void Rotation_at_time_scale_0_moves_on_real_time_only_when_told_to(bool ignoreTimescale, float metres)
    {
        StartWith(new rotation { moveUnitsPerSecond = Rate(0, 0, 2), rotateDegreesPerSecond = Rate(0, 30, 0), ignoreTimescale = ignoreTimescale });
        // Time stops only after the first frame, so what is measured below happens wholly at time
        // scale 0.
        Clock.TimeScale = 0f;
        var from = _obj.Transform.Position;
        var turnedFrom = _obj.Transform.Rotation;
        Driver.Advance(1.0);

        // Own axes while turning: a curve, so the distance is a little under the 2 m flown.
        Assert.Equal(metres, Vector3.Distance(from, _obj.Transform.Position), 0.05f);
        // The path bends through these 30 degrees, which makes the straight-line distance checked
        // above about 1.98 for 2 flown, inside its 0.05 tolerance.
        Assert.Equal(ignoreTimescale ? 30f : 0f, AngleBetween(turnedFrom, _obj.Transform.Rotation), 0.5f);
    }

    [Fact]
    public void Rotation_moves_along_world_axes_while_it_turns_about_its_own()
    {
        // Tipped on its side, its own up is the world's +X.
        var tipped = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        StartWith(new rotation { moveUnitsPerSecond = Rate(0, 0, 3, Space.World), rotateDegreesPerSecond = Rate(0, 90, 0) }, tipped);
        var from = _obj.Transform.Position;
        var turnedFrom = _obj.Transform.Rotation;
        Driver.Advance(1.0);

        // Landing the full 3 units along Z shows the path stayed straight. Along its own axes the
        // quarter turn would bend it into an arc ending about 2.7 away.
        Assert.True(Vector3.Distance(from + new Vector3(0, 0, 3), _obj.Transform.Position) < 0.01f);
        // A turn about its own up leaves that up where it was.
        Assert.True(Vector3.Distance(Vector3.UnitX, _obj.Transform.Up) < 0.01f);
        Assert.Equal(90f, AngleBetween(turnedFrom, _obj.Transform.Rotation), 1f);
    }

    [Fact]
    public void MovingTextures_sets_the_offset_from_game_time_on_its_own_copy_of_the_surface()
    {
        // Both renderers get this one material, so an offset written to it directly would also
        // move the pond.
        var shared = new Material { Texture = new TextureData("stripes", 1, 1, [0xFFFFFFFF]) };
        MeshRenderer mine = null!, other = null!;
        Start(0, 0.05f, 0, scene =>
        {
            var root = scene.CreateRoot("River");
            mine = root.AddComponent(new MeshRenderer { Shape = PrimitiveShape.Plane, Material = shared });
            root.AddComponent(new MovingTextures { speed = 0.5f });
            other = scene.CreateRoot("Pond").AddComponent(new MeshRenderer { Shape = PrimitiveShape.Plane, Material = shared });
        });

        Driver.AdvanceTo(1.0);
        Assert.Equal(new Vector2(0.5f, 0f), mine.Material.GetTextureOffset(Material.MainTexture));
        Driver.AdvanceTo(2.0);
        // The offset is speed times game time, 0.5 × 2, and it reaches 1 without wrapping back to
        // 0.
        Assert.Equal(new Vector2(1f, 0f), mine.Material.GetTextureOffset(Material.MainTexture));
        Assert.Equal(Vector2.Zero, other.Material.TextureOffset);
        // The river's material is separate, but the texture inside it is still the shared one.
        Assert.Same(shared.Texture, mine.Material.Texture);

        Clock.TimeScale = 0f;
        Driver.Advance(1.0);
        Assert.Equal(new Vector2(1f, 0f), mine.Material.GetTextureOffset(Material.MainTexture));
    }
}
