using System.Runtime.InteropServices;

namespace Quendle.Engine;

/// <summary>
/// Runs the world's tasks. A task belongs to the component that started it and ends,
/// unfinished, when that component's object is destroyed; while the component is disabled or
/// its object inactive, the task waits and goes on once it is enabled again. Scaled waits use
/// the world's scaled clock, so a time scale of 0 holds them.
/// </summary>
public sealed class TaskScheduler
{
    private readonly World _world;
    private readonly List<Entry> _entries = new(64);
    private long _nextId = 1;

    // Set when a task has ended, so that the list is swept; most frames nothing ends.
    private bool _anyDone;

    internal TaskScheduler(World world) => _world = world;

    /// <summary>Number of tasks that have not ended.</summary>
    public int Count => _entries.Count;

    /// <summary>Number of tasks owned by a component that have not ended.</summary>
    public int CountOwnedBy(Component owner)
    {
        int n = 0;
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            if (ReferenceEquals(entries[i].Owner, owner) && !entries[i].Done)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Number of tasks owned by a component that have not ended and whose routine passes the test.</summary>
    public int CountOwnedBy(Component owner, Func<IEnumerator<Wait>, bool> match)
    {
        int n = 0;
        foreach (Entry e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && !e.Done && e.Routine is not null && match(e.Routine))
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The routine of the first task that has not ended and passes the test, or null.</summary>
    public IEnumerator<Wait>? FirstMatching(Func<IEnumerator<Wait>, bool> match)
    {
        foreach (Entry e in _entries)
        {
            if (!e.Done && e.Routine is not null && match(e.Routine))
            {
                return e.Routine;
            }
        }

        return null;
    }

    internal TaskHandle Start(Component owner, IEnumerator<Wait> routine)
    {
        var entry = new Entry { Id = _nextId++, Owner = owner, Routine = routine };
        Advance(ref entry);
        if (!entry.Done)
        {
            _entries.Add(entry);
        }

        return new TaskHandle(entry.Id);
    }

    internal TaskHandle After(Component owner, float seconds, Action action, bool evenWhileDisabled = false)
    {
        var entry = new Entry
        {
            Id = _nextId++,
            Owner = owner,
            Callback = action,
            Kind = WaitKind.Seconds,
            DueTime = _world.Time.ScaledTime + seconds,
            EvenWhileDisabled = evenWhileDisabled,
        };
        _entries.Add(entry);
        return new TaskHandle(entry.Id);
    }

    /// <summary>Ends a task before it has finished.</summary>
    public void Stop(TaskHandle handle)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Id == handle.Id)
            {
                Entry e = _entries[i];
                e.Done = true;
                _entries[i] = e;
                _anyDone = true;
            }
        }
    }

    /// <summary>Ends every task of a component before it has finished.</summary>
    public void StopAll(Component owner)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i].Owner, owner))
            {
                Entry e = _entries[i];
                e.Done = true;
                _entries[i] = e;
                _anyDone = true;
            }
        }
    }

    internal void RunDue(bool endOfFrame)
    {
        long frame = _world.Time.FrameCount;
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            Entry e = _entries[i];
            if (e.Done)
            {
                _anyDone = true;
                continue;
            }

            if (e.Owner.IsDestroyed)
            {
                e.Done = true;
                _entries[i] = e;
                _anyDone = true;
                continue;
            }

            if ((!e.EvenWhileDisabled && !e.Owner.IsActiveAndEnabled) || !IsDue(e, frame, endOfFrame))
            {
                continue;
            }

            if (e.Callback is not null)
            {
                e.Done = true;
                _entries[i] = e;
                _anyDone = true;
                e.Callback();
                continue;
            }

            Advance(ref e);
            _entries[i] = e;
            _anyDone |= e.Done;
        }

        if (_anyDone)
        {
            _anyDone = false;
            _entries.RemoveAll(static e => e.Done);
        }
    }

    private bool IsDue(in Entry e, long frame, bool endOfFrame) => e.Kind switch
    {
        WaitKind.EndOfFrame => endOfFrame,
        _ when endOfFrame => false,
        WaitKind.Seconds => _world.Time.ScaledTime >= e.DueTime - 1e-9,
        WaitKind.NextFrame => frame > e.StartFrame,
        WaitKind.Until => e.Condition!(),
        _ => false,
    };

    private void Advance(ref Entry e)
    {
        if (!e.Routine!.MoveNext())
        {
            e.Done = true;
            return;
        }

        Wait w = e.Routine.Current;
        e.Kind = w.Kind;
        e.Condition = w.Condition;
        e.StartFrame = _world.Time.FrameCount;
        e.DueTime = _world.Time.ScaledTime + w.Duration;
    }

    private struct Entry
    {
        public long Id;
        public Component Owner;
        public IEnumerator<Wait>? Routine;
        public Action? Callback;
        public WaitKind Kind;
        public double DueTime;
        public long StartFrame;
        public Func<bool>? Condition;
        public bool EvenWhileDisabled;
        public bool Done;
    }
}
