/*
 * Checks which network interfaces count as a way out and how IsReachable comes by its answer. The
 * first question is put to the system directly, or ahead of time on a worker through AskAhead;
 * later ones return the last answer at once while a worker renews it. The timing tests replace the
 * system with two delegates, one that answers and one that gives the time. The answering delegate
 * records the thread it runs on, which shows who asked and how often. Workers read what the test
 * changes, so those values go through Volatile and a concurrent queue.
 */
using System.Collections.Concurrent;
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
    public void Asking_the_system_answers_from_its_interfaces_without_a_warning()
    {
        var log = new RecordingLog();
        var network = new SystemNetwork(log);
        // The expected answer is worked out from this machine's own interfaces, so the test holds
        // with or without a network.
        bool leadsOut = NetworkInterface.GetAllNetworkInterfaces().Any(a => SystemNetwork.Counts(a.NetworkInterfaceType, a.OperationalStatus));

        Assert.Equal(leadsOut, network.IsReachable);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void After_the_first_answer_the_system_is_asked_on_a_worker_while_the_last_answer_stands_and_the_asker_allocates_nothing()
    {
        long now = 0;
        bool answer = true;
        var askedOn = new ConcurrentQueue<int>();
        var network = new SystemNetwork(null, () => { askedOn.Enqueue(Environment.CurrentManagedThreadId); return Volatile.Read(ref answer); }, () => Volatile.Read(ref now));
        int caller = Environment.CurrentManagedThreadId;

        // No earlier answer exists to fall back on, so this read has to ask on the caller's own
        // thread.
        Assert.True(network.IsReachable);
        Volatile.Write(ref answer, false);
        // One short of the 5000 at which an answer is renewed, so the old true still stands
        // although the system would now say false.
        Volatile.Write(ref now, 4999);
        Assert.True(network.IsReachable);
        Assert.Equal([caller], askedOn);

        // Twice, the second time with the worker's queue warm, so that its own start-up is not counted.
        long allocated = 0;
        foreach ((long at, bool expected) in new[] { (5000L, false), (10000L, true) })
        {
            Volatile.Write(ref answer, expected);
            Volatile.Write(ref now, at);
            // The counter covers the current thread alone, so what the worker allocates is not in
            // it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool stood = network.IsReachable;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The read that starts the renewal does not wait for it and still gives the answer
            // from before, the opposite of the new one.
            Assert.Equal(!expected, stood);
            Assert.True(SpinWait.SpinUntil(() => network.IsReachable == expected, TimeSpan.FromSeconds(10)), $"The answer {expected} never came.");
        }

        Assert.Equal(0, allocated);
        // One question on the caller and one for each round; the polling adds none because the
        // clock stands still meanwhile.
        Assert.Equal(3, askedOn.Count);
        Assert.DoesNotContain(caller, askedOn.Skip(1));
    }

    // The first answer loads the system's network library; a run whose first screen asks has it
    // asked ahead on a worker, and the screen's first question then finds it ready.
    [Fact]
    public async Task A_first_question_asked_ahead_is_answered_on_a_worker_once_and_the_screen_finds_it()
    {
        // The delegate sets asked once it runs and then blocks on release, which holds the
        // question open for as long as the test needs.
        using var asked = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var askedOn = new ConcurrentQueue<int>();
        var network = new SystemNetwork(null, () =>
        {
            askedOn.Enqueue(Environment.CurrentManagedThreadId);
            asked.Set();
            release.Wait(TimeSpan.FromSeconds(10));
            return true;
        }, () => 0);
        int caller = Environment.CurrentManagedThreadId;

        network.AskAhead();
        // Waiting here makes sure the worker is already inside the question; otherwise the screen
        // might be the first to ask.
        Assert.True(asked.Wait(TimeSpan.FromSeconds(10)), "The question was never asked ahead.");

        // A screen asking while the answer is on its way waits for that answer rather than asking again.
        using var screenAsks = new ManualResetEventSlim();
        var screen = Task.Run(() =>
        {
            screenAsks.Set();
            return network.IsReachable;
        });
        Assert.True(screenAsks.Wait(TimeSpan.FromSeconds(10)), "The screen never asked.");
        // If the delay finishes first, the screen is still blocked after 100 milliseconds and has
        // not been given a made-up answer.
        Assert.NotSame(screen, await Task.WhenAny(screen, Task.Delay(100)));
        release.Set();
        Assert.True(await screen.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.True(network.IsReachable);
        // A single entry shows that neither the screen nor the read above asked again; the clock
        // stays at 0, so the answer does not age.
        int worker = Assert.Single(askedOn);
        Assert.NotEqual(caller, worker);
    }
}
