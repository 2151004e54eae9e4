namespace Cragline.Desktop.Hosting;

/// <summary>What <c>--autoplay</c> was asked to play: the level, the mode (<c>--mode</c>), who drives (<c>--driver</c>) and which vehicle (<c>--vehicle</c>).</summary>
public sealed record AutoplayRequest(int Level, int Mode = 1, string Driver = AutoplayRequest.Autopilot, int Vehicle = 1)
{
    public const string Autopilot = "autopilot";
    public const string Novice = "novice";
}
