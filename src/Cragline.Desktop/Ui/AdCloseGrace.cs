namespace Cragline.Desktop.Ui;

/// <summary>
/// A click aimed at an ad's close button can land a moment after the ad has ended by itself;
/// for a short while after an overlay goes, a fresh click is kept from whatever lies beneath it
/// (the cut-scene's skip button sits right there).
/// </summary>
internal sealed class AdCloseGrace
{
    public const double Seconds = 0.35;

    private bool _wasUp;
    private double _goneAt = double.NegativeInfinity;

    /// <returns>True when this frame's click belongs to the ad that just went.</returns>
    public bool Swallows(bool overlayUp, bool clicked, double realTime)
    {
        if (overlayUp)
        {
            _wasUp = true;
            return false;
        }
        if (_wasUp)
        {
            _wasUp = false;
            _goneAt = realTime;
        }
        return clicked && realTime - _goneAt < Seconds;
    }
}
