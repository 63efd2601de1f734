namespace Emberholt.Game.Connection;

/// <summary>The part of a character that only its owner's client receives. Rules reach it through the player.</summary>
public sealed partial class PlayerSyncToOwner : NetworkBehaviourNonAlloc
{
    [ReplicatedCollection(0)]
    public readonly SyncListTitle inventoryTitle = [];

    [ReplicatedCollection(1)]
    public readonly SyncListEmojie inventoryEmojie = [];

    [ReplicatedCollection(2)]
    public readonly SyncListItemSlot inventoryPet = [];

    [ReplicatedCollection(3)]
    public readonly SyncListItemSlot inventoryBank = [];

    /// <summary>The season rewards already collected.</summary>
    [ReplicatedCollection(4)]
    public readonly SyncListItemSeasonSlot seasonLoots = [];

    [ReplicatedCollection(5)]
    public readonly SyncListQuest quests = [];

    /// <summary>Training experience, by <see cref="ExperienceType"/>.</summary>
    [ReplicatedCollection(6)]
    public readonly SyncListSkillExperiences experienceSkillList = [];

    /// <summary>Training levels, by <see cref="ExperienceType"/>.</summary>
    [ReplicatedCollection(7)]
    public readonly SyncListSkillLevel levelSkillList = [];

    [ReplicatedCollection(8)]
    public readonly SyncListItemDelivery itemDelivery = [];

    /// <summary>Friends and ignored players.</summary>
    [ReplicatedCollection(9)]
    public readonly SyncListFriends friendList = [];

    [Replicated(Bit = 0)]
    public partial int inventoryBankSize { get; set; } = 10;

    /// <summary>This and the next three: the second of network time from which it is on offer again.</summary>
    [Replicated(Bit = 1)]
    public partial uint nextTimeDailyPetArena { get; set; }

    [Replicated(Bit = 2)]
    public partial uint nextTimeDailyFootball { get; set; }

    [Replicated(Bit = 3)]
    public partial uint nextTimeDailyCTF { get; set; }

    [Replicated(Bit = 4)]
    public partial uint nextTimeDailyReward { get; set; }

    /// <summary>Season-pass points.</summary>
    [Replicated(Bit = 5)]
    public partial int experienceSeason { get; set; }

    [Replicated(Bit = 6)]
    public partial bool preniumSeason { get; set; }

    /// <summary>The training branch that earned experience goes to; -1 is the character itself.</summary>
    [Replicated(Bit = 7)]
    public partial sbyte experienceIndex { get; set; }

    /// <summary>The guild whose territory the player stands in; null or empty for none.</summary>
    [Replicated(Bit = 8)]
    public partial string? inGuildTerritory { get; set; }
}
