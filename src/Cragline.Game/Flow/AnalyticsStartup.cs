using Cragline.Engine.Core;

namespace Cragline.Game.Flow;

/// <summary>Starts the analytics service on its first frame; a later pass through the boot scene leaves it running.</summary>
public sealed class AnalyticsStartup : Behaviour
{
    protected override void OnStart()
    {
        if (!Analytics.IsInitialized) Analytics.Initialize();
    }
}
