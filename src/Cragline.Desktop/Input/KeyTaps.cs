using Raylib_cs;

namespace Cragline.Desktop.Input;

/// <summary>
/// Keys pressed since the last frame, read from raylib's press queue. Raylib's own "pressed"
/// check compares key states between frames, so a tap that goes down and up within one frame
/// (a quick finger at a low frame rate) would be lost without the queue. The left mouse button
/// has no such queue: a click raylib never saw go down is heard from the X server instead.
/// </summary>
internal sealed class KeyTaps : IDisposable
{
    private const int KeyCodes = 400;
    private readonly bool[] _tapped = new bool[KeyCodes];
    private QuickClickWatch? _clickWatch;
    private bool _watchOpened;
    private ClickLedger _clicks;

    /// <summary>The left button was clicked since the last frame, however briefly.</summary>
    public bool Clicked { get; private set; }

    /// <summary>Once per frame, after raylib has polled events and before anyone asks.</summary>
    public void Poll()
    {
        Array.Clear(_tapped);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key > 0 && key < KeyCodes) _tapped[key] = true;
        PollClick();
    }

    private void PollClick()
    {
        if (!_watchOpened)
        {
            _watchOpened = true;
            _clickWatch = QuickClickWatch.TryOpen();
        }
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool ours = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        Clicked = _clicks.Settle(pressed, _clickWatch?.TakeReleases() ?? 0, ours);
    }

    public void Dispose()
    {
        _clickWatch?.Dispose();
        _clickWatch = null;
    }

    public bool WasTapped(KeyboardKey key)
    {
        int k = (int)key;
        return (k > 0 && k < KeyCodes && _tapped[k]) || Raylib.IsKeyPressed(key);
    }
}
