namespace Cragline.Game.Autopilot;

/// <summary>
/// One look at the screen, as a player takes it in: where the guide marker is (across the view,
/// -1 left edge to 1 right edge, and up it, 0 top to 1 bottom), the metres it shows, the speed
/// on the dashboard, and whether the turn-around sign or the back-on-the-road offer is up.
/// </summary>
internal readonly record struct NoviceSight(
    double Time,
    bool MarkerShown,
    float MarkerAcross,
    float MarkerDown,
    int Metres,
    int Kmh,
    bool TurnAround,
    bool Offer);
