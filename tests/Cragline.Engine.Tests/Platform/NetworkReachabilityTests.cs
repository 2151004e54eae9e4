/*
 * Checks that the forced-offline switch alone makes reachability false, so the result does not
 * depend on the test machine's network.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class NetworkReachabilityTests
{
    [Fact]
    public void Forced_offline_reads_unreachable_whatever_the_machine_says()
    {
        var reachability = new SystemNetworkReachability(new MemoryLog()) { ForcedOffline = true };
        Assert.False(reachability.IsReachable);
    }
}
