/*
 * Checks which level object stays active and where the character and the vehicle spawn point are
 * put for a given mode and level. StartWithLevels adds the selection component and its point
 * arrays to the level scene through StartLevel's callback. Levels and environment are settled by
 * the time it returns, but positions are set only in later frames, so the tests run frames before
 * comparing them.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Game.Level;

namespace Cragline.Game.Tests.Level;

public sealed class LevelSelectionTests : LevelTest
{
    private LevelSelection_Cragline _selection = null!;

    private void StartWithLevels(int level, int mode, int vehicleStarts = 5) =>
        StartLevel((scene, _) =>
        {
            var root = scene.CreateRoot("Selection");
            _selection = root.AddComponent(new LevelSelection_Cragline());
            _selection.levels = Points(scene, "Level", 5, active: true);
            // A count of zero gives an empty array, not null, which is the case the last test
            // relies on.
            _selection.PlayerPos = Points(scene, "VehicleStart", vehicleStarts, active: true);
            _selection.ThirdPersonPos = Points(scene, "FootStart", 5, active: true);
            _selection.Env = scene.CreateRoot("Env", active: false);
            _selection.ThirdPerson = scene.CreateRoot("Character");
            _selection.SpawnVehicles = scene.CreateRoot("SpawnVehicles");
        }, level: level, mode: mode);

    /// <summary>
    /// Every point gets its own place and turn, so copying the wrong one shows up: the third lies
    /// at (300, 0, 3), turned by 0.9 radians. Points of different arrays with the same number
    /// coincide.
    /// </summary>
    private static SceneObject[] Points(Scene scene, string name, int count, bool active) =>
        Enumerable.Range(1, count).Select(n =>
        {
            var point = scene.CreateRoot(name + n, active);
            point.Transform.LocalPosition = new Vector3(n * 100, 0, n);
            point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, n * 0.3f);
            return point;
        }).ToArray();

    [Fact]
    public void Level_mode_keeps_only_the_chosen_level_and_places_the_start_a_frame_later()
    {
        StartWithLevels(level: 3, mode: 1);

        // Level numbers count from 1 and arrays from 0, so level 3 keeps index 2.
        Assert.Equal([false, false, true, false, false], _selection.levels.Select(l => l.ActiveSelf));
        Assert.True(_selection.Env.ActiveSelf);
        Assert.Same(_selection, LevelSelection_Cragline.Instance);
        // Still at the origin here, which proves that placement has not happened yet.
        Assert.Equal(Vector3.Zero, _selection.ThirdPerson.Transform.Position);

        Driver.Frame();
        Driver.Frame();
        Assert.Equal(_selection.ThirdPersonPos[2].Transform.Position, _selection.ThirdPerson.Transform.Position);
        Assert.Equal(_selection.ThirdPersonPos[2].Transform.Rotation, _selection.ThirdPerson.Transform.Rotation);
        Assert.Equal(_selection.PlayerPos[2].Transform.Position, _selection.SpawnVehicles.Transform.Position);
        Assert.Equal(_selection.PlayerPos[2].Transform.Rotation, _selection.SpawnVehicles.Transform.Rotation);
    }

    [Fact]
    public void Another_mode_leaves_the_levels_and_starts_as_built_and_only_shows_the_environment()
    {
        StartWithLevels(level: 3, mode: 2);
        // One frame more than the placement test needs, so a start that has not moved by now is
        // not merely late.
        Driver.Frames(3);

        Assert.All(_selection.levels, l => Assert.True(l.ActiveSelf));
        // Env was built hidden, so the selection turned it on in this mode too.
        Assert.True(_selection.Env.ActiveSelf);
        Assert.Equal(Vector3.Zero, _selection.ThirdPerson.Transform.Position);
        Assert.Equal(Vector3.Zero, _selection.SpawnVehicles.Transform.Position);
    }

    [Fact]
    public void Without_vehicle_starts_only_the_character_is_placed()
    {
        StartWithLevels(level: 2, mode: 1, vehicleStarts: 0);
        Driver.Frames(3);

        // Level 2 uses index 1, at (200, 0, 2); the empty vehicle array must not keep the
        // character from being placed.
        Assert.Equal(_selection.ThirdPersonPos[1].Transform.Position, _selection.ThirdPerson.Transform.Position);
        Assert.Equal(Vector3.Zero, _selection.SpawnVehicles.Transform.Position);
    }
}
