/*
 * Turns shared values into a flat run of fields and back, through pairs of extension methods on
 * the writer and the reader. No field names or version number are written, so a reader has to ask
 * for the same types in the same order as its writer. Object initialisers run from top to bottom,
 * which makes the order of lines in a Read method part of the layout. Larger values call the pairs
 * of the smaller ones they contain, so a change to Item also moves the bytes of slots, deliveries,
 * auctions and character previews. The replicated collections send their elements through the same
 * pairs.
 */
namespace Emberholt.Game.Connection;

/// <summary>
/// The wire layout of every shared value. Despite the name it is kept by hand: the order and encoding of the fields are
/// the contract with other peers. An array is its count, then each element in the layout given here.
/// </summary>
[WireCodecs]
public static class GeneratedNetworkCode
{
    public static void WriteItem(this NetWriter writer, Item value)
    {
        writer.WriteInt32(value.hash);
        writer.WriteObject(value.summoned);
        writer.WriteString(value.summonedName);
        writer.WriteFloat(value.summonedCP);
        writer.WriteInt32(value.summonedHealth);
        writer.WriteInt32(value.summonedLevel);
        writer.WriteInt64(value.summonedExperience);
        writer.WriteBool(value.shiny);
        writer.WriteByte(value.rarety);
        writer.WriteByte(value.mode);
        writer.WriteByte(value.linked);
        writer.WriteInt32(value.dye);
    }

    /// <summary>
    /// summonedName keeps a null that arrives, unlike the names of friends or guild members, so
    /// code that uses it must allow for an item without one.
    /// </summary>
    public static Item ReadItem(this NetReader reader) => new()
    {
        hash = reader.ReadInt32(),
        summoned = reader.ReadObject(),
        summonedName = reader.ReadString(),
        summonedCP = reader.ReadFloat(),
        summonedHealth = reader.ReadInt32(),
        summonedLevel = reader.ReadInt32(),
        summonedExperience = reader.ReadInt64(),
        shiny = reader.ReadBool(),
        rarety = reader.ReadByte(),
        mode = reader.ReadByte(),
        linked = reader.ReadByte(),
        dye = reader.ReadInt32(),
    };

    /// <summary>
    /// The item is written whole whatever the amount, even 0, so the reader needs no flag to know
    /// how many fields follow.
    /// </summary>
    public static void WriteItemSlot(this NetWriter writer, ItemSlot value)
    {
        writer.WriteItem(value.item);
        writer.WriteInt32(value.amount);
    }

    public static ItemSlot ReadItemSlot(this NetReader reader) => new()
    {
        item = reader.ReadItem(),
        amount = reader.ReadInt32(),
    };

    public static void WriteItemDelivery(this NetWriter writer, ItemDelivery value)
    {
        writer.WriteItemSlot(value.itemSlot);
        writer.WriteInt32(value.gold);
    }

    public static ItemDelivery ReadItemDelivery(this NetReader reader) => new()
    {
        itemSlot = reader.ReadItemSlot(),
        gold = reader.ReadInt32(),
    };

    public static void WriteShopAttribute(this NetWriter writer, ShopAttribute value)
    {
        writer.WriteString(value.name);
        writer.WriteInt32(value.amount);
    }

    /// <summary>
    /// A null name becomes an empty string here, so after the trip the two can no longer be told
    /// apart.
    /// </summary>
    public static ShopAttribute ReadShopAttribute(this NetReader reader) => new()
    {
        name = reader.ReadString() ?? "",
        amount = reader.ReadInt32(),
    };

    /// <summary>
    /// The category is narrowed to one byte, so its enum values have to stay within 0 to 255.
    /// Renumbering the enum changes what a byte means to a peer that still has the old numbers.
    /// </summary>
    public static void WriteShopComponents(this NetWriter writer, ShopComponents value)
    {
        writer.WriteInt32(value.nameHashCode);
        writer.WriteInt32(value.price);
        writer.WriteByte(value.promo);
        writer.WriteByte((byte)value.categorie);
        writer.WriteInt32(value.timerPromo);
    }

    public static ShopComponents ReadShopComponents(this NetReader reader) => new()
    {
        nameHashCode = reader.ReadInt32(),
        price = reader.ReadInt32(),
        promo = reader.ReadByte(),
        categorie = (eCategorieShop)reader.ReadByte(),
        timerPromo = reader.ReadInt32(),
    };

    /// <summary>
    /// The end time travels as a double because a float grows coarse as the number rises: near
    /// 100,000 it can only move in steps of about 0.008.
    /// </summary>
    public static void WriteBuff(this NetWriter writer, Buff value)
    {
        writer.WriteInt32(value.hash);
        writer.WriteInt32(value.level);
        writer.WriteDouble(value.buffTimeEnd);
        writer.WriteUInt32(value.giverEntity);
    }

    public static Buff ReadBuff(this NetReader reader) => new()
    {
        hash = reader.ReadInt32(),
        level = reader.ReadInt32(),
        buffTimeEnd = reader.ReadDouble(),
        giverEntity = reader.ReadUInt32(),
    };

    /// <summary>
    /// The two end times are neighbours of the same type, so swapping them on one side only would
    /// still read without an error, yet exchange cast and cooldown.
    /// </summary>
    public static void WriteSkill(this NetWriter writer, Skill value)
    {
        writer.WriteInt32(value.hash);
        writer.WriteInt32(value.level);
        writer.WriteDouble(value.castTimeEnd);
        writer.WriteDouble(value.cooldownEnd);
    }

    public static Skill ReadSkill(this NetReader reader) => new()
    {
        hash = reader.ReadInt32(),
        level = reader.ReadInt32(),
        castTimeEnd = reader.ReadDouble(),
        cooldownEnd = reader.ReadDouble(),
    };

    /// <summary>
    /// The online flag comes first here but third in a guild member, so the two layouts cannot
    /// stand in for each other although they share several fields.
    /// </summary>
    public static void WriteFriend(this NetWriter writer, Friend value)
    {
        writer.WriteBool(value.online);
        writer.WriteString(value.name);
        writer.WriteInt32(value.level);
        writer.WriteBool(value.ignored);
    }

    public static Friend ReadFriend(this NetReader reader) => new()
    {
        online = reader.ReadBool(),
        name = reader.ReadString() ?? "",
        level = reader.ReadInt32(),
        ignored = reader.ReadBool(),
    };

    public static void WriteGuildMember(this NetWriter writer, GuildMember value)
    {
        writer.WriteString(value.name);
        writer.WriteInt32(value.level);
        writer.WriteBool(value.online);
        writer.WriteString(value.lastSaveDiff);
        writer.WriteByte((byte)value.rank);
    }

    /// <summary>
    /// Only the name falls back to an empty string; lastSaveDiff stays null when null was sent, and
    /// readers of a member must expect that.
    /// </summary>
    public static GuildMember ReadGuildMember(this NetReader reader) => new()
    {
        name = reader.ReadString() ?? "",
        level = reader.ReadInt32(),
        online = reader.ReadBool(),
        lastSaveDiff = reader.ReadString(),
        rank = (GuildRank)reader.ReadByte(),
    };

    /// <summary>
    /// Each member goes through WriteGuildMember, so a field added there lengthens every guild by
    /// one field per member.
    /// </summary>
    public static void WriteGuild(this NetWriter writer, Guild value)
    {
        writer.WriteString(value.name);
        writer.WriteString(value.notice);
        writer.WriteArray(value.members, WriteGuildMember);
        writer.WriteInt64(value._experience);
        writer.WriteInt32(value.level);
    }

    /// <summary>
    /// Name, notice and members are stored just as they were read, without a fallback, so a null in
    /// any of them reaches the caller.
    /// </summary>
    public static Guild ReadGuild(this NetReader reader) => new()
    {
        name = reader.ReadString(),
        notice = reader.ReadString(),
        members = reader.ReadArray(ReadGuildMember),
        _experience = reader.ReadInt64(),
        level = reader.ReadInt32(),
    };

    public static void WriteParty(this NetWriter writer, Party value)
    {
        writer.WriteInt32(value.partyId);
        writer.WriteArray(value.members, (to, member) => to.WriteString(member));
        writer.WriteBool(value.shareExperience);
        writer.WriteBool(value.shareGold);
    }

    /// <summary>
    /// The fallback works on each member's name, not on the array: a null name turns into an empty
    /// string, while a null array stays null.
    /// </summary>
    public static Party ReadParty(this NetReader reader) => new()
    {
        partyId = reader.ReadInt32(),
        members = reader.ReadArray(from => from.ReadString() ?? ""),
        shareExperience = reader.ReadBool(),
        shareGold = reader.ReadBool(),
    };

    /// <summary>
    /// The price is unsigned here but signed in ShopComponents, so the read call has to match this
    /// type and not the shop's.
    /// </summary>
    public static void WriteItemAuctionHouse(this NetWriter writer, ItemAuctionHouse value)
    {
        writer.WriteUInt32(value.id);
        writer.WriteItemSlot(value.itemSlot);
        writer.WriteUInt32(value.price);
        writer.WriteString(value.owner);
        writer.WriteUInt32(value.secondEnd);
    }

    public static ItemAuctionHouse ReadItemAuctionHouse(this NetReader reader) => new()
    {
        id = reader.ReadUInt32(),
        itemSlot = reader.ReadItemSlot(),
        price = reader.ReadUInt32(),
        owner = reader.ReadString() ?? "",
        secondEnd = reader.ReadUInt32(),
    };

    /// <summary>
    /// Completion is sent beside the progress, so the receiver takes it from the sender and does
    /// not work it out from the number.
    /// </summary>
    public static void WriteQuest(this NetWriter writer, Quest value)
    {
        writer.WriteInt32(value.hash);
        writer.WriteInt32(value.progress);
        writer.WriteBool(value.completed);
    }

    public static Quest ReadQuest(this NetReader reader) => new()
    {
        hash = reader.ReadInt32(),
        progress = reader.ReadInt32(),
        completed = reader.ReadBool(),
    };

    public static void WriteItemSeasonSlot(this NetWriter writer, ItemSeasonSlot value)
    {
        writer.WriteInt32(value.rank);
        writer.WriteBool(value.prenium);
    }

    public static ItemSeasonSlot ReadItemSeasonSlot(this NetReader reader) => new()
    {
        rank = reader.ReadInt32(),
        prenium = reader.ReadBool(),
    };

    public static void WriteScoreLeaderBoard(this NetWriter writer, ScoreLeaderBoard value)
    {
        writer.WriteUInt32(value.score);
        writer.WriteString(value.name);
    }

    public static ScoreLeaderBoard ReadScoreLeaderBoard(this NetReader reader) => new()
    {
        score = reader.ReadUInt32(),
        name = reader.ReadString() ?? "",
    };

    /// <summary>
    /// Equipment carries full slots, each being the twelve fields of an item plus an amount: ten
    /// slots put 130 fields after the count.
    /// </summary>
    public static void WriteCharacterPreview(this NetWriter writer, CharactersAvailableMsg.CharacterPreview value)
    {
        writer.WriteString(value.name);
        writer.WriteInt32(value.level);
        writer.WriteString(value.className);
        writer.WriteArray(value.equipment, WriteItemSlot);
    }

    /// <summary>
    /// Missing texts and a missing equipment array are replaced by empty ones, so a preview can be
    /// shown and looped over without null checks.
    /// </summary>
    public static CharactersAvailableMsg.CharacterPreview ReadCharacterPreview(this NetReader reader) => new()
    {
        name = reader.ReadString() ?? "",
        level = reader.ReadInt32(),
        className = reader.ReadString() ?? "",
        equipment = reader.ReadArray(ReadItemSlot) ?? [],
    };
}
