using Raylib_cs;

namespace Cragline.Desktop.Input;

/// <summary>
/// Keys pressed since the last frame, read from raylib's press queue. Raylib's own "pressed"
/// check compares key states between frames, so a tap that goes down and up within one frame
/// (a quick finger at a low frame rate) would be lost without the queue.
/// </summary>
internal sealed class KeyTaps
{
    private const int KeyCodes = 400;
    private readonly bool[] _tapped = new bool[KeyCodes];

    /// <summary>Once per frame, after raylib has polled events and before anyone asks.</summary>
    public void Poll()
    {
        Array.Clear(_tapped);
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key > 0 && key < KeyCodes) _tapped[key] = true;
    }

    public bool WasTapped(KeyboardKey key)
    {
        int k = (int)key;
        return (k > 0 && k < KeyCodes && _tapped[k]) || Raylib.IsKeyPressed(key);
    }
}
