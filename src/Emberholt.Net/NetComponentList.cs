using System.Runtime.CompilerServices;
using Emberholt.Engine.Scenes;

namespace Emberholt.Net;

/// <summary>
/// An object's networked components in their order, read in place from its components by their places among them.
/// Components are never taken off an object and new ones go at the end, so the places hold for the object's life.
/// </summary>
internal readonly struct NetComponentList(SceneObject owner, byte[] places)
{
    public int Length => places.Length;

    public NetComponent this[int index] => Unsafe.As<NetComponent>(owner.ComponentAt(places[index]));

    public Enumerator GetEnumerator() => new(this);

    /// <summary>Where an object's networked components lie among all its components.</summary>
    public static byte[] PlacesIn(IReadOnlyList<Component> all)
    {
        var count = CountIn(all);
        if (count == 0)
        {
            return [];
        }

        var places = new byte[count];
        for (int i = 0, next = 0; i < all.Count; i++)
        {
            if (all[i] is NetComponent)
            {
                places[next++] = checked((byte)i);
            }
        }

        return places;
    }

    /// <summary>Whether these are the places of exactly the networked components among those.</summary>
    public static bool Fit(byte[] places, IReadOnlyList<Component> all)
    {
        if (CountIn(all) != places.Length)
        {
            return false;
        }

        foreach (var place in places)
        {
            if (place >= all.Count || all[place] is not NetComponent)
            {
                return false;
            }
        }

        return true;
    }

    private static int CountIn(IReadOnlyList<Component> all)
    {
        var count = 0;
        for (var i = 0; i < all.Count; i++)
        {
            count += all[i] is NetComponent ? 1 : 0;
        }

        return count;
    }

    public struct Enumerator(NetComponentList list)
    {
        private int next = -1;

        public readonly NetComponent Current => list[next];

        public bool MoveNext() => ++next < list.Length;
    }
}
