/*
 * Checks that ListDigest works its value out once for a revision number and returns the kept value
 * until that number changes. The caller owns the number, and both tests raise it from the list's
 * Revised event. One test edits a list directly and counts the computations; the other has a whole
 * state arrive from the server.
 */
using Emberholt.Net.Replication;

namespace Emberholt.Net.Tests;

public class ListDigestTests
{
    [Fact]
    public void It_is_worked_out_once_after_each_change()
    {
        var numbers = new Numbers();
        var revision = 1L;
        numbers.Revised += () => revision++;
        var digest = new ListDigest<int>();
        var computed = 0;
        (Action Change, int Sum)[] steps =
        [
            (() => { }, 0),
            (() => numbers.Add(3), 3),
            (() => numbers.Insert(0, 4), 7),
            (() => numbers[1] = 5, 9),
            (() => numbers.RemoveAt(0), 5),
            (numbers.Clear, 0),
        ];

        foreach (var (change, sum) in steps)
        {
            change();
            Assert.Equal((sum, sum), (digest.Of(revision, numbers, Sum), digest.Of(revision, numbers, Sum)));
        }

        // Six steps ask twice each, yet only six computations are allowed. The first step changes
        // nothing but is the first request, so it counts.
        Assert.Equal(steps.Length, computed);

        int Sum(ReplicatedList<int> list)
        {
            computed++;
            return list.Sum();
        }
    }

    [Fact]
    public void A_full_state_counts_as_a_change()
    {
        using var realm = new Realm();
        var server = realm.Serve();
        server.Do(() => server.MapRat.Bag.Add(5));
        var ana = realm.Join();
        var bag = ana.MapRat.Bag;
        var revision = 1L;
        bag.Revised += () => revision++;
        var digest = new ListDigest<int>();
        Assert.Equal(5, digest.Of(revision, bag, list => list.Sum()));

        // Out of sight, the list empties; the state that shows the object again replaces the list whole.
        server.Do(() => server.MapRat.Get<Veil>()!.SetHidden(true));
        realm.Settle();
        server.Do(server.MapRat.Bag.Clear);
        server.Do(() => server.MapRat.Get<Veil>()!.SetHidden(false));
        realm.Settle();
        // Had the full state not raised Revised, the revision would still be 1 and the digest
        // would answer with the old 5.
        Assert.Equal((0, 0), (bag.Count, digest.Of(revision, bag, list => list.Sum())));
    }
}
