using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Game.Behaviours.Menu;

/// <summary>
/// Esc presses the topmost back button a player could press now. On the home panel that is the
/// exit button, so Esc asks before the game quits and never quits by itself.
/// </summary>
public sealed class EscapeToBack : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.Escape) && !Input.WasPressed(PadButton.B)) return;
        var drawn = Runtime.Ui.DrawList;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var owner = drawn[i].Owner;
            if (owner.GetComponent<EscapeTarget>() is null || owner.GetComponent<Button>() is not { CanClick: true } button) continue;
            button.Click();
            return;
        }
    }
}
