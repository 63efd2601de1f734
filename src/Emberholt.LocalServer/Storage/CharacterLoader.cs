/*
 * Builds a live player from its class template, then overwrites the template's state with the
 * record's, one group of members per helper. Stored hashes are checked against the present
 * content, so skills, buffs, quests and items that no longer exist fall away instead of reaching
 * the player. Calendar times become network deadlines through CalendarTime, which reads the
 * current peer's clock, so a peer must be current when Restore runs. CharacterSaver does the
 * reverse, and a member added to one needs its counterpart in the other.
 */
namespace Emberholt.LocalServer.Storage;

/// <summary>Makes a player from a record, fitted to its class as the content now has it.</summary>
public static class CharacterLoader
{
    /// <summary>The player's object is dormant.</summary>
    public static Player Restore(CharacterRecord record, Template classTemplate)
    {
        var player = classTemplate.Build().Require<Player>();
        player.name = record.Name;
        player.account = record.Account;
        player.className = record.ClassName;
        player.Position = record.Position;
        RestoreGrowth(player, record);
        RestoreSkills(player, record);
        RestoreBelongings(player, record);
        RestoreStanding(player, record);
        RestoreProgress(player, record);

        // Last, since their maxima depend on the rest.
        player.health = record.Health;
        player.mana = record.Mana;
        return player;
    }

    private static void RestoreGrowth(Player player, CharacterRecord record)
    {
        player.level = record.Level;
        player._experience = record.Experience;
        player.honor = record.Honor;
        player.strengthBase = record.Strength;
        player.intelligenceBase = record.Intelligence;
        player.defenseBase = record.Defense;
        player.agilityBase = record.Agility;
        player.staminaBase = record.Stamina;
    }

    private static void RestoreSkills(Player player, CharacterRecord record)
    {
        // The class's templates lead, not the record: a stored skill that the class has lost is
        // left out, and one it has gained since is added.
        foreach (var template in player.skillTemplates)
        {
            var skill = new Skill(template);
            // With no match this is the default struct, with level 0 and no ReadyAt, so the skill
            // keeps its starting level and its cooldown end is 0.
            var stored = record.Skills.FirstOrDefault(stored => stored.Hash == skill.hash);
            // The stored level is capped at the present maximum, but never lowers the starting
            // level. With a start of 1 and a maximum of 5, a stored 7 gives 5 and a stored 0 gives
            // 1.
            skill.level = Math.Max(skill.level, Math.Min(stored.Level, skill.maxLevel));
            skill.cooldownEnd = CalendarTime.ToDeadline(stored.ReadyAt);
            player.skills.Add(skill);
        }

        foreach (var (hash, level, secondsLeft) in record.Buffs)
        {
            // An unknown hash yields null, which fails the type test just as a skill of another
            // kind does, so both are dropped.
            if (ScriptableSkill.dict.GetValueOrDefault(hash) is BuffSkill)
            {
                // Permanent is a marker, not a duration, so nothing may be added to it. Otherwise
                // 30 seconds left at network time 100 end at 130.
                var end = secondsLeft == Buff.Permanent ? Buff.Permanent : NetTime.Now + secondsLeft;
                player.buffs.Add(new Buff { hash = hash, level = level, buffTimeEnd = end });
            }
        }

        player.skillExperience = record.SkillExperience;
        player.skillExperienceIndex = record.TrainingBranch;
        Fill(player.skillExperienceList, record.TrainingExperience);
        // The cast undoes the widening to int in CharacterSaver.
        Fill(player.skillLevelList, record.TrainingLevels.Select(level => (byte)level));
    }

    private static void RestoreBelongings(Player player, CharacterRecord record)
    {
        player.gold = record.Gold;
        player.coins = record.Coins;
        player.inventoryBankSize = record.BankSize;
        FillSlots(player.inventory, player.inventorySize, record.Inventory);
        FillSlots(player.equipment, player.equipmentInfo.Length, record.Equipment);
        FillSlots(player.inventoryPet, player.inventoryPetSize, record.PetBag);
        // The bank's size comes from the record, while the other lists take theirs from the built
        // player.
        FillSlots(player.inventoryBank, record.BankSize, record.Bank);
        player.trash = record.Trash.ToSlot();
        // A delivery whose item is unknown stays in the list with an empty slot, so its gold is
        // not lost.
        Fill(player.itemDelivery, record.Deliveries
            .Select(d => new ItemDelivery { itemSlot = d.Slot.ToSlot(), gold = d.Gold }));
        Fill(player.shopServices, record.ShopServices);
        foreach (var (category, readyAt) in record.ItemCooldowns)
        {
            player.itemCooldowns[category] = CalendarTime.ToDeadline(readyAt);
        }
    }

    private static void RestoreStanding(Player player, CharacterRecord record)
    {
        player.m_Grade = record.Grade;
        player.m_AdminLevel = record.AdminLevel;
        player.m_AdminHide = record.AdminHide;
        player.currentTitle = record.Title;
        Fill(player.inventoryTitle, record.Titles);
        Fill(player.emojieList, record.Emojis);
        Fill(player.friendList, record.Friends
            .Select(f => new Friend { name = f.Name, level = f.Level, ignored = f.Ignored }));
    }

    private static void RestoreProgress(Player player, CharacterRecord record)
    {
        // Quests are filtered by hash before any is made, so the list holds only those the content
        // still defines.
        Fill(player.quests, record.Quests
            .Where(quest => ScriptableQuest.dict.ContainsKey(quest.Hash))
            .Select(quest => new Quest { hash = quest.Hash, progress = quest.Progress, completed = quest.Completed }));
        player.experienceSeason = record.SeasonExperience;
        player.preniumSeason = record.SeasonPremium;
        Fill(player.seasonLoots, record.SeasonLoots.Select(s => new ItemSeasonSlot { rank = s.Rank, prenium = s.Premium }));
        player.nextTimeDailyPetArena = WholeSecond(record.NextPetArena);
        player.nextTimeDailyFootball = WholeSecond(record.NextFootball);
        player.nextTimeDailyCTF = WholeSecond(record.NextCaptureTheFlag);
        player.nextTimeDailyReward = WholeSecond(record.NextDailyReward);
    }

    /// <summary>
    /// A missing or passed time gives 0. Rounding keeps the shift within half a second: 130.7
    /// becomes 131, where the cast alone would cut it to 130.
    /// </summary>
    private static uint WholeSecond(DateTime? time) => (uint)Math.Round(CalendarTime.ToDeadline(time));

    /// <summary>
    /// Clears first, so that nothing from the template stays beside the stored values. The values
    /// are read only after that, so they must not be drawn from the same list.
    /// </summary>
    private static void Fill<T>(ReplicatedList<T> list, IEnumerable<T> values)
    {
        list.Clear();
        foreach (var value in values)
        {
            list.Add(value);
        }
    }

    /// <summary>A list grows beyond its size rather than lose an item.</summary>
    private static void FillSlots(SyncListItemSlot list, int size, SlotRecord[] filled)
    {
        // The highest stored index decides when it lies beyond the size: size 20 with an item at
        // index 24 gives 25 slots. Appending the size also gives Max a value when nothing is
        // stored.
        var slots = new ItemSlot[filled.Select(slot => slot.Index + 1).Append(size).Max()];
        foreach (var slot in filled)
        {
            // Each stack returns to its own index, and the gaps stay default, which is an empty
            // slot.
            slots[slot.Index] = slot.ToSlot();
        }

        Fill(list, slots);
    }
}
