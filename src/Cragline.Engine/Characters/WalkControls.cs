using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Characters;

/// <summary>The on-screen arrow pad and run button of the on-foot character.</summary>
public sealed class WalkControls
{
    public required SceneObject Root { get; init; }
    public required Button Up { get; init; }
    public required Button Down { get; init; }
    public required Button Left { get; init; }
    public required Button Right { get; init; }
    public required Button Run { get; init; }

    /// <summary>The held arrows as a direction: x right, y forward.</summary>
    public Vector2 Direction =>
        new((Held(Right) ? 1f : 0f) - (Held(Left) ? 1f : 0f), (Held(Up) ? 1f : 0f) - (Held(Down) ? 1f : 0f));

    public bool Running => Held(Run);

    private static bool Held(Button b) => b.Pressed && b.IsActiveAndEnabled;
}
