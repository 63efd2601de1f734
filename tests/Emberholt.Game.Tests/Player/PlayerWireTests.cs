/*
 * Pins down the exact bytes in which a player's state and commands travel, so that a reordered
 * field or a changed encoding fails at once. AssertBytes writes a component in full or as a delta
 * and compares the result as hex. Signed integers are zig-zagged, so 5 becomes 0A, and packed into
 * as few bytes as they need. Strings carry their length plus one in two bytes, and doubles are
 * written in eight. The last tests go through a running realm to see who receives what and how a
 * command is laid out.
 */
using Emberholt.Game.Tests.Robustness;

namespace Emberholt.Game.Tests.Players;

/// <summary>The replicated state, against bytes worked out by hand.</summary>
public class PlayerWireTests
{
    /// <summary>
    /// A delta begins with the lists, and each unchanged one takes a single zero byte.
    /// </summary>
    private const string NoChangeInSevenLists = "00 00 00 00 00 00 00";

    [Fact]
    public void A_players_full_state_follows_the_entitys()
    {
        // Neighbouring fields get different values where possible, so two that swap places change
        // the bytes.
        var player = new Player
        {
            m_Grade = 1,
            m_AdminLevel = 2,
            m_IsAFK = true,
            honor = 0x0304,
            currentTitle = "T",
            strengthBase = 1,
            intelligenceBase = 2,
            defenseBase = 3,
            agilityBase = 4,
            staminaBase = 5,
            _experience = 300,
            skillExperience = 6,
            trash = new ItemSlot(new Item { hash = 7 }, 8),
            tradeRequestFrom = "a",
            tradeStatus = TradeStatus.Accepted,
            tradeOfferGold = 9,
            craftingTimeEnd = 1,
            coins = 10,
            guildInviteFrom = "b",
            guild = new Guild { name = "G", level = 1 },
            party = new Party { partyId = 11, members = ["c"], shareGold = true },
            nextRiskyActionTime = 2,
        };
        player.shopServices.Add("s");
        player.itemCooldowns[1] = 2;
        player.tradeOfferItems.Add(-1);
        // The additions above count as changes until this call, and the test wants a state with
        // none pending.
        player.ClearDirty();

        // The 300 of _experience shows the packing: zig-zagged it is 600, and 600 - 240 = 360 = 1
        // × 256 + 104, written as F2 68. The 4-letter state begins with 0500, its length plus one.
        AssertBytes(
            player,
            full: true,
            "0000 0000 0000 0000  01 020073 00  01 02 0000000000000040 00  01 01 00",
            "050049444C45 0000000000000000 00 00 02 0000000000000000 02 64 02 01 00",
            "01 02 00 01 0403 020054  02 04 06 08 0A  F268 0C",
            "0E 00 0000 00000000 00 00 00 00 00 00 00 00 10",
            "020061 02 12 000000000000F03F 14",
            "020062  020047 0000 01 00 02  16 02 020063 00 01  0100",
            "00 00 0000000000000040 00");
    }

    [Fact]
    public void A_players_delta_repeats_the_mask_and_carries_only_what_changed()
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana").ServerPlayer;

        realm.Do(() =>
        {
            ana.ClearDirty();
            // Assigning the value a field already has must not mark it as changed, so coins is
            // missing from the mask below.
            ana.coins = ana.coins;
            ana.nextTarget = ana;
            // The mask has one bit, number 37, for nextTarget. After the prefix FC its five bytes
            // run from low to high, so the 20 comes last. It appears twice because the entity's
            // part and the player's part each write it before their own fields.
            AssertBytes(ana, full: false, NoChangeInSevenLists, "FC0000000020", "FC0000000020", $"{ana.NetId:X2}");

            // Bits 4 and 15 make 32784, which is 2288 + 0x7720.
            ana.ClearDirty();
            (ana.level, ana.honor) = (3, 2);
            // Level 3 follows the first mask as 06, and honor follows the second as a plain
            // two-byte number, low byte first.
            AssertBytes(ana, full: false, NoChangeInSevenLists, "F97720 06", "F97720 0200");
        });
    }

    [Fact]
    public void The_owners_data_is_ten_lists_and_nine_fields()
    {
        const string NoChangeInTenLists = "00 00 00 00 00 00 00 00 00 00";
        var data = new PlayerSyncToOwner
        {
            nextTimeDailyPetArena = 1,
            nextTimeDailyFootball = 2,
            nextTimeDailyCTF = 3,
            nextTimeDailyReward = 4,
            experienceSeason = 5,
            preniumSeason = true,
        };
        data.inventoryTitle.Add("T");
        data.inventoryEmojie.Add(0x0102);
        data.inventoryBank.Add(default);
        data.seasonLoots.Add(new ItemSeasonSlot { rank = 1, prenium = true });
        data.quests.Add(new Quest { hash = 1, progress = 2 });
        data.experienceSkillList.Add(3);
        data.levelSkillList.Add(3);
        data.friendList.Add(new Friend { online = true, name = "F", level = 2 });
        // The additions to the lists are settled here, so the deltas further down report no change
        // in them.
        data.ClearDirty();

        AssertBytes(
            data,
            full: true,
            "01 020054 00  01 0201 00  0000  01 00 00 0000 00000000 00 00 00 00 00 00 00 00 00 00",
            "01 0201 00  01 020400 00  01 06 00  01 03 00  0000  01 01 020046 04 00 00",
            "14 01 02 03 04 0A 01 00 0000");

        (data.experienceIndex, data.inventoryBankSize) = (-1, 20);
        // Bits 0 and 7 make 129, or 81 in hex. The bank size, 20 zig-zagged to 28, comes before
        // the index although it is assigned second, because the order of the fields decides. The
        // index takes one signed byte, so -1 is FF.
        AssertBytes(data, full: false, NoChangeInTenLists, "81 28 FF");

        // Without this call, the two fields just tested would still be in the next mask, which is
        // meant to hold bit 8 alone: 256 = 240 + 0x10, written F1 10.
        data.ClearDirty();
        data.inGuildTerritory = "";
        AssertBytes(data, full: false, NoChangeInTenLists, "F110 0100");
    }

    [Fact]
    public void Only_the_owner_receives_its_data()
    {
        using var realm = new TestRealm();
        var (ana, bob) = (realm.Join("Ana"), realm.Join("Bob"));

        // One field of each kind is changed together. Bob's copy gets the coins, which shows that
        // the update arrived, while the season's experience stays at 0.
        ana.DoOnServer(player => (player.experienceSeason, player.coins) = (7, 9));

        var seen = bob.CopyOf(ana.Player)!;
        Assert.Equal((7, 9L), (ana.Player.experienceSeason, ana.Player.coins));
        Assert.Equal((0, 9L), (seen.experienceSeason, seen.coins));
        Assert.Equal(1, bob.Read(() => seen.hitChanceCoef));
    }

    [Fact]
    public void A_command_carries_its_arguments_in_the_order_of_its_signature()
    {
        var tap = new Wiretap();
        using var realm = new TestRealm(RealmContent.With(), TestMap.DefaultName, tap);
        var ana = realm.Join("Ana");
        // Joining sends traffic of its own, so the record is emptied before the two commands are
        // given.
        tap.ToServer!.Clear();

        ana.Do(p =>
        {
            p.CmdUseSkill(2, new Vector2(0.5f, -1));
            p.CmdMergeInventoryEquip(inventoryIndex: 3, equipmentIndex: 5);
        });

        // Nine bytes: 2 zig-zagged and packed, then x and y as floats. The bag index comes before the equipment index.
        Assert.Equal(["0A" + "04" + "0000003F" + "000080BF"], Wiretap.Calls(tap.ToServer, "CmdUseSkill"));
        // Each recorded call begins with the length of its arguments plus one: nine bytes give 0A
        // above, and two give 03 here.
        Assert.Equal(["03" + "06" + "0A"], Wiretap.Calls(tap.ToServer, "CmdMergeInventoryEquip"));
    }

    /// <summary>
    /// Spaces and the division into several strings only help the reader and are removed before
    /// comparing. Expected digits must be upper case, as Convert.ToHexString writes them.
    /// </summary>
    private static void AssertBytes(NetComponent component, bool full, params string[] hex)
    {
        using var writer = NetWriter.Rent();
        component.WriteTo(writer, full);
        Assert.Equal(string.Concat(hex).Replace(" ", ""), Convert.ToHexString(writer.Written));
    }
}
