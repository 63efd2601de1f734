namespace Emberholt.LocalServer.Storage;

/// <summary>
/// Copies a player into a record that another thread may read. <see cref="CharacterLoader"/> is its mirror.
/// </summary>
public static class CharacterSaver
{
    public static CharacterRecord Capture(Player player) => new()
    {
        Name = player.name,
        Account = player.account,
        ClassName = player.className,
        Position = player.Position,

        Level = player.level,
        Experience = player.experience,
        Honor = player.honor,
        Health = player._health,
        Mana = player.mana,
        Strength = player.strengthBase,
        Intelligence = player.intelligenceBase,
        Defense = player.defenseBase,
        Agility = player.agilityBase,
        Stamina = player.staminaBase,

        Skills = Copy(player.skills, s => new SkillRecord(s.hash, s.level, CalendarTime.FromDeadline(s.cooldownEnd))),
        Buffs = Copy(player.buffs, buff => new BuffRecord(buff.hash, buff.level, buff.BuffTimeRemaining())),
        SkillExperience = player.skillExperience,
        TrainingBranch = player.skillExperienceIndex,
        TrainingExperience = Copy(player.skillExperienceList),
        TrainingLevels = Copy(player.skillLevelList, level => (int)level),

        Gold = player.gold,
        Coins = player.coins,
        Inventory = FilledSlots(player.inventory),
        Equipment = FilledSlots(player.equipment),
        PetBag = FilledSlots(player.inventoryPet),
        Bank = FilledSlots(player.inventoryBank),
        BankSize = player.inventoryBankSize,
        Trash = SlotRecord.Of(player.trash),
        Deliveries = Copy(player.itemDelivery, parcel => new DeliveryRecord(SlotRecord.Of(parcel.itemSlot), parcel.gold)),
        ItemCooldowns = [.. player.itemCooldowns.Select(c => new CooldownRecord(c.Key, CalendarTime.FromDeadline(c.Value)))],
        ShopServices = Copy(player.shopServices),

        Grade = player.m_Grade,
        AdminLevel = player.m_AdminLevel,
        AdminHide = player.m_AdminHide,
        Title = player.currentTitle,
        Titles = Copy(player.inventoryTitle),
        Emojis = Copy(player.emojieList),
        Friends = Copy(player.friendList, friend => new FriendRecord(friend.name, friend.level, friend.ignored)),

        Quests = Copy(player.quests, quest => new QuestRecord(quest.hash, quest.progress, quest.completed)),
        SeasonExperience = player.experienceSeason,
        SeasonPremium = player.preniumSeason,
        SeasonLoots = Copy(player.seasonLoots, loot => new SeasonLootRecord(loot.rank, loot.prenium)),
        NextPetArena = CalendarTime.FromDeadline(player.nextTimeDailyPetArena),
        NextFootball = CalendarTime.FromDeadline(player.nextTimeDailyFootball),
        NextCaptureTheFlag = CalendarTime.FromDeadline(player.nextTimeDailyCTF),
        NextDailyReward = CalendarTime.FromDeadline(player.nextTimeDailyReward),
    };

    private static T[] Copy<T>(ReplicatedList<T> list) => Copy(list, static value => value);

    private static TRecord[] Copy<T, TRecord>(ReplicatedList<T> list, Func<T, TRecord> convert)
    {
        var copy = list.Count == 0 ? [] : new TRecord[list.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = convert(list[i]);
        }

        return copy;
    }

    private static SlotRecord[] FilledSlots(SyncListItemSlot slots)
    {
        var count = 0;
        foreach (var slot in slots)
        {
            count += slot.amount > 0 ? 1 : 0;
        }

        var filled = count == 0 ? [] : new SlotRecord[count];
        for (int i = 0, next = 0; next < count; i++)
        {
            if (slots[i].amount > 0)
            {
                filled[next++] = SlotRecord.Of(slots[i], i);
            }
        }

        return filled;
    }
}
