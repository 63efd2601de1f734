/*
 * Pins the exact bytes WriteTo produces for full states and deltas, and how a remote call gets its
 * id. Hex.Of runs a write and returns its bytes as text for comparison.
 */
using Emberholt.Engine;
using Emberholt.Net.Calls;

namespace Emberholt.Net.Tests;

public class StateLayoutTests
{
    [Fact]
    public void A_full_state_is_collections_then_each_class_in_bit_order()
    {
        var hero = new Hero { Level = 2, Ring = new Gem(3, "") };
        hero.Bag.Add(5);
        hero.counts[1] = 9;

        // Signed numbers appear doubled: the bag's 5 is 0A, level 2 is 04 and the gem's 3 is 06.
        Assert.Equal("01 0A 00 " + "01 02 09 00 " + "00 04 " + "00 06 01 00", Hex.Of(w => hero.WriteTo(w, full: true)));
    }

    [Fact]
    public void A_delta_repeats_the_mask_for_each_class_and_a_shared_bit_sends_both_values()
    {
        // A hero already starts at level 1, so this assignment marks no change.
        var hero = new Hero { Level = 1 };
        Assert.Equal("00 00 00 00", Hex.Of(w => hero.WriteTo(w, full: false)));

        hero.Level = 2;
        Assert.Equal("00 00 " + "10 04 " + "10 00", Hex.Of(w => hero.WriteTo(w, full: false)));
    }

    [Fact]
    public void Collection_changes_have_their_bytes()
    {
        using var realm = new Realm();
        var rat = realm.Serve().MapRat;
        realm.Server.Do(() =>
        {
            rat.Bag.Add(1);
            rat.Bag.Insert(0, 2);
            rat.Bag[1] = 1;
            rat.Bag[1] = 3;
            rat.Bag.Remove(2);
            rat.Bag.Clear();
            rat.counts[1] = 7;
            rat.counts[1] = 8;
            rat.counts.Remove(1);
            rat.counts.Clear();
        });

        // Six bag calls give five changes, since index 1 already held 1. Later changes do not
        // cancel earlier ones, though both collections end empty.
        Assert.Equal(
            "05 00 02 02 00 04 05 01 06 04 00 01 " + "04 00 02 07 03 02 08 02 02 08 01 " + "00",
            Hex.Of(w => rat.WriteTo(w, full: false)));
    }

    [Fact]
    public void An_inherited_call_is_named_after_the_class_that_declares_it()
    {
        var call = Assert.Single(RemoteCalls.Of(new Hero()), call => call.Name == "TargetTell");

        // The product may exceed the integer range, so it must wrap instead of throwing.
        Assert.Equal(unchecked(StableHash.Of("Creature") * 503 + StableHash.Of("TargetTell")), call.Id);
        Assert.Equal(CallKind.OwnerCall, call.Kind);
        // The connection passed to TargetTell only picks the receiver and is not listed as a
        // parameter.
        Assert.Equal([typeof(string)], call.ParameterTypes);
    }
}
