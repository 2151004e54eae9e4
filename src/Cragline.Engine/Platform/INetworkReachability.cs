namespace Cragline.Engine.Platform;

/// <summary>Whether a carrier-data or local-area connection is up at the moment of asking.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }

    /// <summary>The in-game "offline" toggle (and --offline): when true, reachability reads false.</summary>
    bool ForcedOffline { get; set; }
}
