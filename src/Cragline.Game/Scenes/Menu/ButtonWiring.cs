using Cragline.Engine.Core;

namespace Cragline.Game.Scenes.Menu;

/// <summary>
/// What a button of the menu was wired to, call by call in press order, so checks over the built
/// scene can see every target and argument (a lambda alone would hide them).
/// </summary>
public sealed class ButtonWiring : Component
{
    private readonly List<WiredCall> _calls = [];

    public IReadOnlyList<WiredCall> Calls => _calls;

    internal void Add(WiredCall call) => _calls.Add(call);
}
