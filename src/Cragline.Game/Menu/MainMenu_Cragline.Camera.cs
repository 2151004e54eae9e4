using Cragline.Engine.Core;
using Cragline.Engine.Rendering;

namespace Cragline.Game.Menu;

public sealed partial class MainMenu_Cragline
{
    /// <summary>Camera moves of <see cref="MMCamera"/>, by animation state.</summary>
    public const string IntroShot = "MainManuCam_1Animation";
    public const string IntoGarage = "movein";
    public const string OutOfGarage = "moveout";
    public const string ToCharacters = "tocharacters";
    public const string FromCharacters = "fromcharacters";

    /// <summary>The menu camera, with an animator holding every move above.</summary>
    public SceneObject MMCamera = null!;

    /// <summary>Into the garage.</summary>
    public void MoveIN() => PlayCamera(IntoGarage);

    /// <summary>Back out of the garage.</summary>
    public void MoveOut() => PlayCamera(OutOfGarage);

    /// <summary>Over to the outfits on their stand, and back.</summary>
    public void MoveToCharacters() => PlayCamera(ToCharacters);

    public void MoveFromCharacters() => PlayCamera(FromCharacters);

    private void PlayCamera(string state) => MMCamera.GetComponent<Animator>()!.Play(state);
}
