/*
 * Moves keyboard and pad focus over the elements of the last layout. ProcessInput calls
 * ProcessKeyboard last, after Layout has rebuilt _drawList, which the reachability test and both
 * focus searches read. Tab walks that list in draw order, while arrows pick the best-scoring
 * neighbour by position; both searches hand their choice to SetFocus, which keeps the elements'
 * own Focused flags in step.
 */
using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;

namespace Cragline.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// Tab and arrows move one visible focus among the elements a pointer could reach right now
    /// (so a popup keeps focus to itself); Enter or pad A presses; left and right move a slider.
    /// </summary>
    private void ProcessKeyboard(InputState input)
    {
        // Comes before the navigation check, so focus on an element since hidden, disabled or
        // covered is dropped even while KeyboardNavigation is off.
        if (Focused is not null && !IsReachable(Focused)) SetFocus(null);
        if (!KeyboardNavigation) return;

        bool tab = input.WasPressed(Key.Tab);
        bool shift = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        var dir = Vector2.Zero;
        if (input.WasPressed(Key.Up) || input.WasPressed(PadButton.DPadUp)) dir = new(0, -1);
        else if (input.WasPressed(Key.Down) || input.WasPressed(PadButton.DPadDown)) dir = new(0, 1);
        else if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.DPadLeft)) dir = new(-1, 0);
        else if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.DPadRight)) dir = new(1, 0);

        // A focused slider takes left and right itself, a tenth of its range per press (0.5 on a
        // range of 0 to 5); zeroing dir keeps that press from also moving focus.
        if (Focused is Slider fs && dir.Y == 0 && dir.X != 0)
        {
            fs.Value += dir.X * (fs.MaxValue - fs.MinValue) * 0.1f;
            dir = Vector2.Zero;
        }

        if (tab) MoveFocusInOrder(shift ? -1 : 1);
        else if (dir != Vector2.Zero) MoveFocus(dir);

        if ((input.WasPressed(Key.Enter) || input.WasPressed(PadButton.A)) && Focused is Button fb)
            fb.Click();
    }

    public void SetFocus(Component? target)
    {
        if (Focused is Button ob) ob.Focused = false;
        if (Focused is Slider os) os.Focused = false;
        Focused = target;
        if (target is Button nb) nb.Focused = true;
        if (target is Slider ns) ns.Focused = true;
    }

    private bool IsReachable(Component c)
    {
        if (!c.IsActiveAndEnabled || c.Owner.GetComponent<UiRect>() is not { } r) return false;
        if (c is Button { Interactable: false } || c is Slider { Interactable: false }) return false;
        var center = new Vector2(r.Resolved.CenterX, r.Resolved.CenterY);
        var hit = HitTest(center);
        // A hit on a button's child counts as the button, as in ButtonAt; a panel covering the
        // centre has another owner, so the test fails.
        return hit is not null && (hit.Owner == c.Owner || hit.Owner.GetComponentInParent<Button>() == c);
    }

    private static Component? FocusableOn(UiRect r) =>
        (Component?)r.Owner.GetComponent<Button>() ?? r.Owner.GetComponent<Slider>();

    private void MoveFocusInOrder(int step)
    {
        int start = -1;
        for (int i = 0; i < _drawList.Count; i++)
            if (FocusableOn(_drawList[i]) is { } f && f == Focused) { start = i; break; }
        int n = _drawList.Count;
        for (int k = 1; k <= n; k++)
        {
            // The double modulo keeps backward steps in range: start 0, step -1 and n 5 give -1,
            // then 4. With no start, the walk begins at either end.
            int i = start < 0 ? (step > 0 ? k - 1 : n - k) : ((start + k * step) % n + n) % n;
            if (FocusableOn(_drawList[i]) is { } f && IsReachable(f)) { SetFocus(f); return; }
        }
    }

    private void MoveFocus(Vector2 dir)
    {
        if (Focused is null) { MoveFocusInOrder(1); return; }
        var from = Focused.Owner.GetComponent<UiRect>()!.Resolved;
        var origin = new Vector2(from.CenterX, from.CenterY);
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var r in _drawList)
        {
            if (FocusableOn(r) is not { } f || f == Focused || !IsReachable(f)) continue;
            var to = new Vector2(r.Resolved.CenterX, r.Resolved.CenterY) - origin;
            float along = Vector2.Dot(to, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X != 0 ? to.Y : to.X);
            // Sideways distance weighs 2.5 times: 100 ahead and 20 aside scores 150, beating 60
            // ahead and 40 aside at 160.
            float score = along + across * 2.5f;
            if (score < bestScore) { bestScore = score; best = f; }
        }
        if (best is not null) SetFocus(best);
    }
}
