using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>Keeps track of which colliders touch, and tells the components on both objects.</summary>
internal sealed class TriggerContacts(Peer peer)
{
    private const int ReadAhead = 16;

    private readonly List<(Collider, Collider)> ended = [];
    private readonly List<(Collider, Collider)> begun = [];
    private readonly List<Collider> staying = [];
    private readonly List<Collider> visitors = [];

    /// <summary>Notes how a collider's contacts differ from what it touches now. Nobody is told yet.</summary>
    public void Compare(Collider collider, List<Collider> touchingNow)
    {
        foreach (var other in collider.Touching)
        {
            if (!Holds(touchingNow, other))
            {
                ended.Add((collider, other));
            }
        }

        foreach (var other in touchingNow)
        {
            if (!Holds(collider.Touching, other))
            {
                begun.Add((collider, other));
            }
        }
    }

    /// <summary>Leaving is told before entering, so that a warp between two areas of one kind ends inside.</summary>
    public void Announce()
    {
        foreach (var (a, b) in ended)
        {
            End(a, b);
        }

        AnnounceStays();
        foreach (var (a, b) in begun)
        {
            Begin(a, b);
        }

        ended.Clear();
        begun.Clear();
    }

    public void EndAll(Collider collider)
    {
        while (collider.Touching.Count > 0)
        {
            End(collider, collider.Touching[^1]);
        }
    }

    // Colliders are the same only when they are one object, so the list's search through Equals is not needed.
    private static bool Holds(List<Collider> colliders, Collider wanted)
    {
        foreach (var collider in CollectionsMarshal.AsSpan(colliders))
        {
            if (collider == wanted)
            {
                return true;
            }
        }

        return false;
    }

    private static bool WantsStays(Collider collider)
    {
        var components = collider.Object.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            if ((components[i].Declared & Steps.TriggerStay) != 0)
            {
                return true;
            }
        }

        return false;
    }

    // A handler may switch any collider off, so each step looks again at whether the contact stands.
    private void Begin(Collider a, Collider b)
    {
        if (!a.IsRunning || !b.IsRunning || a.Touching.Contains(b))
        {
            return;
        }

        Attach(a, b);
        Attach(b, a);
        Tell(a, b, static (component, other) => component.OnTriggerEntered(other));
        if (a.Touching.Contains(b))
        {
            Tell(b, a, static (component, other) => component.OnTriggerEntered(other));
        }
    }

    private void Attach(Collider collider, Collider other)
    {
        collider.AddContact(other);
        if (!collider.ListedForStay && WantsStays(collider))
        {
            collider.ListedForStay = true;
            staying.Add(collider);
        }
    }

    private void End(Collider a, Collider b)
    {
        if (a.Touching.Remove(b))
        {
            b.Touching.Remove(a);
            Tell(a, b, static (component, other) => component.OnTriggerLeft(other));
            Tell(b, a, static (component, other) => component.OnTriggerLeft(other));
        }
    }

    private void AnnounceStays()
    {
        var kept = 0;
        for (var i = 0; i < staying.Count; i++)
        {
            if (i % ReadAhead == 0)
            {
                Prefetch(i);
            }

            var collider = staying[i];
            collider.ListedForStay = collider.Touching.Count > 0;
            if (collider.ListedForStay)
            {
                staying[kept++] = collider;
                AnnounceStays(collider);
            }
        }

        staying.RemoveRange(kept, staying.Count - kept);
    }

    // The stays of a step reach a few thousand colliders scattered in memory, and waiting for each in turn is most of
    // their cost. Reading the next few first lets the processor fetch them all at once; what it reads changes nothing.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int Prefetch(int start)
    {
        var end = Math.Min(start + ReadAhead, staying.Count);
        var seen = 0;
        for (var i = start; i < end; i++)
        {
            var collider = staying[i];
            var components = collider.Object.ComponentArray;
            for (var c = 0; c < components.Length; c++)
            {
                seen += (int)components[c].Declared;
            }

            var touching = collider.Touching;
            for (var t = 0; t < touching.Count; t++)
            {
                seen += touching[t].IsRunning ? touching[t].Object.Layer : 0;
            }
        }

        return seen;
    }

    private void AnnounceStays(Collider collider)
    {
        visitors.AddRange(CollectionsMarshal.AsSpan(collider.Touching));
        foreach (var visitor in visitors)
        {
            if (collider.IsRunning && visitor.IsRunning)
            {
                TellStay(collider, visitor);
            }
        }

        visitors.Clear();
    }

    // A stay is told on every physics step for every contact, so the components whose stay is empty are passed over.
    private void TellStay(Collider collider, Collider other)
    {
        var components = collider.Object.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            if ((component.Declared & Steps.TriggerStay) == 0)
            {
                continue;
            }

            try
            {
                component.OnTriggerStayed(other);
            }
            catch (Exception exception)
            {
                peer.Log.Failure(component, exception);
            }
        }
    }

    // Components that are switched off are told too, or a hidden object would come back believing itself inside.
    private void Tell(Collider collider, Collider other, Action<Component, Collider> step)
    {
        var components = collider.Object.ComponentArray;
        for (var i = 0; i < components.Length; i++)
        {
            try
            {
                step(components[i], other);
            }
            catch (Exception exception)
            {
                peer.Log.Failure(components[i], exception);
            }
        }
    }
}
