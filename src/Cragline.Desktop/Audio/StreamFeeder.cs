namespace Cragline.Desktop.Audio;

/// <summary>
/// Keeps the playing streams (music, engine and gravel loops) topped up from a thread of its own.
/// Topping a stream up waits for the mixer's lock, and a busy machine can keep the mixer holding it
/// for tens of milliseconds: on the main thread every such wait was a dropped frame. A stream's
/// two buffers hold far more than <see cref="Interval"/>, so a short sleep between rounds is enough.
/// </summary>
internal sealed class StreamFeeder<T> : IDisposable where T : class
{
    public static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(10);

    private readonly Action<T> _feed;
    private readonly Lock _gate = new();
    private readonly List<T> _streams = new(8);
    private readonly Thread _thread;
    private volatile bool _stopping;

    public StreamFeeder(Action<T> feed)
    {
        _feed = feed;
        _thread = new Thread(Run) { IsBackground = true, Name = "audio streams" };
        _thread.Start();
    }

    public void Add(T stream)
    {
        lock (_gate)
            if (!_streams.Contains(stream)) _streams.Add(stream);
    }

    /// <summary>Once this returns the stream is not touched again: it may be stopped, rewound or freed.</summary>
    public void Remove(T stream)
    {
        lock (_gate) _streams.Remove(stream);
    }

    /// <summary>Stops the thread; nothing is fed after this returns.</summary>
    public void Dispose()
    {
        _stopping = true;
        _thread.Join();
        lock (_gate) _streams.Clear();
    }

    private void Run()
    {
        while (!_stopping)
        {
            lock (_gate)
            {
                for (int i = 0; i < _streams.Count && !_stopping; i++) _feed(_streams[i]);
            }
            Thread.Sleep(Interval);
        }
    }
}
