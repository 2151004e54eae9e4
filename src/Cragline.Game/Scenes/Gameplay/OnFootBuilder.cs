using System.Numerics;
using Cragline.Engine.Characters;
using Cragline.Engine.Core;
using Cragline.Engine.Physics;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Controls;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;
using Cragline.Game.Scenes.World;

namespace Cragline.Game.Scenes.Gameplay;

/// <summary>
/// The group used while walking: the driver on foot (model, motor, kinematic body and collider,
/// the boarding logic), the camera over their shoulder, the walking pad and a hint. It stays off
/// until the opening cut-scene is over.
/// </summary>
internal static class OnFootBuilder
{
    /// <summary>
    /// Only the start point and yaw are read from the layout, so the group itself is not tied to
    /// that level.
    /// </summary>
    public static OnFoot Build(Scene scene, LevelLayout start)
    {
        var group = scene.CreateRoot("ThirdPersonComponents", active: false);

        var character = group.CreateChild("ThirdPerson");
        character.Transform.Position = start.CharacterStart;
        character.Transform.Rotation = Orientation.Yaw(start.CharacterYaw);
        // The same array goes to OutfitLook and into the returned OnFoot, so both refer to the
        // same Material objects.
        var outfits = Outfits();
        var cowboy = Dress(character, outfits);

        character.AddComponent(new Rigidbody { IsKinematic = true });
        // Centred at half its height of 1.8, so the box runs from the feet at 0 up to 1.8. It is
        // kept in a variable for the camera below.
        var body = character.AddComponent(new BoxCollider { Center = new Vector3(0, 0.9f, 0), Size = new Vector3(0.6f, 1.8f, 0.6f) });
        var motor = character.AddComponent(new CharacterMotor { WalkSpeed = 4f, RunSpeed = 7.5f });
        var control = character.AddComponent(new ThirdPersonCollisionControl { Cowboy = cowboy });

        var cameraObject = group.CreateChild("ThirdPersonCamera");
        cameraObject.AddComponent(new Camera { Priority = 1, FieldOfView = 60f, ClearColor = Style.SandLight });
        var follow = cameraObject.AddComponent(new FollowCamera
        {
            Target = character.Transform, AlignWithTarget = false, Distance = 5.5f, Height = 2.6f, LookHeight = 1.5f, Stiffness = 6f,
        });
        cameraObject.AddComponent(new PlaceBehind { Follow = follow });
        cameraObject.AddComponent(new CameraKeptClear { Follow = follow, Own = body });
        // Set last because the motor is made before the camera exists.
        motor.View = cameraObject.Transform;

        var hud = group.CreateChild("WalkHud");
        hud.AddComponent(new Canvas { SortOrder = 1 });
        var walk = WalkControlsBuilder.Build(hud, motor);
        var hint = Ui.Panel(hud, "Hint", Box.Bottom(104, 560, 78), Style.Scrim, Style.CardCorner);
        Ui.Text(hint, "Text", "Walk into a glowing ring to board", Box.Top(8, 540, 36), Style.BodySize, Style.Text);
        var keys = Ui.Text(hint, "Keys", "", Box.Top(44, 540, 28), Style.SmallSize, Style.Sand);
        hint.AddComponent(new DevicePrompt { Text = keys, Keyboard = "{Walk} to walk, {Run} to run" });
        hint.AddComponent(new TimedHide { Seconds = 12f });

        return new OnFoot(group, character, cowboy, walk.Root, control, outfits);
    }

    /// <summary>One material per outfit: the character screen's purchases pick one by number.</summary>
    private static Material[] Outfits()
    {
        var materials = new Material[CharacterModels.OutfitCount];
        // Outfit numbers start at 1 and the array at 0, so materials[0] takes the shirt colour of
        // outfit 1.
        for (int i = 0; i < materials.Length; i++)
            materials[i] = new Material { Color = CharacterModels.Look(i + 1).Shirt };
        return materials;
    }

    /// <summary>
    /// The model in outfit 1 (the free one), with every outfit's meshes ready for its parts; the
    /// model's own renderer holds the outfit material and draws nothing.
    /// </summary>
    private static SceneObject Dress(SceneObject character, Material[] outfits)
    {
        var cowboy = CharacterModels.Build(1, character);
        cowboy.Name = "Cowboy";
        var wearer = cowboy.AddComponent(new MeshRenderer { Shape = PrimitiveShape.None, Material = outfits[0] });

        var names = CharacterModels.PartNames;
        var parts = new MeshRenderer[names.Count];
        for (int p = 0; p < parts.Length; p++) parts[p] = cowboy.Find(names[p])!.GetComponent<MeshRenderer>()!;

        // Outfit 1 is the body as built: the free outfit puts no new mesh on screen when play begins.
        var meshes = new MeshData[outfits.Length][];
        meshes[0] = [.. parts.Select(part => part.Mesh!)];
        for (int o = 1; o < outfits.Length; o++)
        {
            var model = CharacterModels.Build(o + 1, new SceneObject("Wardrobe"));
            meshes[o] = new MeshData[parts.Length];
            for (int p = 0; p < parts.Length; p++) meshes[o][p] = model.Find(names[p])!.GetComponent<MeshRenderer>()!.Mesh!;
        }
        cowboy.AddComponent(new OutfitLook { Wearer = wearer, Outfits = outfits, Parts = parts, Meshes = meshes });
        return cowboy;
    }
}
