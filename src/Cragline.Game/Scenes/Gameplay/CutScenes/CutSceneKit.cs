using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Rendering;
using Cragline.Engine.Ui;
using Cragline.Game.Behaviours.Gameplay;
using Cragline.Game.Content;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Gameplay.CutScenes;

/// <summary>
/// What every cut-scene is made of: an inactive root with its player, a letterboxed camera
/// that outranks the level's cameras and flies a path, and a line of caption.
/// </summary>
internal sealed class CutSceneKit
{
    public const int CameraPriority = 50;
    public const string CameraState = "path";
    public const string ActorState = "move";

    private readonly List<(Animator Animator, string State)> _animators = new();
    private readonly List<ParticleEffect> _effects = new();
    private readonly List<CutSceneCue> _cues = new();

    public CutSceneKit(SceneObject parent, string name, float length, CutSceneStage stage, bool active = false)
    {
        Root = parent.CreateChild(name, active);
        Length = length;
        Player = Root.AddComponent(new CutScenePlayer { Length = length, Stage = stage });
    }

    public SceneObject Root { get; }
    public float Length { get; }
    public CutScenePlayer Player { get; }

    /// <summary>Animators the cut-scene starts, to add to (actors with parts of their own).</summary>
    public List<(Animator Animator, string State)> Animators => _animators;

    /// <summary>Turns a world point into the root's own space (paths are kept there).</summary>
    public Vector3 Local(Vector3 world) => Root.Transform.InverseTransformPoint(world);

    /// <summary>The cut-scene's camera, flying through world points while looking at others.</summary>
    public Camera Camera(float[] times, Vector3[] worldPoints, Vector3[] worldLooks, float fieldOfView = 55f)
    {
        var obj = Root.CreateChild("CutSceneCamera");
        var camera = obj.AddComponent(new Camera
        {
            Priority = CameraPriority, Letterbox = 1f, FieldOfView = fieldOfView, ClearColor = Style.SandLight,
        });
        Animate(obj, new CameraPathClip(CameraState, times, ToLocal(worldPoints), ToLocal(worldLooks)));
        return camera;
    }

    /// <summary>Sends an actor along world points, facing where it goes.</summary>
    public void Fly(SceneObject actor, float[] times, Vector3[] worldPoints) =>
        Animate(actor, new CameraPathClip(ActorState, times, ToLocal(worldPoints)));

    public void Animate(SceneObject obj, AnimationClip clip)
    {
        var animator = obj.GetComponent<Animator>() ?? obj.AddComponent(new Animator());
        animator.AddState(clip);
        _animators.Add((animator, clip.Name));
    }

    /// <summary>An effect that starts with the cut-scene (or on a cue, when <paramref name="atStart"/> is off).</summary>
    public ParticleEffect Effect(SceneObject parent, string name, Vector3 world, ParticleEffect effect, bool atStart = true)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.Position = world;
        obj.AddComponent(effect);
        if (atStart) _effects.Add(effect);
        return effect;
    }

    /// <summary>An effect that is already in place and starts with the cut-scene.</summary>
    public void StartWith(ParticleEffect effect) => _effects.Add(effect);

    public void Cue(float at, Action run) => _cues.Add(new CutSceneCue(at, run));

    /// <summary>A line of text over the lower part of the picture, clear of the bottom banner.</summary>
    public Label Caption(string text)
    {
        var canvas = Root.CreateChild("Caption");
        canvas.AddComponent(new Canvas { SortOrder = 2 });
        var label = Ui.Text(canvas, "Text", text, Box.Bottom(118, 1000, 48), Style.HeadingSize, Style.Text);
        label.Shadow = true;
        return label;
    }

    /// <summary>
    /// The speed button every cut-scene carries, top right inside the picture, clear of the
    /// caption, the opening's skip and its sky buttons: it plays the cut-scene at 1.5 and back.
    /// </summary>
    private void SpeedButton()
    {
        var canvas = Root.CreateChild("SpeedControl");
        canvas.AddComponent(new Canvas { SortOrder = 4 });
        var button = Ui.Button(canvas, "Speed", CutSceneSpeedLabel.SpeedUp, Box.TopRight(24, 92, 200, 60), Style.Ghost);
        var controller = canvas.AddComponent(new CutsceneSpeedController { timeline = Player, speedUpButton = button });
        canvas.AddComponent(new CutSceneSpeedLabel { Controller = controller, Text = button.Owner.Find("Text")!.GetComponent<Label>()! });
    }

    /// <summary>Hands the collected animators, effects and cues to the player, in time order, and adds the speed button.</summary>
    public CutScenePlayer Finish()
    {
        SpeedButton();
        Player.Animators = _animators.Select(a => a.Animator).ToArray();
        Player.States = _animators.Select(a => a.State).ToArray();
        Player.Effects = _effects.ToArray();
        Player.Cues = _cues.OrderBy(c => c.At).ToArray();
        return Player;
    }

    private Vector3[] ToLocal(Vector3[] world)
    {
        var local = new Vector3[world.Length];
        for (int i = 0; i < world.Length; i++) local[i] = Local(world[i]);
        return local;
    }

    public static ParticleEffect Confetti(ColorRgba color) => new()
    {
        Color = color, Rate = 36f, Lifetime = 2.6f, Speed = 6.5f, Size = 0.16f, Looping = true,
    };

    public static ParticleEffect Dust(float size, float rate, bool looping, float duration = 1.2f) => new()
    {
        Color = ColorRgba.Hex(0xB89772), Rate = rate, Lifetime = 2.8f, Speed = 3.5f, Size = size, Looping = looping, Duration = duration,
    };
}
