namespace Cragline.Engine.Platform;

/// <summary>A device for tests: memory set by hand, addresses recorded instead of opened.</summary>
public sealed class FixedDevice : IDevice
{
    private readonly List<string> _openedUrls = [];

    public FixedDevice(int memoryMb = 4096) => MemoryMb = memoryMb;

    public int MemoryMb { get; set; }

    /// <summary>Addresses that passed the same check as the desktop's, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string address)
    {
        if (!SystemDevice.TryGetOpenableUrl(address, out var uri)) return false;
        _openedUrls.Add(uri.AbsoluteUri);
        return true;
    }
}
