namespace Cragline.Desktop.Hosting;

/// <summary>
/// What <c>--autoplay</c> was asked to play: the level, the mode (<c>--mode</c>), who drives
/// (<c>--driver</c>), which vehicle (<c>--vehicle</c>) and whether to drive into a danger instead of
/// parking (<c>--goal danger</c>), and the briefing language picked first (<c>--language</c>, 0 for none).
/// </summary>
public sealed record AutoplayRequest(int Level, int Mode = 1, string Driver = AutoplayRequest.Autopilot, int Vehicle = 1, bool ToDanger = false, int Language = 0)
{
    public const string Autopilot = "autopilot";
    public const string Novice = "novice";
}
