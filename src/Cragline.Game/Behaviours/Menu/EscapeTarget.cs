using Cragline.Engine.Core;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>Marks the button Esc presses while its panel is the topmost one showing (back, close, "no").</summary>
public sealed class EscapeTarget : Component
{
}
