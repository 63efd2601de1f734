/*
 * Pins the byte layout of the values that client and server exchange, so that a reordered, added
 * or retyped field fails a test. Each case passes a value, its expected bytes in hex and the
 * matching generated writer and reader to Check. Check compares the written bytes with the
 * literal, reads the literal back and writes the result once more. The Sword text and the Slot
 * built from SwordItem are shared by the cases that contain an item.
 */
using Wire = Emberholt.Game.Connection.GeneratedNetworkCode;

namespace Emberholt.Game.Tests.Connection;

public class ValueLayoutTests
{
    /// <summary>
    /// The expected bytes of SwordItem, reused wherever a slot is nested. A change to the item's
    /// layout is entered here once, but it alters each message that carries a slot.
    /// </summary>
    private const string Sword = "02 00 020041 0000803F 04 06 08 01 02 01 01 F268";

    /// <summary>
    /// The four summoned numbers, 1 to 4, all differ, so exchanging two of them in the writer or
    /// the reader changes the result.
    /// </summary>
    private static readonly Item SwordItem = new()
    {
        hash = 1,
        summonedName = "A",
        summonedCP = 1,
        summonedHealth = 2,
        summonedLevel = 3,
        summonedExperience = 4,
        shiny = true,
        rarety = 2,
        mode = 1,
        linked = 1,
        dye = 300,
    };

    /// <summary>
    /// Must stay below SwordItem: static fields are initialised in textual order, and above it the
    /// slot would be built from an item that is not set yet.
    /// </summary>
    private static readonly ItemSlot Slot = new(SwordItem, 5);

    [Fact]
    public void Item_values_keep_their_layout()
    {
        Check(Slot, $"{Sword} 0A", Wire.WriteItemSlot, Wire.ReadItemSlot);
        // A slot with nothing set must survive the round trip as well as a filled one.
        Check(default, "00 00 0000 00000000 00 00 00 00 00 00 00 00 00", Wire.WriteItemSlot, Wire.ReadItemSlot);
        Check(new() { itemSlot = Slot, gold = 6 }, $"{Sword} 0A 0C", Wire.WriteItemDelivery, Wire.ReadItemDelivery);
        Check(new() { name = "A", amount = 3 }, "020041 06", Wire.WriteShopAttribute, Wire.ReadShopAttribute);
        // The hash code of -1 covers a negative number, next to the positive ones.
        Check(
            new() { nameHashCode = -1, price = 2, promo = 30, categorie = eCategorieShop.Box, timerPromo = 4 },
            "01 04 1E 05 08",
            Wire.WriteShopComponents,
            Wire.ReadShopComponents);
    }

    [Fact]
    public void Combat_values_keep_their_layout()
    {
        Check(
            new() { hash = 1, level = 2, buffTimeEnd = -1, giverEntity = 3 },
            "02 04 000000000000F0BF 03",
            Wire.WriteBuff,
            Wire.ReadBuff);
        // The two end times differ, so swapping them would show.
        Check(
            new() { hash = 1, level = 2, castTimeEnd = 1, cooldownEnd = 2 },
            "02 04 000000000000F03F 0000000000000040",
            Wire.WriteSkill,
            Wire.ReadSkill);
    }

    [Fact]
    public void Social_values_keep_their_layout()
    {
        GuildMember member = new() { name = "M", level = 2, online = true, lastSaveDiff = "", rank = GuildRank.Master };
        Check(new() { online = true, name = "A", level = 3 }, "01 020041 06 00", Wire.WriteFriend, Wire.ReadFriend);
        Check(
            new() { name = "G", members = [member], _experience = 5, level = 1 },
            "020047 0000 02 02004D 04 01 0100 02 0A 02",
            Wire.WriteGuild,
            Wire.ReadGuild);
        // Members that were never set must be written and read without failing; the next case has
        // an array of two.
        Check(default, "00 01 00 00", Wire.WriteParty, Wire.ReadParty);
        Check(
            new() { partyId = 1, members = ["A", "B"], shareGold = true },
            "02 04 020041 020042 00 01",
            Wire.WriteParty,
            Wire.ReadParty);
        Check(
            new() { id = 1, itemSlot = Slot, price = 2, owner = "A", secondEnd = 3 },
            $"01 {Sword} 0A 02 020041 03",
            Wire.WriteItemAuctionHouse,
            Wire.ReadItemAuctionHouse);
    }

    [Fact]
    public void World_and_lobby_values()
    {
        Check(new() { hash = 1, progress = 2, completed = true }, "02 04 01", Wire.WriteQuest, Wire.ReadQuest);
        Check(new() { rank = 2, prenium = true }, "04 01", Wire.WriteItemSeasonSlot, Wire.ReadItemSeasonSlot);
        Check(new() { score = 7, name = "A" }, "07 020041", Wire.WriteScoreLeaderBoard, Wire.ReadScoreLeaderBoard);
        Check(
            new() { name = "A", level = 2, className = "B", equipment = [Slot] },
            $"020041 04 020042 02 {Sword} 0A",
            Wire.WriteCharacterPreview,
            Wire.ReadCharacterPreview);
    }

    /// <summary>The value is written as these bytes, and what is read from them is written the same again.</summary>
    private static void Check<T>(T value, string hex, Action<NetWriter, T> write, Func<NetReader, T> read)
    {
        using var peer = new TestPeer();
        using var scope = peer.Peer.Enter();
        // Spaces only group the bytes for the reader. Convert.ToHexString returns capitals and the
        // strings are compared exactly, so the literals need capitals too.
        var expected = hex.Replace(" ", "");
        var reader = new NetReader(Convert.FromHexString(expected));

        Assert.Equal(expected, Written(value));
        // Compares bytes instead of values, because arrays such as equipment or members are equal
        // only by reference. A reader that puts a number in the wrong field is caught when it is
        // written again.
        Assert.Equal(expected, Written(read(reader)));
        // Anything left over means that the reader stopped short, which would shift whatever
        // follows it in a message.
        Assert.Equal(0, reader.Remaining);

        string Written(T subject)
        {
            using var writer = NetWriter.Rent();
            write(writer, subject);
            // The bytes are turned into a string before the rented writer is disposed.
            return Convert.ToHexString(writer.Written);
        }
    }
}
