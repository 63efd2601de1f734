/*
 * Tests what using a bag item does and when it is refused, with the server deciding. Each test
 * fills Ana's bag with Pack, arranges her state on the server, sends the use command through Use,
 * and compares the bag, the toasts or her stats. Used-up items leave their slot empty, so the
 * indices of the others stay valid during a test.
 */
namespace Emberholt.Game.Tests.Items;

public class ItemUseTests : BagTest
{
    [Fact]
    public void Potions_of_one_category_share_a_cooldown_and_none_is_wasted_at_full_health()
    {
        Pack("2 Tea, 1 Juice");
        Use(0);
        Assert.Equal("2 Tea, 1 Juice", Bag);

        // Tea lifts health from 1 to 76, and Juice is then refused by the cooldown they share.
        // After five seconds Juice works.
        Wound();
        Use(0);
        Use(1);
        Assert.Equal((76, "1 Tea, 1 Juice"), (ana.ReadOnServer(p => p.health), Bag));

        realm.Run(5);
        Use(1);
        Assert.Equal("1 Tea", Bag);
    }

    [Fact]
    public void Potions_are_refused_in_a_duel_and_halved_after_one()
    {
        Pack("1 Tea");
        Wound();
        ana.DoOnServer(p => (p.inPvpZone, p.lastPvpTime) = (true, NetTime.Now));
        Use(0);
        Assert.Equal(["You can't use potion in pvp"], ana.Toasts);

        // Leaving the zone keeps the recent lastPvpTime, so the potion is accepted at half
        // strength: 75 becomes 37, and health goes from 1 to 38.
        ana.DoOnServer(p => p.inPvpZone = false);
        Use(0);
        Assert.Equal(38, ana.ReadOnServer(p => p.health));
    }

    [Theory]
    [InlineData(4, "lvl 5 is required")]
    [InlineData(5, null)]
    [InlineData(6, null)]
    [InlineData(7, "lvl 6 max required")]
    public void The_level_range_is_checked_on_both_sides(int level, string? refusal)
    {
        Pack("1 Wine");
        ana.DoOnServer(p => p.level = level);
        // The item is tried by two routes, and each must refuse by itself, hence two equal toasts.
        // At a permitted level the first use empties the slot and the second finds nothing.
        ana.Do(p => p.TryUseInventoryItem(0));
        Use(0);
        Assert.Equal(refusal is null ? [] : [refusal, refusal], ana.Toasts);
        Assert.Equal(refusal is null ? "" : "1 Wine", Bag);
    }

    [Fact]
    public void Scrolls_reset_summon_and_warp()
    {
        Pack("1 Door, 1 Scroll of forgetting, 1 Scroll of scurrying");
        // Forgetting takes strength back to 0 but leaves intelligence at 2. The Door is not used
        // up by its warp.
        ana.DoOnServer(p => (p.strengthBase, p.intelligenceBase) = (3, 2));
        Use(2);
        var rats = realm.Read(() => Scene.Current.FindAll<Monster>());
        Assert.Equal(4, rats.Count(rat => Vector2.Distance(rat.Position, TestRealm.Start) < 3));

        Use(1);
        Use(0);
        Assert.Equal((0, 2, "1 Door"), (ana.Player.strengthBase, ana.Player.intelligenceBase, Bag));
        Assert.True(Vector2.Distance(ana.Player.Position, new Vector2(40, 40)) < 0.1f);
    }

    [Fact]
    public void A_feast_reaches_everyone_and_a_murderer_finds_no_peace()
    {
        var bob = realm.Join("Bob");
        Pack("1 Village feast, 1 Peace tonic");
        // The buff marks Ana as a murderer, which blocks the tonic but not the feast.
        ana.DoOnServer(p => p.AddOrRefreshBuff(new Buff(null, p.murdererBuff!, 1)));
        Use(0);
        Use(1);
        Assert.NotEqual(-1, bob.Read(p => p.GetBuffIndexByName("Well fed")));
        Assert.Equal(["Ana treats everyone to a feast!", "Murderers can't use this"], ana.Toasts);
        Assert.Equal("-, 1 Peace tonic", Bag);
    }

    [Fact]
    public void A_guild_flag_says_what_it_lacks()
    {
        Pack("1 Banner");
        // The steps build on one another: each removes the obstacle just reported, so the toasts
        // also prove the order of the checks. Football is reported ahead of combat although both
        // are set at first.
        Action<Player>[] situations =
        [
            p => (p.inFootball, p.lastCombatTime) = (true, NetTime.Now),
            p => p.inFootball = false,
            p => p.lastCombatTime = -100,
            p => p.guild = p.guild with { name = "Owls", members = [] },
        ];
        foreach (var arrange in situations)
        {
            ana.DoOnServer(arrange);
            Use(0);
        }

        Assert.Equal(["Can't use here", "Still in combat", "No guild", "Have to be in pvp area"], ana.Toasts);
    }

    [Fact]
    public void What_the_server_grants_is_paid_for_once_and_lasts()
    {
        Pack(
            "1 Bank charter, 2 Tale of a wanderer, 2 Smile, 2 Patron's seal, 1 Purse of gold, 1 Handful of coins, 1 Red armour dye");
        ana.DoOnServer(p => (p.gold, p.coins) = (0, 0));
        // Seven slots are tried twice each, as i / 2 gives 0, 0, 1, 1 and so on to 6. The second
        // try meets an empty slot or, for the pairs, a grant Ana already has, so one of each pair
        // remains.
        for (var i = 0; i < 14; i++)
        {
            Use(i / 2);
        }

        Assert.Equal("-, 1 Tale of a wanderer, 1 Smile, 1 Patron's seal", Bag);
        // Rejoining shows that the grants were saved and not merely held by the live player.
        ana.Leave();
        var player = realm.Join("Ana").Player;
        Assert.Equal((20, 1, 10000, 25), (player.inventoryBank.Count, (int)player.m_Grade, player.gold, player.coins));
        Assert.Contains("Wanderer", player.inventoryTitle);
        Assert.Contains((ushort)900, player.emojieList);
        Assert.Equal(0xff6b5e, player.equipment[player.SlotOfCategory("Chest")].item.dye);
    }

    private void Use(int index) => ana.Do(p => p.CmdUseInventoryItem(index));

    /// <summary>
    /// Recovery is switched off so that health changes by potions alone, and the old duel time
    /// avoids the halving.
    /// </summary>
    private void Wound() => ana.DoOnServer(p => (p.healthRecovery, p.health, p.lastPvpTime) = (false, 1, -100));
}
