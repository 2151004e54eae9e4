namespace Cragline.Engine.Tests.Platform;

/// <summary>Counts how often a request's reward and failure actions ran.</summary>
internal sealed class AdCallbacks
{
    public int Rewards { get; private set; }
    public int Failures { get; private set; }

    public Action Reward => () => Rewards++;
    public Action Failure => () => Failures++;
}
