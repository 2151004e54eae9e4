/*
 * Assembles the 3D scene that the menu panels are drawn over and returns the objects that the
 * panels' wiring needs. Build sets the light on the scene itself, then creates an inactive root
 * and hangs the backdrop, turntable, vehicles, coins and outfit stand under it, so switching that
 * one root on reveals them together. The camera gets a root of its own and so does not depend on
 * that switch. Vehicles and outfits are all built up front, numbered from 1 but stored from index
 * 0, with just the first of each active.
 */
using System.Numerics;
using Cragline.Engine.Audio;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Audio;
using Cragline.Game.Behaviours.Menu;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;
using Cragline.Game.Content.Models;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The garage behind the menu: the workshop, the turntable with the five vehicles, the stand
/// with the four outfits, the lights and the camera.
/// </summary>
public static class MenuWorldBuilder
{
    /// <summary>
    /// The outfit shot in MenuCameraMoves aims at x -7.25, z 0.6, so moving the stand means moving
    /// that shot too.
    /// </summary>
    public static readonly Vector3 StandPosition = new(-7.2f, 0f, 0.6f);
    private const float StandHeight = 0.3f;
    /// <summary>
    /// Longest a vehicle may appear before it is scaled down. One 6.75 long gets 5.4 / 6.75 = 0.8
    /// on all axes; one 5 long is capped at 1 and keeps its size.
    /// </summary>
    private const float DisplayLength = 5.4f;

    private static readonly SkyMaterial s_workshopSky =
        new("Workshop", ColorRgba.Hex(0x1B2026), ColorRgba.Hex(0x3A4049), ColorRgba.Hex(0x2A2C30), false);

    public static MenuWorld Build(Scene scene)
    {
        Light(scene.Render);
        var environment = scene.CreateRoot("MainMenuEnv", active: false);
        GarageModels.BuildBackdrop(environment);

        var turntable = GarageModels.BuildTurntable(environment);
        // Looked up by name, so the turntable model must keep a child called Platter. The vehicles
        // become its children and turn with it.
        var platter = turntable.Find("Platter")!;
        platter.AddComponent(new AutoRotater { yspeed = 14f });
        var cars = new SceneObject[VehicleCatalog.Count];
        for (int n = 1; n <= cars.Length; n++)
        {
            var car = VehicleModels.Build(n, platter);
            // On the platter's top face, which sits 0.08 above the platter's own origin.
            car.Transform.LocalPosition = new Vector3(0f, GarageModels.PlatterTop - platter.Transform.LocalPosition.Y, 0f);
            // Only the starting angle, relative to the platter, which keeps turning underneath.
            car.Transform.LocalRotation = Orientation.Yaw(150f);
            // The big trucks stand a little smaller on the turntable, so every vehicle fits between the arrows.
            float fit = Math.Min(1f, DisplayLength / VehicleCatalog.Get(n).Length);
            car.Transform.LocalScale = new Vector3(fit, fit, fit);
            car.SetActive(n == 1);
            cars[n - 1] = car;
        }

        var sparkles = environment.CreateChild("ParticleCar");
        sparkles.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var burst = sparkles.AddComponent(new ParticleEffect
        {
            Color = Style.Gold, Rate = 160f, Duration = 0.3f, Lifetime = 0.8f, Speed = 4.5f, Size = 0.09f,
        });

        BuildCoins(environment);
        var characters = BuildStand(environment);
        var camera = BuildCamera(scene);
        return new MenuWorld(environment, camera, cars, burst, characters);
    }

    /// <summary>
    /// Three big gold coins hanging over the workshop. They open a fresh game with a whirl that
    /// winds down to a stop; any other time they turn slowly.
    /// </summary>
    private static void BuildCoins(SceneObject environment)
    {
        var coins = environment.CreateChild("Coins");
        for (int i = 0; i < 3; i++)
        {
            var coin = coins.CreateChild($"Coin_{i + 1}");
            // Gives x 1.7, 0 and -1.7, with the middle coin half a unit higher, at 3.5.
            coin.Transform.LocalPosition = new Vector3(1.7f - i * 1.7f, 3.0f + (i % 2) * 0.5f, -3.4f);
            // Speeds of 40, 52 and 64 keep the three from turning in step.
            coin.AddComponent(new AutoRotater { yspeed = 40f + i * 12f, krnahai = true });
            var face = Scenery.Primitive(coin, "Face", PrimitiveShape.Cylinder, Style.Gold, Vector3.Zero, new Vector3(0.9f, 0.1f, 0.9f));
            // The quarter turn stands the flat cylinder on its edge. It sits on the child so that
            // the spin on the coin object still goes round the upright axis.
            face.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            face.GetComponent<MeshRenderer>()!.Material.Emission = 0.35f;
        }
    }

    private static SceneObject[] BuildStand(SceneObject environment)
    {
        var stand = environment.CreateChild("CharacterStand");
        stand.Transform.LocalPosition = StandPosition;
        // Centred at half its height, so the plinth spans 0 to 0.3 and its foot rests on the
        // floor.
        Scenery.Primitive(stand, "Plinth", PrimitiveShape.Cylinder, ColorRgba.Hex(0x3A3D44),
            new Vector3(0f, StandHeight * 0.5f, 0f), new Vector3(2.2f, StandHeight, 2.2f));
        // Wider than the plinth by 0.16, so a low glowing rim shows around its base.
        var ring = Scenery.Primitive(stand, "Glow", PrimitiveShape.Cylinder, Style.Orange,
            new Vector3(0f, 0.04f, 0f), new Vector3(2.36f, 0.08f, 2.36f));
        ring.GetComponent<MeshRenderer>()!.Material.Emission = 1f;

        var turning = stand.CreateChild("Turning");
        // Lifted to the plinth's top, so the outfits, built at this object's origin, stand on it
        // and turn with it.
        turning.Transform.LocalPosition = new Vector3(0f, StandHeight, 0f);
        turning.Transform.LocalRotation = Orientation.Yaw(200f);
        turning.AddComponent(new AutoRotater { yspeed = 18f });
        var characters = new SceneObject[CharacterCatalog.Count];
        for (int n = 1; n <= characters.Length; n++)
        {
            var character = CharacterModels.Build(n, turning);
            character.SetActive(n == 1);
            characters[n - 1] = character;
        }
        return characters;
    }

    private static SceneObject BuildCamera(Scene scene)
    {
        var obj = scene.CreateRoot("MMCamera");
        // Rests at the home shot, where the intro ends and from which the garage and outfit moves
        // leave.
        var home = MenuCameraMoves.Home.At(0f);
        obj.Transform.LocalPosition = home.Position;
        obj.Transform.LocalRotation = home.Rotation;
        // The clear colour repeats the first colour of the workshop sky; change both together.
        var camera = obj.AddComponent(new Camera { FieldOfView = MenuCameraMoves.FieldOfView, Far = 120f, ClearColor = ColorRgba.Hex(0x1B2026) });
        obj.AddComponent(new WidthKeepingCamera { Camera = camera, FieldOfView = MenuCameraMoves.FieldOfView });
        obj.AddComponent<AudioListener>();
        MenuCameraMoves.AddTo(obj.AddComponent<Animator>());
        return obj;
    }

    /// <summary>Warm lamps from above and in front; a dim, slightly blue fill in the corners.</summary>
    private static void Light(RenderSettings render)
    {
        render.Sky = s_workshopSky;
        // Points down and away from the camera's side of the room, so the light falls on the faces
        // the viewer sees.
        render.SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, -0.6f));
        render.SunColor = ColorRgba.Hex(0xFFE6C4);
        render.Ambient = ColorRgba.Hex(0x8A8078);
        render.FogColor = ColorRgba.Hex(0x23272D);
        render.FogDensity = 0.006f;
    }
}
