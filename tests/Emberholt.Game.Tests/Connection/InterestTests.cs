/*
 * Checks which clients hold a copy of a networked object, and when its name is sent to them. The
 * tests change position, visibility or name on the server, then ask a client for its copy, which
 * is null while the object is out of its sight. Objects that are already there need a run of
 * OneRebuild before the change shows, whereas a player who joins is tested straight after joining.
 */
using Emberholt.Game.Tests.Combat;

namespace Emberholt.Game.Tests.Connection;

public sealed class InterestTests
{
    /// <summary>
    /// Long enough for a periodic visibility rebuild to fall within the run; asserting sooner could
    /// still find the copies from before the change.
    /// </summary>
    private const float OneRebuild = 1.2f;

    /// <summary>
    /// Cells decide, not distance: (13, 13) is about 18.4 away and seen, while (0, -17) is nearer
    /// and not seen.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(13, 13, true)]
    [InlineData(13.5f, 0, false)]
    [InlineData(0, -17, false)]
    public void Players_see_each_other_in_neighbouring_cells_only(float x, float y, bool seen)
    {
        using var realm = new TestRealm();
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        Assert.Equal("Ana", bob.CopyOf(ana.Player)?.name);

        bob.DoOnServer(p => p.Teleport(TestRealm.Start + new Vector2(x, y)));
        realm.Run(OneRebuild);
        Assert.Equal((seen, seen), (ana.CopyOf(bob.Player) is not null, bob.CopyOf(ana.Player) is not null));

        // A newcomer is tested at once, by the same rule.
        bob.Leave();
        Assert.Equal(seen, realm.Join("Bob").CopyOf(ana.Player) is not null);
    }

    [Fact]
    public void What_rebuilds_in_the_frame_of_a_players_arrival_stays_in_its_sight()
    {
        using var world = new TestRealm();
        var rat = world.Spawn<Monster>("Rat", TestRealm.Start + Vector2.UnitY * 3);
        // An interval of zero makes the rat due for a rebuild in every frame, so also in the one
        // in which the newcomer arrives.
        rat.Get<NetworkProximityGridChecker>()!.visUpdateInterval = 0;
        var newcomer = world.Launch("Nia");
        newcomer.LogIn();
        newcomer.Create("Nia");

        newcomer.Do(() =>
        {
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = 0 });
        });
        // Stops as soon as the world is reached, so that the assertion looks at the arrival itself
        // and not at what later rebuilds make of it.
        world.RunUntil(() => newcomer.Manager.state == NetworkState.World);

        Assert.NotNull(newcomer.CopyOf(rat));
    }

    [Fact]
    public void A_hidden_object_is_observed_by_nobody_until_it_is_shown()
    {
        const string Beacon = """{ "Beacon": { "components": { "NetIdentity": {}, "NetworkProximityGridChecker": {} } } }""";
        using var realm = new TestRealm(templates: Beacon);
        var ana = realm.Join("Ana");
        var beacon = realm.Spawn<NetworkProximityGridChecker>("Beacon", TestRealm.Start);
        Assert.NotNull(ana.CopyOf(beacon));

        beacon.forceHidden = true;
        realm.Run(OneRebuild);
        Assert.Null(ana.CopyOf(beacon));
        // Bob arrives while the beacon is hidden, which covers the check made on joining besides
        // the periodic rebuild that took Ana's copy away.
        Assert.Null(realm.Join("Bob").CopyOf(beacon));

        beacon.forceHidden = false;
        realm.Run(OneRebuild);
        Assert.NotNull(ana.CopyOf(beacon));
    }

    [Fact]
    public void A_name_goes_out_with_the_spawn_and_again_only_with_a_rename()
    {
        using var realm = Stable.Open();
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));
        ana.GivePet(0, "Rex");
        var pet = ana.Summon();
        Assert.Equal("Rex", bob.CopyOf(pet)!.name);

        // The pet's other changes leave out its name: what the client calls its copy meanwhile stays.
        bob.Do(() => bob.CopyOf(pet)!.Object.Name = "Nameless");
        // A health change makes the server send the pet again. Had the name gone along, it would
        // have overwritten "Nameless" on Bob's copy.
        realm.Do(() => pet.health -= 1);
        Assert.Equal("Nameless", bob.Read(() => bob.CopyOf(pet)!.Object.Name));

        ana.Give(ItemNames.PetRename);
        ana.Do(p => p.CmdRenamePet(0, "Max"));

        var copy = bob.CopyOf(pet)!;
        Assert.Equal("Max", copy.Object.Name);
        Assert.All(copy.Object.Components.OfType<NetworkBehaviourNonAlloc>(), component => Assert.Equal("Max", component.name));
    }
}
