/*
 * Builds the scene content for tests that begin on foot. Build is called while the scene is being
 * set up: it creates the character with its outfit, checkpoints and driving objects, then five
 * vehicles with matching zones, and returns them all in one object. The arrays run in vehicle
 * order, so vehicle n is at index n - 1 in both Jeeps and Zones.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Vehicles;
using Cragline.Game.Content;
using Cragline.Game.Tests.Level;

namespace Cragline.Game.Tests.Content;

/// <summary>The on-foot character beside five parked vehicles (the rig's vehicle is the first), each with its boarding zone.</summary>
internal sealed class OnFootRig
{
    public ThirdPersonCollisionControl Character { get; private init; } = null!;
    public SceneObject[] Jeeps { get; private init; } = [];
    public SceneObject[] Zones { get; private init; } = [];
    /// <summary>The renderers of the character's parts.</summary>
    public MeshRenderer[] Outfit { get; private init; } = [];
    /// <summary>
    /// Both outfit renderers share this one material until the character control picks another.
    /// </summary>
    public Material SceneOutfit { get; private init; } = null!;

    public static OnFootRig Build(Scene scene, LevelRig rig)
    {
        var root = scene.CreateRoot("ThirdPerson");
        // The character shares x = -40 with the zones, which lie at z = 10 to 50, so it starts
        // outside them. The vehicles are parked well away at z = -50.
        root.Transform.LocalPosition = new Vector3(-40, 0, 0);
        root.AddComponent(new Rigidbody { IsKinematic = true });
        root.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.8f, 0.6f) });
        var character = root.AddComponent(new ThirdPersonCollisionControl());
        character.Cowboy = root.CreateChild("Cowboy");
        var sceneOutfit = new Material { Texture = Named("scene") };
        MeshRenderer[] outfit =
        [
            character.Cowboy.AddComponent(new MeshRenderer { Material = sceneOutfit }),
            character.Cowboy.CreateChild("Head").AddComponent(new MeshRenderer { Material = sceneOutfit }),
        ];
        character.VirtualButtons = root.CreateChild("VirtualButtons");
        character.CowboyMat = [new Material { Texture = Named("c2") }, new Material { Texture = Named("c3") }, new Material { Texture = Named("c4") }];
        // One group per level, so level n uses index n - 1. They start inactive, which lets a test
        // see which one gets switched on.
        character.Checkpoints = Enumerable.Range(1, 5).Select(n => scene.CreateRoot("Checkpoints" + n, active: false)).ToArray();
        character.required = [scene.CreateRoot("DrivingHud", active: false)];

        var jeeps = new SceneObject[5];
        var zones = new SceneObject[5];
        for (int i = 0; i < 5; i++)
        {
            var jeep = i == 0 ? rig.Vehicle : scene.CreateRoot("Jeep_" + (i + 1));
            jeep.Transform.LocalPosition = new Vector3(10 * i, 0, -50);
            // Tagged as the player's from the start, so a test can show that the character control
            // clears the tag.
            jeep.Tag = "Player";
            // The first vehicle comes from the level rig and may already have a body and collider,
            // so these are added only where missing.
            if (jeep.GetComponent<Rigidbody>() is null) jeep.AddComponent(new Rigidbody());
            if (jeep.GetComponent<BoxCollider>() is null) jeep.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 4) });
            // The catalog counts from 1, hence i + 1. The controller starts disabled, so boarding
            // has to enable it.
            jeep.AddComponent(new CarController(VehicleCatalog.Get(i + 1)) { Enabled = false });
            jeeps[i] = jeep;
            zones[i] = LevelRig.Zone(scene, "Jeep_" + (i + 1), new Vector3(-40, 0, 10 * (i + 1)));
        }
        character.Jeep_1 = jeeps[0];
        character.Jeep_2 = jeeps[1];
        character.Jeep_3 = jeeps[2];
        character.Jeep_4 = jeeps[3];
        character.Jeep_5 = jeeps[4];

        return new OnFootRig { Character = character, Jeeps = jeeps, Zones = zones, Outfit = outfit, SceneOutfit = sceneOutfit };
    }

    /// <summary>A one-pixel texture whose name tells the outfits apart.</summary>
    private static TextureData Named(string name) => new(name, 1, 1, [0xFFFFFFFF]);
}
