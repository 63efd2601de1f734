/*
 * Copies a live player's state into a plain CharacterRecord, which Checkpoints hands to the store
 * to be written as JSON. Fill assigns the simple members itself and passes the collections to
 * Copy, Cooldowns and FilledSlots, which reuse the record's present array when its length fits.
 * Deadlines in network time leave as calendar times, since network time means nothing to a later
 * run. The player must not change during a capture, or the record would mix two moments.
 */
namespace Emberholt.LocalServer.Storage;

/// <summary>
/// Copies a player into a record that another thread may read. <see cref="CharacterLoader"/> is its mirror.
/// </summary>
public static class CharacterSaver
{
    /// <summary>
    /// The new record shares no filled array with an earlier capture, so the caller may keep it as
    /// long as it likes.
    /// </summary>
    public static CharacterRecord Capture(Player player) => Capture(player, new CharacterRecord());

    /// <summary>
    /// Copies a player into a record that nothing reads any longer, keeping those of its arrays that are still of the
    /// right length, so that a checkpoint of a world that has hardly changed allocates hardly anything.
    /// </summary>
    public static CharacterRecord Capture(Player player, CharacterRecord into)
    {
        Fill(player, into);
        return into;
    }

    /// <summary>
    /// Must assign every member of the record: a reused one still holds the previous checkpoint's
    /// values, and a member left out would be saved stale without any error.
    /// </summary>
    private static void Fill(Player player, CharacterRecord record)
    {
        record.Name = player.name;
        record.Account = player.account;
        record.ClassName = player.className;
        record.Position = player.Position;

        record.Level = player.level;
        record.Experience = player.experience;
        record.Honor = player.honor;
        record.Health = player._health;
        record.Mana = player.mana;
        record.Strength = player.strengthBase;
        record.Intelligence = player.intelligenceBase;
        record.Defense = player.defenseBase;
        record.Agility = player.agilityBase;
        record.Stamina = player.staminaBase;

        // A cooldown that is over is stored as null. One that ends at network time 130, captured
        // at 100, is stored as the moment 30 seconds ahead on the clock.
        record.Skills = Copy(
            record.Skills, player.skills, s => new SkillRecord(s.hash, s.level, CalendarTime.FromDeadline(s.cooldownEnd)));
        // Buffs store the seconds left, not a moment, which is what stops their time while the
        // character is away.
        record.Buffs = Copy(record.Buffs, player.buffs, buff => new BuffRecord(buff.hash, buff.level, buff.BuffTimeRemaining()));
        record.SkillExperience = player.skillExperience;
        record.TrainingBranch = player.skillExperienceIndex;
        record.TrainingExperience = Copy(record.TrainingExperience, player.skillExperienceList);
        // Widened to int because System.Text.Json writes a byte array as Base64 text, but an int
        // array as plain numbers.
        record.TrainingLevels = Copy(record.TrainingLevels, player.skillLevelList, level => (int)level);

        record.Gold = player.gold;
        record.Coins = player.coins;
        record.Inventory = FilledSlots(record.Inventory, player.inventory);
        record.Equipment = FilledSlots(record.Equipment, player.equipment);
        record.PetBag = FilledSlots(record.PetBag, player.inventoryPet);
        record.Bank = FilledSlots(record.Bank, player.inventoryBank);
        // Stored beside the bank's slots because those leave out the empty ones, so the size could
        // not be told from them.
        record.BankSize = player.inventoryBankSize;
        record.Trash = SlotRecord.Of(player.trash);
        // Every delivery is copied, even one with an empty slot, since it may carry gold alone.
        record.Deliveries = Copy(
            record.Deliveries, player.itemDelivery, parcel => new DeliveryRecord(SlotRecord.Of(parcel.itemSlot), parcel.gold));
        record.ItemCooldowns = Cooldowns(record.ItemCooldowns, player.itemCooldowns);
        record.ShopServices = Copy(record.ShopServices, player.shopServices);

        record.Grade = player.m_Grade;
        record.AdminLevel = player.m_AdminLevel;
        record.AdminHide = player.m_AdminHide;
        record.Title = player.currentTitle;
        record.Titles = Copy(record.Titles, player.inventoryTitle);
        record.Emojis = Copy(record.Emojis, player.emojieList);
        record.Friends = Copy(
            record.Friends, player.friendList, friend => new FriendRecord(friend.name, friend.level, friend.ignored));

        record.Quests = Copy(record.Quests, player.quests, quest => new QuestRecord(quest.hash, quest.progress, quest.completed));
        record.SeasonExperience = player.experienceSeason;
        record.SeasonPremium = player.preniumSeason;
        record.SeasonLoots = Copy(record.SeasonLoots, player.seasonLoots, loot => new SeasonLootRecord(loot.rank, loot.prenium));
        record.NextPetArena = CalendarTime.FromDeadline(player.nextTimeDailyPetArena);
        record.NextFootball = CalendarTime.FromDeadline(player.nextTimeDailyFootball);
        record.NextCaptureTheFlag = CalendarTime.FromDeadline(player.nextTimeDailyCTF);
        record.NextDailyReward = CalendarTime.FromDeadline(player.nextTimeDailyReward);
    }

    private static T[] Copy<T>(T[] kept, ReplicatedList<T> list) => Copy(kept, list, static value => value);

    private static TRecord[] Copy<T, TRecord>(TRecord[] kept, ReplicatedList<T> list, Func<T, TRecord> convert)
    {
        // Only an exact fit is reused. The array's length is the stored count, so a longer one
        // would keep old entries at its end.
        var copy = kept.Length == list.Count ? kept : new TRecord[list.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = convert(list[i]);
        }

        return copy;
    }

    /// <summary>
    /// Separate from Copy because a dictionary has no positions to index. Categories whose cooldown
    /// has passed are kept, with a null time.
    /// </summary>
    private static CooldownRecord[] Cooldowns(CooldownRecord[] kept, SyncDictionaryIntDouble cooldowns)
    {
        var copy = kept.Length == cooldowns.Count ? kept : new CooldownRecord[cooldowns.Count];
        var next = 0;
        foreach (var (category, readyAt) in cooldowns)
        {
            copy[next++] = new CooldownRecord(category, CalendarTime.FromDeadline(readyAt));
        }

        return copy;
    }

    /// <summary>
    /// Counts first, so that the array has exactly one record per filled slot, then fills it.
    /// Amounts 0, 5, 0, 2, 0 give two records, with indexes 1 and 3.
    /// </summary>
    private static SlotRecord[] FilledSlots(SlotRecord[] kept, SyncListItemSlot slots)
    {
        var count = 0;
        foreach (var slot in slots)
        {
            count += slot.amount > 0 ? 1 : 0;
        }

        var filled = kept.Length == count ? kept : new SlotRecord[count];
        // Stops at the last filled slot rather than at the end of the list, and does not run at
        // all when the count is 0. This relies on the amounts being the same in both passes.
        for (int i = 0, next = 0; next < count; i++)
        {
            if (slots[i].amount > 0)
            {
                // The index goes into the record because the gaps are not stored. CharacterLoader
                // needs it to put the stack back in its place.
                filled[next++] = SlotRecord.Of(slots[i], i);
            }
        }

        return filled;
    }
}
