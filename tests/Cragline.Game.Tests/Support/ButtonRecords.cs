using System.Reflection;
using Cragline.Engine.Core;
using Cragline.Engine.Ui;

namespace Cragline.Game.Tests.Support;

/// <summary>What is wrong with a built button's wiring, read from the record it carries.</summary>
internal static class ButtonRecords
{
    /// <summary>
    /// A listener without its record (a bare lambda), or a record naming an operation its target
    /// does not have, or a target that is not a live component of the scene.
    /// </summary>
    public static IEnumerable<string> Faults(Button button, Func<SceneObject, bool> inScene)
    {
        string where = button.Owner.Path;
        if (button.Calls.Count != button.Listeners.Count)
            yield return $"{where}: {button.Listeners.Count} listeners but {button.Calls.Count} recorded calls";
        foreach (var call in button.Calls)
        {
            var parameters = call.Argument is null ? Type.EmptyTypes : [call.Argument.GetType()];
            if (call.Target.GetType().GetMethod(call.Operation, BindingFlags.Instance | BindingFlags.Public, parameters) is null)
                yield return $"{where}: {call.Target.GetType().Name} has no operation {call.Operation}({string.Join(", ", parameters.Select(p => p.Name))})";
            if (call.Target.Owner is not { IsDestroyed: false } owner || !inScene(owner))
                yield return $"{where}: calls {call.Operation} on {call.Target.GetType().Name}, not a live component of this scene";
        }
    }
}
