using System.Net.NetworkInformation;

namespace Quendle.Engine;

/// <summary>
/// Network reachability as the operating system sees its interfaces: reachable when an interface
/// other than loopback or a tunnel is up. No traffic is sent. The answer is kept until the system
/// reports a change of its addresses or availability, and for at most a few seconds, so a screen
/// may ask every frame without listing the interfaces every frame.
/// </summary>
public sealed class SystemNetwork : INetwork
{
    private const long KeepMilliseconds = 5000;
    private readonly ILog? _log;
    private long _askedAt = long.MinValue;
    private bool _reachable;
    private bool _failureLogged;
    private volatile bool _changed;

    /// <summary>Makes the service; the first failure to list the interfaces goes to the log.</summary>
    public SystemNetwork(ILog? log = null)
    {
        _log = log;
        try
        {
            // The system reports changes on a thread of its own; the flag only marks the answer stale.
            NetworkChange.NetworkAddressChanged += (_, _) => _changed = true;
            NetworkChange.NetworkAvailabilityChanged += (_, _) => _changed = true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            _log?.Info("This system does not report network changes, so reachability is asked for every few seconds.");
        }
    }

    /// <inheritdoc/>
    public bool IsReachable
    {
        get
        {
            var now = Environment.TickCount64;
            if (_changed || _askedAt == long.MinValue || now - _askedAt >= KeepMilliseconds)
            {
                _changed = false;
                _reachable = AskSystem();
                _askedAt = now;
            }

            return _reachable;
        }
    }

    /// <summary>Whether an interface of this kind in this state counts as a way out.</summary>
    internal static bool Counts(NetworkInterfaceType type, OperationalStatus status) =>
        status == OperationalStatus.Up && type != NetworkInterfaceType.Loopback && type != NetworkInterfaceType.Tunnel;

    private bool AskSystem()
    {
        try
        {
            foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (Counts(adapter.NetworkInterfaceType, adapter.OperationalStatus))
                {
                    return true;
                }
            }

            return false;
        }
        catch (Exception e)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                _log?.Warning($"The network interfaces cannot be listed ({e.Message}), so the network counts as unreachable.");
            }

            return false;
        }
    }
}
