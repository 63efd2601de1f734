/*
 * Tests riding from the item in the bag to the mount in the world: speed, dismounting, refusals,
 * death and the shortcut window. Each test gets a fresh realm from Stable, with Ana holding three
 * ponies in one slot. Use asks the server to use an item after waiting out the pause between uses,
 * and Rides tells whether Ana is mounted. Where other players must see the result too, Bob joins
 * and his copies are checked.
 */
namespace Emberholt.Game.Tests.Combat;

public sealed class MountTests : IDisposable
{
    private readonly TestRealm realm = Stable.Open();
    private readonly TestClient ana;
    /// <summary>
    /// The inventory index of the ponies, not an item id; the tests use it both for commands and
    /// for looking into the slot.
    /// </summary>
    private readonly int pony;

    public MountTests()
    {
        ana = realm.Join("Ana");
        pony = ana.Give("Pony", 3);
    }

    private bool Rides => ana.Read(p => p.IsMounted());

    public void Dispose() => realm.Dispose();

    [Fact]
    public void A_mount_speeds_its_rider_stays_under_it_and_is_lost_to_a_hit()
    {
        var bob = realm.Join("Bob");
        Use(pony);
        var mount = ana.ReadOnServer(p => p.activeMount)!;

        ana.Hold(1, Key.D);
        realm.Run(0.5f);
        // The pony's speed is 9, so a second of holding the key should carry the rider about nine
        // units.
        Assert.InRange(ana.Player.Position.X - TestRealm.Start.X, 8, 10);
        Assert.InRange(Vector2.Distance(bob.CopyOf(mount)!.Position, bob.CopyOf(ana.Player)!.Position), 0, 0.01f);
        Assert.Equal(0.875f, bob.CopyOf(ana.Player)!.playerSprites!.LocalPosition.Y, 0.01f);

        var dummy = realm.Spawn<Monster>("Dummy", TestRealm.Start);
        ana.DoOnServer(p => dummy.DealDamageAt(p, 5, fromDot: true));
        // The hit has already thrown Ana off, so this is a try to mount again, and it is refused
        // because she is in combat.
        Use(pony);

        Assert.False(Rides);
        Assert.Equal(Vector2.Zero, bob.CopyOf(ana.Player)!.playerSprites!.LocalPosition);
        Assert.Equal(["Still in combat"], ana.Toasts);
        // Being knocked off costs nothing: all three ponies are still there.
        Assert.Equal((3, 1), ana.Read(p => (p.inventory[pony].amount, p.inventory[pony].item.linked)));
    }

    [Fact]
    public void A_blow_that_hurts_nothing_keeps_the_rider_up_and_asking_for_any_skill_throws_it_off()
    {
        Use(pony);
        var dummy = realm.Spawn<Monster>("Dummy", TestRealm.Start);
        // Skill 1 is set to level 0, so the request below cannot start a cast; it must still throw
        // the rider off.
        ana.DoOnServer(p => (p.invincible, p.skills[1]) = (true, p.skills[1] with { level = 0 }));
        ana.DoOnServer(p => dummy.DealDamageAt(p, 5, fromDot: true));
        Assert.True(Rides);

        ana.Do(p => p.CmdUseSkill(1, Vector2.UnitX));
        Assert.False(Rides);
        Assert.Equal(-1, ana.ReadOnServer(p => p.currentSkill));
    }

    [Fact]
    public void Only_the_ridden_mounts_item_dismounts_and_not_within_a_second()
    {
        var mule = ana.Give("Mule");
        Use(pony);
        // Sent straight after mounting, without the wait in Use, so it falls within the second and
        // is ignored.
        ana.Do(p => p.CmdUseInventoryItem(pony));
        Use(mule);
        Assert.True(Rides);

        Use(pony);
        Assert.False(Rides);
    }

    [Fact]
    public void The_trash_takes_nothing_in_exchange_for_the_ridden_mounts_item()
    {
        var mule = ana.Give("Mule");
        ana.Do(p => p.CmdSwapInventoryTrash(mule));
        Use(pony);

        // The trash holds the mule, so the swap would put it in the slot of the pony being ridden.
        ana.Do(p => p.CmdSwapTrashInventory(pony));

        Assert.Equal(("Mule", "Pony"), ana.Read(p => (p.trash.item.name, p.inventory[pony].item.name)));
        Assert.True(Rides);
    }

    [Fact]
    public void Event_grounds_and_murderers_are_refused()
    {
        ana.DoOnServer(p => p.AddOrRefreshBuff(new Buff(p, p.murdererBuff!, 1)));
        Use(pony);
        ana.DoOnServer(p => p.inCTF = true);
        Use(pony);

        Assert.Equal(["You are murderer", "Can't use here"], ana.Toasts);
        Assert.False(Rides);
    }

    [Fact]
    public void A_mount_dies_with_its_rider_at_the_cost_of_one_unit()
    {
        Use(pony);
        ana.DoOnServer(p => p.health = 0);
        Assert.Equal(EntityState.Dead, ana.Read(p => p.activeMount!.state));

        realm.Run(2.5f);
        Assert.Null(ana.Read(p => p.activeMount));
        // Pony has removeItemIfDied, so the stack goes from three to two, and what remains records
        // a health of zero.
        Assert.Equal((2, 0), ana.Read(p => (p.inventory[pony].amount, p.inventory[pony].item.summonedHealth)));
    }

    [Fact]
    public void The_shortcut_rides_the_chosen_mount_past_unknown_items_and_forgets_one_that_is_gone()
    {
        var shortcut = ana.Window<UIMountShortcut>();
        ana.Do(_ => Preferences.Current.SetString("Ana_mount", "Pony"));
        ana.Do(_ => shortcut.Init());
        // No content has this hash, so the shortcut must get past an item it cannot look up.
        ana.DoOnServer(p => p.inventory[p.FirstInventorySpace()] = new ItemSlot(new Item { hash = 12345 }, 1));
        realm.Run(1);
        ana.Press(Key.H);
        ana.Until(p => p.IsMounted(), 1);

        ana.DoOnServer(p => p.inventory[pony] = default);
        realm.Run(1);
        Assert.False(shortcut.Panel.Visible);
        // The fallback "?" tells a key that was emptied from one that is missing.
        Assert.Equal("", ana.Read(_ => Preferences.Current.GetString("Ana_mount", "?")));
    }

    /// <summary>
    /// Waits a little over a second first, because a mount's item does not dismount within a second
    /// of its last use.
    /// </summary>
    private void Use(int index)
    {
        realm.Run(1.1f);
        ana.Do(p => p.CmdUseInventoryItem(index));
    }
}
