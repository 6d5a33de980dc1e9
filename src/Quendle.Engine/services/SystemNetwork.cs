using System.Net.NetworkInformation;

namespace Quendle.Engine;

/// <summary>
/// Network reachability as the operating system sees its interfaces: reachable when an interface
/// other than loopback or a tunnel is up. No traffic is sent. The first question is answered at
/// once; after that the answer is kept until the system reports a change of its addresses or
/// availability, and for at most a few seconds, and is then asked again on a worker thread while
/// the last answer stands. Listing the interfaces takes a moment and makes garbage, so a screen
/// may ask every frame and its frames neither wait nor allocate. Code compiled ahead leaves it
/// alone, so the system's network library is loaded only by a scene that asks, or ahead of one
/// (see <see cref="AskAhead"/>).
/// </summary>
[CompiledOnFirstCall]
public sealed class SystemNetwork : INetwork, IThreadPoolWorkItem
{
    private const long KeepMilliseconds = 5000;
    private readonly ILog? _log;
    private readonly Func<bool>? _ask;
    private readonly Func<long> _now;
    private readonly Lock _first = new();
    private long _askedAt = long.MinValue;
    private volatile bool _reachable;
    private volatile bool _changed;
    private int _asking;
    private int _failureLogged;

    /// <summary>Makes the service; the first failure to list the interfaces goes to the log.</summary>
    public SystemNetwork(ILog? log = null)
        : this(log, ask: null, static () => Environment.TickCount64)
    {
    }

    /// <summary>Makes the service with its own question to the system and its own clock in milliseconds.</summary>
    internal SystemNetwork(ILog? log, Func<bool>? ask, Func<long> now)
    {
        _log = log;
        _ask = ask;
        _now = now;
    }

    /// <inheritdoc/>
    public bool IsReachable
    {
        get
        {
            long now = _now();
            long askedAt = Interlocked.Read(ref _askedAt);
            if (askedAt == long.MinValue)
            {
                AnswerFirst();
            }
            else if ((_changed || now - askedAt >= KeepMilliseconds) && Interlocked.Exchange(ref _asking, 1) == 0)
            {
                // A change reported from now on asks again once this answer is in.
                _changed = false;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }

            return _reachable;
        }
    }

    /// <summary>Whether an interface of this kind in this state counts as a way out.</summary>
    internal static bool Counts(NetworkInterfaceType type, OperationalStatus status) =>
        status == OperationalStatus.Up && type != NetworkInterfaceType.Loopback && type != NetworkInterfaceType.Tunnel;

    /// <summary>
    /// Asks the first question now on a worker thread, for a run whose first screens will ask: the
    /// first answer loads the system's network library, and the screen then finds it ready rather
    /// than waiting for it in its first frame.
    /// </summary>
    public void AskAhead() => ThreadPool.UnsafeQueueUserWorkItem(static network => network.AnswerAhead(), this, preferLocal: false);

    // Asking ahead only saves the first screen a wait: whatever stops it leaves that screen to ask.
    private void AnswerAhead()
    {
        try
        {
            AnswerFirst();
        }
        catch (Exception e)
        {
            _log?.Warning("The network could not be asked ahead: " + e.Message);
        }
    }

    // The first answer, once, whichever thread asks first; another asking meanwhile waits for it.
    private void AnswerFirst()
    {
        lock (_first)
        {
            if (Interlocked.Read(ref _askedAt) != long.MinValue)
            {
                return;
            }

            // Changes matter only once there is an answer to make stale, and listening for them
            // opens a socket to the system, so a run that never asks never listens.
            if (_ask is null)
            {
                ListenForChanges();
            }

            _changed = false;
            _reachable = Ask();
            Interlocked.Exchange(ref _askedAt, _now());
        }
    }

    /// <summary>Asks the system again, on a worker thread.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        _reachable = Ask();
        Interlocked.Exchange(ref _askedAt, _now());
        Volatile.Write(ref _asking, 0);
    }

    private void ListenForChanges()
    {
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

    private bool Ask() => _ask is not null ? _ask() : AskSystem();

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
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0)
            {
                _log?.Warning($"The network interfaces cannot be listed ({e.Message}), so the network counts as unreachable.");
            }

            return false;
        }
    }
}
