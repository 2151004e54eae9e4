using System.Numerics;
using Cragline.Engine.Rendering;
using Cragline.Game.Content.CutScenes;

namespace Cragline.Game.Scenes.Menu;

/// <summary>Where the menu camera stands and what it looks at.</summary>
public readonly record struct CameraShot(Vector3 Position, Vector3 LookAt)
{
    public TransformKey At(float time) => new(time, Position, Orientation.Look(LookAt - Position));
}
