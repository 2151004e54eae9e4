namespace Cragline.Desktop.Input;

/// <summary>
/// Matches the releases the X server reports with the presses raylib saw: each release settles
/// one seen press, and a release with no seen press before it was a click too quick for raylib.
/// </summary>
internal struct ClickLedger
{
    private bool _pressSeen;

    /// <param name="pressed">Raylib saw the left button go down this frame.</param>
    /// <param name="releases">Left-button releases heard since the last frame.</param>
    /// <param name="ours">The window has focus and the pointer is over it, so a click there was meant for the game.</param>
    /// <returns>Whether the game gets a click this frame.</returns>
    public bool Settle(bool pressed, int releases, bool ours)
    {
        if (pressed) _pressSeen = true;
        bool missed = false;
        for (; releases > 0; releases--)
        {
            if (_pressSeen) _pressSeen = false;
            else missed |= ours;
        }
        return pressed || missed;
    }
}
