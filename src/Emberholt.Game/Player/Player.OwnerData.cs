/*
 * Forwards each property to the m_PlayerSyncToOwner component, so the rest of Player can use these
 * values as its own. Nothing is stored or cached here: a read gives the component's current value
 * and an assignment goes straight to it, which means the component must be present before any of
 * them is used. The lists have no setter and are changed through their own contents.
 */
namespace Emberholt.Game.Players;

// The values that PlayerSyncToOwner holds. On any client but the owner's they stay at their defaults.
public partial class Player
{
    public SyncListTitle inventoryTitle => m_PlayerSyncToOwner.inventoryTitle;
    /// <summary>
    /// The component's name for this list differs, as it does for skillExperienceList,
    /// skillLevelList and skillExperienceIndex.
    /// </summary>
    public SyncListEmojie emojieList => m_PlayerSyncToOwner.inventoryEmojie;
    public SyncListItemSlot inventoryPet => m_PlayerSyncToOwner.inventoryPet;
    public SyncListItemSlot inventoryBank => m_PlayerSyncToOwner.inventoryBank;
    public SyncListItemSeasonSlot seasonLoots => m_PlayerSyncToOwner.seasonLoots;
    /// <summary>
    /// OnStartLocalPlayer shows the welcome panel when this is empty at level 1 or below.
    /// </summary>
    public SyncListQuest quests => m_PlayerSyncToOwner.quests;
    public SyncListSkillExperiences skillExperienceList => m_PlayerSyncToOwner.experienceSkillList;
    public SyncListSkillLevel skillLevelList => m_PlayerSyncToOwner.levelSkillList;
    public SyncListItemDelivery itemDelivery => m_PlayerSyncToOwner.itemDelivery;
    public SyncListFriends friendList => m_PlayerSyncToOwner.friendList;

    public int inventoryBankSize
    {
        get => m_PlayerSyncToOwner.inventoryBankSize;
        set => m_PlayerSyncToOwner.inventoryBankSize = value;
    }

    public uint nextTimeDailyPetArena
    {
        get => m_PlayerSyncToOwner.nextTimeDailyPetArena;
        set => m_PlayerSyncToOwner.nextTimeDailyPetArena = value;
    }

    public uint nextTimeDailyFootball
    {
        get => m_PlayerSyncToOwner.nextTimeDailyFootball;
        set => m_PlayerSyncToOwner.nextTimeDailyFootball = value;
    }

    public uint nextTimeDailyCTF
    {
        get => m_PlayerSyncToOwner.nextTimeDailyCTF;
        set => m_PlayerSyncToOwner.nextTimeDailyCTF = value;
    }

    public uint nextTimeDailyReward
    {
        get => m_PlayerSyncToOwner.nextTimeDailyReward;
        set => m_PlayerSyncToOwner.nextTimeDailyReward = value;
    }

    public int experienceSeason
    {
        get => m_PlayerSyncToOwner.experienceSeason;
        set => m_PlayerSyncToOwner.experienceSeason = value;
    }

    public bool preniumSeason
    {
        get => m_PlayerSyncToOwner.preniumSeason;
        set => m_PlayerSyncToOwner.preniumSeason = value;
    }

    /// <summary>
    /// Below 0, kills pay the character's own experience; from 0 upwards the value is cast to
    /// ExperienceType and names the branch that EarnExperience and KillValue use.
    /// </summary>
    public sbyte skillExperienceIndex
    {
        get => m_PlayerSyncToOwner.experienceIndex;
        set => m_PlayerSyncToOwner.experienceIndex = value;
    }

    /// <summary>
    /// Null or empty means no territory, and isLegitPvp then answers false.
    /// </summary>
    public string? inGuildTerritory
    {
        get => m_PlayerSyncToOwner.inGuildTerritory;
        set => m_PlayerSyncToOwner.inGuildTerritory = value;
    }
}
