namespace Emberholt.Game.Tests.Items;

public sealed class MonsterLootTests : LootTest
{
    [Fact]
    public void Scattered_loot_is_the_killers_and_cannot_be_taken_from_the_corpse_as_well()
    {
        var before = ana.Read(p => p.gold);
        ana.Target(Slay("Mole"));
        ana.Do(p =>
        {
            p.CmdTakeLootGold();
            p.CmdTakeLootItem(0);
        });
        Gather(bob);
        Assert.Equal(2, Drops.Count);

        Gather(ana);
        Assert.Equal((before + 10, 1), (ana.Read(p => p.gold), ana.Count("Pebble")));
    }

    [Fact]
    public void A_corpse_is_searched_from_the_hud_and_its_window_closes_when_it_is_bare()
    {
        var before = ana.Read(p => p.gold);
        Slay("Hoarding mole");
        ana.Click<UILootPrompt>(prompt => prompt.button);
        ana.AssertLayout();
        ana.Click("Pebble");
        ana.Click<UILoot>(window => window.goldSlot);

        Assert.Equal((before + 10, 1), (ana.Read(p => p.gold), ana.Count("Pebble")));
        Assert.Empty(Drops);
        Assert.False(ana.Window<UILoot>().panel.Visible);
        Assert.False(ana.Window<UILootPrompt>().button.Visible);
    }

    [Fact]
    public void The_interaction_key_opens_the_window_and_then_takes_all()
    {
        var mole = Slay("Hoarding mole");
        ana.Hold(0.04f, Key.E);
        Assert.Equal(0, ana.Count("Pebble"));

        ana.Hold(0.04f, Key.E);
        Assert.Equal(1, ana.Count("Pebble"));
        Assert.False(realm.Read(mole.HasLoot));
    }

    [Fact]
    public void Nothing_is_taken_from_afar_by_a_bad_index_or_into_a_full_bag()
    {
        var mole = Slay("Hoarding mole");
        bob.Place(Here + new Vector2(4, 0));
        bob.Target(mole);
        bob.Do(p => p.CmdTakeLootGold());
        bob.Do(p => p.CmdTakeLootItem(0));

        ana.Give("Worn sword", ana.Read(p => p.InventorySlotsFree()));
        ana.Hold(0.04f, Key.E);
        ana.Do(p => Array.ForEach([-1, 0, 1], p.CmdTakeLootItem));

        Assert.False(ana.Window<UILootSlot>().button.Interactable);
        Assert.Equal((10, 1), realm.Read(() => (mole.gold, mole.inventory[0].amount)));
    }

    [Fact]
    public void A_sharing_party_splits_the_gold_rounding_up()
    {
        ana.Do(p => p.CmdPartyInvite("Bob"));
        bob.Do(p => p.CmdPartyInviteAccept());
        ana.Do(p => p.CmdPartySetGoldShare(true));
        var before = bob.Read(p => p.gold);
        var mole = Slay("Hoarding mole");
        realm.Do(() => mole.gold = 9);

        ana.Target(mole);
        ana.Do(p => p.CmdTakeLootGold());
        Assert.All([ana, bob], member => Assert.Equal(before + 5, member.Read(p => p.gold)));
    }

    [Theory]
    [InlineData(69, false)]
    [InlineData(70, true)]
    [InlineData(79, true)]
    public void A_level_table_feeds_the_monsters_of_its_items_band(int level, bool fed)
    {
        var mole = realm.Spawn<Monster>("Mole", Here, monster => monster.level = level);
        Assert.Equal(fed ? ["Pebble", "Old brew"] : ["Pebble"], mole.dropChances.Select(row => row.item!.name));
    }

    private Monster Slay(string template)
    {
        var mole = realm.Spawn<Monster>(template, Here + Vector2.UnitX);
        ana.DoOnServer(p => (mole.killerNetID, mole.health) = (p.NetId, 0));
        return mole;
    }
}
