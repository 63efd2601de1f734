namespace Emberholt.Game.Connection;

// The replicated collections. Each only says how its element travels.

/// <summary>A replicated list of buffs.</summary>
public sealed class SyncListBuff : ReplicatedList<Buff>
{
    protected override void WriteItem(NetWriter writer, Buff item) => writer.WriteBuff(item);

    protected override Buff ReadItem(NetReader reader) => reader.ReadBuff();
}

/// <summary>A replicated list of skills.</summary>
public sealed class SyncListSkill : ReplicatedList<Skill>
{
    protected override void WriteItem(NetWriter writer, Skill item) => writer.WriteSkill(item);

    protected override Skill ReadItem(NetReader reader) => reader.ReadSkill();
}

/// <summary>A replicated list of item slots.</summary>
public sealed class SyncListItemSlot : ReplicatedList<ItemSlot>
{
    protected override void WriteItem(NetWriter writer, ItemSlot item) => writer.WriteItemSlot(item);

    protected override ItemSlot ReadItem(NetReader reader) => reader.ReadItemSlot();
}

/// <summary>A replicated list of quests.</summary>
public sealed class SyncListQuest : ReplicatedList<Quest>
{
    protected override void WriteItem(NetWriter writer, Quest item) => writer.WriteQuest(item);

    protected override Quest ReadItem(NetReader reader) => reader.ReadQuest();
}

/// <summary>A replicated list of friends and ignored players.</summary>
public sealed class SyncListFriends : ReplicatedList<Friend>
{
    protected override void WriteItem(NetWriter writer, Friend item) => writer.WriteFriend(item);

    protected override Friend ReadItem(NetReader reader) => reader.ReadFriend();
}

/// <summary>A replicated list of waiting deliveries.</summary>
public sealed class SyncListItemDelivery : ReplicatedList<ItemDelivery>
{
    protected override void WriteItem(NetWriter writer, ItemDelivery item) => writer.WriteItemDelivery(item);

    protected override ItemDelivery ReadItem(NetReader reader) => reader.ReadItemDelivery();
}

/// <summary>A replicated list of collected season rewards.</summary>
public sealed class SyncListItemSeasonSlot : ReplicatedList<ItemSeasonSlot>
{
    protected override void WriteItem(NetWriter writer, ItemSeasonSlot item) => writer.WriteItemSeasonSlot(item);

    protected override ItemSeasonSlot ReadItem(NetReader reader) => reader.ReadItemSeasonSlot();
}

/// <summary>A replicated list of emoji ids.</summary>
public sealed class SyncListEmojie : ReplicatedList<ushort>
{
    protected override void WriteItem(NetWriter writer, ushort item) => writer.WriteUInt16(item);

    protected override ushort ReadItem(NetReader reader) => reader.ReadUInt16();
}

/// <summary>A replicated list of skill-training levels.</summary>
public sealed class SyncListSkillLevel : ReplicatedList<byte>
{
    protected override void WriteItem(NetWriter writer, byte item) => writer.WriteByte(item);

    protected override byte ReadItem(NetReader reader) => reader.ReadByte();
}

/// <summary>A replicated list of skill-training experience, by branch.</summary>
public sealed class SyncListSkillExperiences : ReplicatedList<long>
{
    protected override void WriteItem(NetWriter writer, long item) => writer.WriteInt64(item);

    protected override long ReadItem(NetReader reader) => reader.ReadInt64();
}

/// <summary>A replicated list of title names.</summary>
public sealed class SyncListTitle : ReplicatedList<string>
{
    protected override void WriteItem(NetWriter writer, string item) => writer.WriteString(item);

    protected override string ReadItem(NetReader reader) => reader.ReadString() ?? "";
}

/// <summary>A replicated list of network ids.</summary>
public sealed class SyncListUInt32 : ReplicatedList<uint>
{
    protected override void WriteItem(NetWriter writer, uint item) => writer.WriteUInt32(item);

    protected override uint ReadItem(NetReader reader) => reader.ReadUInt32();
}

/// <summary>A replicated list of integers.</summary>
public sealed class SyncListInt : ReplicatedList<int>
{
    protected override void WriteItem(NetWriter writer, int item) => writer.WriteInt32(item);

    protected override int ReadItem(NetReader reader) => reader.ReadInt32();
}

/// <summary>A replicated list of strings.</summary>
public sealed class SyncListString : ReplicatedList<string>
{
    protected override void WriteItem(NetWriter writer, string item) => writer.WriteString(item);

    protected override string ReadItem(NetReader reader) => reader.ReadString() ?? "";
}

/// <summary>A replicated map from the hash of a cooldown category to the network time at which it ends.</summary>
public sealed class SyncDictionaryIntDouble : ReplicatedDictionary<int, double>
{
    protected override void WriteKey(NetWriter writer, int key) => writer.WriteInt32(key);

    protected override int ReadKey(NetReader reader) => reader.ReadInt32();

    protected override void WriteItem(NetWriter writer, double item) => writer.WriteDouble(item);

    protected override double ReadItem(NetReader reader) => reader.ReadDouble();
}
