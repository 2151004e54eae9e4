using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Game.Menu;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// The menu camera's framings and the moves between them. The home framing leaves the left of
/// the screen to the menu and puts the turntable right of centre; the garage framing comes
/// closer; the outfit stand stands beside the turntable.
/// </summary>
public static class MenuCameraMoves
{
    public const float FieldOfView = 34f;

    public static readonly CameraShot Overhead = new(new Vector3(3f, 10f, 24f), new Vector3(0f, 0.4f, 0f));
    public static readonly CameraShot Home = new(new Vector3(-1.8f, 3.0f, 11.6f), new Vector3(0.75f, 1.1f, 0f));
    public static readonly CameraShot Garage = new(new Vector3(3.2f, 2.6f, 10.6f), new Vector3(0.1f, 1.0f, 0f));
    public static readonly CameraShot Characters = new(new Vector3(-5.9f, 1.6f, 6.6f), new Vector3(-7.25f, 0.8f, 0.6f));

    private const float IntroSeconds = 2.6f;
    private const float MoveSeconds = 1.1f;

    public static Animator AddTo(Animator animator) => animator
        .AddState(Move(MainMenu_Cragline.IntroShot, Overhead, Home, IntroSeconds))
        .AddState(Move(MainMenu_Cragline.IntoGarage, Home, Garage, MoveSeconds))
        .AddState(Move(MainMenu_Cragline.OutOfGarage, Garage, Home, MoveSeconds))
        .AddState(Move(MainMenu_Cragline.ToCharacters, Home, Characters, MoveSeconds))
        .AddState(Move(MainMenu_Cragline.FromCharacters, Characters, Home, MoveSeconds));

    private static KeyframeClip Move(string name, CameraShot from, CameraShot to, float seconds) =>
        new(name, loop: false, from.At(0f), to.At(seconds));
}
