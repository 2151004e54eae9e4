/*
 * Builds a small stand-alone landscape from primitives, with its own camera, all under one "Level"
 * root that is returned to the caller.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Scenes;

/// <summary>A patch of desert under the level camera: sand, a dirt track and a few mesas.</summary>
public static class LevelGroundBuilder
{
    public static SceneObject Build(Scene scene)
    {
        var level = scene.CreateRoot("Level");
        Scenery.Primitive(level, "Ground", PrimitiveShape.Plane, Style.Sand, Vector3.Zero, new Vector3(240, 1, 240));
        // Raised 0.02 above the sand, since two planes at the same height would flicker against
        // each other.
        Scenery.Primitive(level, "Track", PrimitiveShape.Plane, Style.Dune, new Vector3(0, 0.02f, 20), new Vector3(10, 1, 160));
        // Solid shapes sit at half their height to rest on the ground: 12 high, so y = 6.
        Scenery.Primitive(level, "Mesa", PrimitiveShape.Cube, Style.Rock, new Vector3(-28, 6, 60), new Vector3(24, 12, 18), yaw: 12);
        Scenery.Primitive(level, "Butte", PrimitiveShape.Cylinder, Style.OrangeDeep, new Vector3(34, 9, 80), new Vector3(10, 18, 10));
        Scenery.Primitive(level, "Boulder", PrimitiveShape.Sphere, Style.Rock, new Vector3(9, 1.2f, 14), new Vector3(3, 2.4f, 3));
        Scenery.Camera(level, "MainCamera", new Vector3(0, 12, -24), pitch: 22);
        return level;
    }
}
