/*
 * Checks that ForcedOffline overrides any reachability source.
 */
using Cragline.Engine.Platform;

namespace Cragline.Engine.Tests.Platform;

public sealed class NetworkReachabilityTests
{
    [Fact]
    public void Forced_offline_reads_unreachable_whatever_the_network()
    {
        // The system version is tested only while forced offline, since its normal answer depends
        // on the machine running the test.
        INetworkReachability[] all = [new SystemNetworkReachability(new MemoryLog()), new FixedNetworkReachability(reachable: true)];

        foreach (var reachability in all)
        {
            reachability.ForcedOffline = true;
            Assert.False(reachability.IsReachable);
        }

        var fixedReachability = (FixedNetworkReachability)all[1];
        // The earlier true returns, so forcing offline hides the stored value and does not
        // overwrite it.
        fixedReachability.ForcedOffline = false;
        Assert.True(fixedReachability.IsReachable);
        fixedReachability.IsReachable = false;
        Assert.False(fixedReachability.IsReachable);
    }
}
