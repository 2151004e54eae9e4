/*
 * Checks the two promises StreamFeeder makes to the owner of a stream: it keeps calling the feed
 * callback from another thread while the stream is added, and once Remove returns no call for it
 * is running or follows. The shared counters and flags go through Volatile or Interlocked because
 * two threads touch them.
 */
using Cragline.Desktop.Audio;

namespace Cragline.Desktop.Tests;

public sealed class StreamFeederTests
{
    private sealed class Stream
    {
        public int Fed;
    }

    [Fact]
    public void A_stream_is_topped_up_on_the_side_until_it_is_taken_off()
    {
        var music = new Stream();
        using var feeder = new StreamFeeder<Stream>(s => Interlocked.Increment(ref s.Fed));
        feeder.Add(music);
        // The second Add must not keep the stream in the feeder after the single Remove below.
        feeder.Add(music);
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref music.Fed) >= 3, TimeSpan.FromSeconds(5)), "never fed");

        feeder.Remove(music);
        int fed = Volatile.Read(ref music.Fed);
        // Five intervals give a feeder that still held the stream several chances to raise the
        // count.
        Thread.Sleep(StreamFeeder<Stream>.Interval * 5);
        Assert.Equal(fed, Volatile.Read(ref music.Fed));
    }

    [Fact]
    public void Taking_a_stream_off_waits_for_a_top_up_in_progress()
    {
        // A stream is rewound or freed right after it is taken off: no top-up may still be reading it.
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var engine = new Stream();
        int feeding = 0;
        using var feeder = new StreamFeeder<Stream>(s =>
        {
            Volatile.Write(ref feeding, 1);
            inside.Set();
            release.Wait();
            Volatile.Write(ref feeding, 0);
        });
        feeder.Add(engine);
        Assert.True(inside.Wait(TimeSpan.FromSeconds(5)), "never fed");

        using var removed = new ManualResetEventSlim();
        // Starts at -1 so that 0 can only come from the remover thread reading the flag after
        // Remove returned.
        int feedingWhenRemoved = -1;
        var remover = new Thread(() =>
        {
            feeder.Remove(engine);
            Volatile.Write(ref feedingWhenRemoved, Volatile.Read(ref feeding));
            removed.Set();
        });
        remover.IsBackground = true;
        remover.Start();
        // The callback is still blocked on release, so Remove must not have returned yet.
        Assert.False(removed.Wait(TimeSpan.FromMilliseconds(100)), "taken off while a top-up was reading it");
        release.Set();
        Assert.True(removed.Wait(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, Volatile.Read(ref feedingWhenRemoved));
    }
}
