using System.Numerics;
using Cragline.Engine.Core;

namespace Cragline.Game.Audio;

/// <summary>A rate per axis and the axes it is applied in (the object's own by default).</summary>
public sealed class Vector3andSpace
{
    public Vector3 value;
    public Space space = Space.Self;
}
