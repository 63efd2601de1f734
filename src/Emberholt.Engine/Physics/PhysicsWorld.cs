using System.Runtime.CompilerServices;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Physics;

/// <summary>A peer's colliders, with their triggers and queries. What does not move costs nothing.</summary>
public sealed partial class PhysicsWorld
{
    private const int ReadAhead = 16;

    private static readonly PeerLocal<PhysicsWorld> Worlds = new(peer => new PhysicsWorld(peer));

    private readonly List<ColliderGroup> groups = [];
    private readonly List<Collider> unfiled = [];
    private readonly List<Collider> changed = [];
    private readonly List<PhysicsBody> movingBodies = [];
    private readonly List<Collider> near = [];
    private readonly TriggerContacts contacts;

    private PhysicsWorld(Peer peer)
    {
        contacts = new TriggerContacts(peer);
        peer.Schedule(StepPhase.Physics, Step);
    }

    public static PhysicsWorld Current => Worlds.Value;

    public static PhysicsWorld Of(Peer peer) => Worlds.Of(peer);

    internal void NoteChange(Collider collider)
    {
        if (!collider.AwaitsFiling)
        {
            collider.AwaitsFiling = true;
            unfiled.Add(collider);
        }

        if (!collider.AwaitsContacts)
        {
            collider.AwaitsContacts = true;
            changed.Add(collider);
        }
    }

    internal void NoteMove(PhysicsBody body) => movingBodies.Add(body);

    internal void Remove(Collider collider)
    {
        collider.GridEntry.Remove();
        contacts.EndAll(collider);
    }

    private void Step()
    {
        foreach (var body in movingBodies)
        {
            body.FinishMove(this);
        }

        movingBodies.Clear();
        FileChanges();
        var index = 0;
        foreach (var collider in changed)
        {
            if (index++ % ReadAhead == 0)
            {
                Prefetch(index - 1);
            }

            collider.AwaitsContacts = false;
            if (collider.IsRunning)
            {
                FindTouching(collider);
                contacts.Compare(collider, near);
            }
        }

        changed.Clear();
        contacts.Announce();
    }

    /// <summary>Brings the grids up to date, so that a query sees a move made a moment ago.</summary>
    private void FileChanges()
    {
        foreach (var collider in unfiled)
        {
            collider.AwaitsFiling = false;
            if (collider.IsRunning)
            {
                collider.WatchAncestors();
                collider.Group = GroupFor(collider);
                var shape = collider.FiledShape = collider.Shape;
                collider.Group.Grid.Place(collider.GridEntry, shape.Min, shape.Max);
            }
        }

        unfiled.Clear();
    }

    // The colliders of a step lie scattered in memory, and waiting for each in turn is most of what finding their
    // contacts costs. Reading the next few first lets the processor fetch them all at once; it changes nothing. What
    // was read is summed and returned, and the call kept apart, so that the compiler cannot leave the reads out.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private int Prefetch(int start)
    {
        var end = Math.Min(start + ReadAhead, changed.Count);
        var seen = 0;
        for (var i = start; i < end; i++)
        {
            var collider = changed[i];
            seen += collider.GridEntry.Range.Left + collider.Touching.Count + collider.Object.Layer;
        }

        return seen;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static float Prefetch(List<Collider> colliders)
    {
        var seen = 0f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            seen += collider.FiledShape.Origin.X + collider.Object.Layer;
        }

        return seen;
    }

    private ColliderGroup GroupFor(Collider collider)
    {
        if (collider.Group is { } present && present.Suits(collider))
        {
            return present;
        }

        foreach (var group in groups)
        {
            if (group.Suits(collider))
            {
                return group;
            }
        }

        groups.Add(new ColliderGroup(collider));
        return groups[^1];
    }

    private void FindTouching(Collider collider)
    {
        near.Clear();
        foreach (var group in groups)
        {
            if (group.CanTouch(collider.Group!))
            {
                group.Grid.Collect(collider.GridEntry.Min, collider.GridEntry.Max, near);
            }
        }

        Prefetch(near);

        // Compacted in place: removing one at a time would move the rest for each.
        var kept = 0;
        for (var i = 0; i < near.Count; i++)
        {
            var other = near[i];
            if (collider.FiledShape.Overlaps(other.FiledShape)
                && !collider.BelongsTo(other.Object) && !other.BelongsTo(collider.Object))
            {
                near[kept++] = other;
            }
        }

        near.RemoveRange(kept, near.Count - kept);
    }
}
