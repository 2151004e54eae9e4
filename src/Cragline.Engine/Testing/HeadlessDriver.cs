using System.Numerics;
using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Ui;

namespace Cragline.Engine.Testing;

/// <summary>
/// Runs a runtime frame by frame with fixed steps: tests, the autopilot, benchmarks and the
/// <c>--headless</c> host all run their frames here. Clicking goes through the same button checks
/// a player's press does.
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(Runtime runtime, double frameSeconds = 1.0 / 60.0)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    public Runtime Runtime { get; }
    public double FrameSeconds { get; set; }

    /// <summary>
    /// Runs at the start of every frame, before the tick: a player of the game (the autopilot) sets
    /// its input here, so it wins over whatever the frame before left behind.
    /// </summary>
    public Action? BeforeFrame { get; set; }

    public Scene Scene => Runtime.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public void Frame() => Frame(FrameSeconds);

    /// <summary>One frame of this length (an uneven machine's frame), the usual length unchanged.</summary>
    public void Frame(double seconds)
    {
        BeforeFrame?.Invoke();
        Runtime.Tick(seconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until this much real time has passed.</summary>
    public void Advance(double seconds)
    {
        double target = Runtime.Clock.RealTime + seconds - 1e-9;
        while (Runtime.Clock.RealTime < target) Frame();
    }

    /// <summary>Runs frames until real time reaches <paramref name="realTime"/> since the start.</summary>
    public void AdvanceTo(double realTime)
    {
        while (Runtime.Clock.RealTime < realTime - 1e-9) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        double end = Runtime.Clock.RealTime + limitSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime >= end) return false;
            Frame();
        }
        return true;
    }

    public SceneObject Find(string path) =>
        Scene.Find(path) ?? throw new InvalidOperationException($"No object at '{path}' in scene '{Scene.Name}'.");

    /// <summary>Presses a button by path; false when a player could not have pressed it.</summary>
    public bool Click(string path)
    {
        var button = Find(path).GetComponent<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button.");
        return button.Click();
    }

    /// <summary>Presses a button the way the mouse does: moves over its centre, presses, releases.</summary>
    public bool ClickWithPointer(string path)
    {
        var rect = Find(path).GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{path}' has no rectangle.");
        Runtime.Ui.Layout();
        var centre = new Vector2(rect.Resolved.CenterX, rect.Resolved.CenterY) * Runtime.Ui.Scale;
        bool reachable = Runtime.Ui.ButtonAt(centre / Runtime.Ui.Scale) == rect.Owner.GetComponent<Button>();
        Runtime.Input.SetPointer(centre, true);
        Frame();
        Runtime.Input.SetPointer(centre, false);
        Frame();
        return reachable;
    }

    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Frame();
        Runtime.Input.SetKey(key, false);
    }

    public void HoldKey(Key key, bool down) => Runtime.Input.SetKey(key, down);
}
