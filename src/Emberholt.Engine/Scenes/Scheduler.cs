/*
 * Holds routines and timers in one queue, each entry keyed by the time it is due. Both enter
 * through Start: a routine runs its first stretch at once, a timer only waits. The scene calls
 * RunDue after its frame steps, which takes out the entries that are due and resumes each, and
 * whatever has more to do queues itself again.
 */
using System.Runtime.CompilerServices;

namespace Emberholt.Engine.Scenes;

/// <summary>Runs a scene's routines and timers when they are due, earliest first.</summary>
internal sealed class Scheduler(Peer peer)
{
    /// <summary>
    /// Order rises with each entry, since the queue alone promises no order among equal times.
    /// </summary>
    private readonly PriorityQueue<Routine, (double Due, long Order)> waiting = new();
    private readonly List<(Routine Routine, double Due)> due = [];
    private long order;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner) { Body = body };
        Resume(routine, peer.Clock.Now);
        return routine;
    }

    public Routine Start(Component owner, float delay, float? interval, Action action)
    {
        var routine = new Routine(owner) { Call = action, Interval = interval };
        Enqueue(routine, peer.Clock.Now + delay);
        return routine;
    }

    public Routine Start(Component owner, float delay, float? interval, Action<Component> step)
    {
        var routine = new Routine(owner) { Call = step, GivesOwner = true, Interval = interval };
        Enqueue(routine, peer.Clock.Now + delay);
        return routine;
    }

    public void RunDue()
    {
        // Strictly before now, so that nothing resumes in the frame in which it began to wait.
        while (waiting.TryPeek(out _, out var time) && time.Due < peer.Clock.Now)
        {
            due.Add((waiting.Dequeue(), time.Due));
        }

        foreach (var (routine, time) in due)
        {
            // Tested just before resuming, so a callback earlier in this pass can still stop a
            // later one.
            if (routine.IsPending)
            {
                Resume(routine, time);
            }
        }

        due.Clear();
    }

    private void Resume(Routine routine, double dueTime)
    {
        try
        {
            if (routine.Body is { } body)
            {
                Continue(routine, body);
            }
            else
            {
                Fire(routine, dueTime);
            }
        }
        catch (Exception exception)
        {
            peer.Log.Failure(routine.Owner, exception);
            // A repeating timer queued its next beat before its call threw, so it lives on; a
            // routine or single timer ends here.
            if (routine.Interval is null)
            {
                routine.Cancel();
            }
        }
    }

    private void Continue(Routine routine, IEnumerator<Wait> body)
    {
        // A missing condition gives null, not false, and lets the body go on.
        if (routine.Condition?.Invoke() == false)
        {
            Enqueue(routine, peer.Clock.Now);
        }
        else if (body.MoveNext())
        {
            routine.Condition = body.Current.Condition;
            Enqueue(routine, peer.Clock.Now + body.Current.Delay);
        }
        else
        {
            routine.Cancel();
        }
    }

    private void Fire(Routine timer, double dueTime)
    {
        if (timer.Interval is { } interval)
        {
            // Keeps its rhythm, but does not make up for beats lost in a stall.
            Enqueue(timer, Math.Max(dueTime + interval, peer.Clock.Now));
        }
        else
        {
            timer.Cancel();
        }

        // Both kinds were checked as they were given.
        if (timer.GivesOwner)
        {
            // The cast is unchecked: GivesOwner must match the delegate type that Start stored.
            Unsafe.As<Action<Component>>(timer.Call!)(timer.Owner);
        }
        else
        {
            Unsafe.As<Action>(timer.Call!)();
        }
    }

    private void Enqueue(Routine routine, double time) => waiting.Enqueue(routine, (time, order++));
}
