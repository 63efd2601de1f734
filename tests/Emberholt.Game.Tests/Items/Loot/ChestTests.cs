/*
 * Tests the life of a chest: who may open it, what it scatters and for whom, how it hides and
 * whether it returns. Box spawns a chest one unit from Here, with an optional change to its
 * settings, and Open sends a client's request for it. The server's chest is checked for state,
 * while clients' copies show what players see; a hidden chest has no copy.
 */
namespace Emberholt.Game.Tests.Items;

public sealed class ChestTests : LootTest
{
    [Fact]
    public void A_chest_opens_by_key_scatters_for_its_opener_hides_and_comes_back_bare()
    {
        var chest = Box();
        // Ana's key press comes first, so Bob's request a moment later adds no loot and the drops
        // are reserved for Ana.
        ana.Hold(0.04f, Key.E);
        Open(bob, chest);
        Assert.Equal(["Pebble", "Gold x5"], Drops.Select(drop => drop.Caption));
        Assert.All(Drops, drop => Assert.Equal(ana.Player.NetId, drop.playerAttribution));
        Assert.False(bob.CopyOf(chest)!.collider.Enabled);

        // The copy first vanishes and then returns idle, without loot or a recorded opener.
        bob.Until(_ => bob.CopyOf(chest) is null, 3.5f);
        bob.Until(_ => bob.CopyOf(chest) is { state: EntityState.Idle }, 4);
        realm.Settle();
        Assert.False(realm.Read(chest.HasLoot));
        Assert.Equal(0u, chest.killerNetID);
        Assert.True(bob.CopyOf(chest)!.collider.Enabled);
    }

    /// <summary>
    /// The last two cases, a missing quest and a distance of 3, are refused without a toast.
    /// </summary>
    [Theory]
    [InlineData(true, 5, null, 0, "Pvp mode needed")]
    [InlineData(false, 5, null, 0, "Jeweler lvl 5 needed")]
    [InlineData(false, 0, "The Old Mine", 0, null)]
    [InlineData(false, 0, null, 3, null)]
    public void A_chest_stays_shut(bool pvp, byte jeweler, string? quest, float distance, string? toast)
    {
        var chest = Box(box =>
        {
            (box.pvpOn, box.levelMinJeweler) = (pvp, jeweler);
            box.canOpenOnlyWithQuest = quest is null ? null : ContentLibrary.Current.Asset<ScriptableQuest>(quest);
        });
        ana.Place(Here + new Vector2(distance, 0));
        // Clears earlier toasts so that only those raised by the attempt are compared.
        ana.Toasts.Clear();
        Open(ana, chest);

        Assert.Equal(EntityState.Idle, chest.state);
        Assert.Equal(toast, ana.Toasts.SingleOrDefault());
    }

    [Fact]
    public void A_locked_chest_opens_only_when_the_cast_is_over()
    {
        var chest = Box(box => box.needCast = true);
        Open(ana, chest);
        // The cast occupies the player while the chest stays idle; the chest changes state only
        // afterwards.
        Assert.Equal((EntityState.Casting, EntityState.Idle), (ana.Player.state, chest.state));

        bob.Until(_ => bob.CopyOf(chest)!.state == EntityState.Dead, 3);
        Assert.Equal(ana.Player.NetId, chest.killerNetID);
    }

    [Fact]
    public void A_timed_chest_bursts_for_anyone_with_its_one_item_and_is_gone_for_good()
    {
        // No gold and a list without its first entry leave Keepsake as the drop. Nobody opened the
        // chest, so its attribution is 0 and anyone may take it.
        var chest = Box(box =>
        {
            (box.deadInTimer, box.respawn, box.onlyOneLoot) = (1, false, true);
            (box.lootGoldMin, box.lootGoldMax, box.dropChances) = (0, 0, box.dropChances[1..]);
        });
        realm.Run(1);
        var drop = Assert.Single(Drops);
        Assert.Equal(("Keepsake", 0u), (drop.Caption, drop.playerAttribution));

        realm.Until(() => !Chest.onlineChests.Contains(chest), 3);
    }

    [Fact]
    public void A_chest_whose_target_reaches_safety_perishes_without_loot()
    {
        var chest = Box();
        // A target standing in a safe zone makes the chest hide without dropping anything, and it
        // still comes back afterwards.
        ana.DoOnServer(p => (p.inSafeZone, chest.target) = (true, p));
        Assert.True(chest.IsHidden());
        Assert.Empty(Drops);
        realm.Until(() => chest.state == EntityState.Idle, 2.5f);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_left()
    {
        var chest = Box();
        // Must be announced before the state is set, since the chest reports it as soon as the
        // realm runs.
        realm.Server.ExpectError("invalid state:TRADING");
        realm.Do(() => chest._state = EntityState.Trading);
        Assert.Equal(EntityState.Idle, chest.state);
    }

    /// <summary>
    /// The client must have a copy of the chest at this moment, so this can't be called while the
    /// chest is hidden.
    /// </summary>
    private static void Open(TestClient client, Chest chest) =>
        client.Do(p => p.CmdChestOpen(client.CopyOf(chest)!.Identity));

    private Chest Box(Action<Chest>? prepare = null) => realm.Spawn("Box", Here + Vector2.UnitY, prepare);
}
