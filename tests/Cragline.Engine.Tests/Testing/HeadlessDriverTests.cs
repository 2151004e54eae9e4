using Cragline.Engine.Core;
using Cragline.Engine.Input;
using Cragline.Engine.Tests.Core;

namespace Cragline.Engine.Tests.Testing;

public sealed class HeadlessDriverTests
{
    /// <summary>Notes, each frame, whether the key was held when the behaviours ran.</summary>
    private sealed class KeyWatcher : Behaviour
    {
        public List<bool> Held { get; } = [];

        protected internal override void OnUpdate() => Held.Add(Input.IsHeld(Key.Space));
    }

    [Fact]
    public void The_before_frame_hook_runs_once_ahead_of_every_frame_whichever_way_frames_are_run()
    {
        KeyWatcher watcher = null!;
        using var f = new EngineFixture(0.1f).WithScene(0, s => watcher = s.CreateRoot("Watcher").AddComponent(new KeyWatcher())).Start();
        var seenAt = new List<long>();
        // Holds the key on odd frames only: what the frame's behaviours see is what the hook set.
        f.Driver.BeforeFrame = () =>
        {
            seenAt.Add(f.Runtime.Clock.FrameCount);
            f.Runtime.Input.SetKey(Key.Space, f.Runtime.Clock.FrameCount % 2 == 1);
        };

        f.Driver.Frame();
        f.Driver.Frames(2);
        f.Driver.Advance(0.2);
        f.Driver.AdvanceTo(0.6);
        Assert.True(f.Driver.RunUntil(() => f.Runtime.Clock.FrameCount == 8, 1.0));
        f.Driver.Frame(0.5);

        Assert.Equal([0L, 1, 2, 3, 4, 5, 6, 7, 8], seenAt);
        Assert.Equal([false, true, false, true, false, true, false, true, false], watcher.Held);
        Assert.Equal(1.3, f.Runtime.Clock.RealTime, 6);
    }
}
