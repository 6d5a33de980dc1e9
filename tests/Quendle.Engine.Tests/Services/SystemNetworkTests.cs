using System.Net.NetworkInformation;

namespace Quendle.Engine.Tests;

public sealed class SystemNetworkTests
{
    [Theory]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Up, true)]
    [InlineData(NetworkInterfaceType.Wireless80211, OperationalStatus.Up, true)]
    [InlineData(NetworkInterfaceType.Ppp, OperationalStatus.Up, true)]
    [InlineData(NetworkInterfaceType.Loopback, OperationalStatus.Up, false)]
    [InlineData(NetworkInterfaceType.Tunnel, OperationalStatus.Up, false)]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Down, false)]
    [InlineData(NetworkInterfaceType.Wireless80211, OperationalStatus.Dormant, false)]
    [InlineData(NetworkInterfaceType.Ethernet, OperationalStatus.Unknown, false)]
    public void Only_an_interface_that_is_up_and_leads_out_counts(NetworkInterfaceType type, OperationalStatus status, bool counts)
    {
        Assert.Equal(counts, SystemNetwork.Counts(type, status));
    }

    [Fact]
    public void Asking_the_system_does_not_throw_and_agrees_with_itself()
    {
        var network = new SystemNetwork(new RecordingLog());

        Assert.Equal(network.IsReachable, network.IsReachable);
    }
}
