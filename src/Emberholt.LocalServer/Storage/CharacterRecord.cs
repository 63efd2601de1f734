namespace Emberholt.LocalServer.Storage;

/// <summary>
/// All that lasts of a character. The names are those of the stored JSON; a member that an older save lacks keeps its
/// default. Guild membership is the guild's to keep.
/// </summary>
public sealed record CharacterRecord
{
    public string Name { get; set; } = "";
    public string Account { get; set; } = "";
    public string ClassName { get; set; } = "";
    public Vector2 Position { get; set; }

    public int Level { get; set; } = 1;
    public long Experience { get; set; }
    public ushort Honor { get; set; }
    public int Health { get; set; }
    public int Mana { get; set; }
    public int Strength { get; set; }
    public int Intelligence { get; set; }
    public int Defense { get; set; }
    public int Agility { get; set; }
    public int Stamina { get; set; }

    public SkillRecord[] Skills { get; set; } = [];
    public BuffRecord[] Buffs { get; set; } = [];
    public long SkillExperience { get; set; }
    public sbyte TrainingBranch { get; set; } = -1;
    public long[] TrainingExperience { get; set; } = [];
    public int[] TrainingLevels { get; set; } = [];

    public long Gold { get; set; }
    public long Coins { get; set; }
    public SlotRecord[] Inventory { get; set; } = [];
    public SlotRecord[] Equipment { get; set; } = [];
    public SlotRecord[] PetBag { get; set; } = [];
    public SlotRecord[] Bank { get; set; } = [];
    public int BankSize { get; set; }
    public SlotRecord Trash { get; set; }
    public DeliveryRecord[] Deliveries { get; set; } = [];
    public CooldownRecord[] ItemCooldowns { get; set; } = [];
    public string[] ShopServices { get; set; } = [];

    public byte Grade { get; set; }
    public byte AdminLevel { get; set; }
    public bool AdminHide { get; set; }
    public string? Title { get; set; }
    public string[] Titles { get; set; } = [];
    public ushort[] Emojis { get; set; } = [];
    public FriendRecord[] Friends { get; set; } = [];

    public QuestRecord[] Quests { get; set; } = [];
    public int SeasonExperience { get; set; }
    public bool SeasonPremium { get; set; }
    public SeasonLootRecord[] SeasonLoots { get; set; } = [];
    public DateTime? NextPetArena { get; set; }
    public DateTime? NextFootball { get; set; }
    public DateTime? NextCaptureTheFlag { get; set; }
    public DateTime? NextDailyReward { get; set; }
}

/// <summary>A stored skill. Its cooldown runs on while the character is away.</summary>
public readonly record struct SkillRecord(int Hash, int Level, DateTime? ReadyAt);

/// <summary>A stored buff. Its time stands still while the character is away.</summary>
public readonly record struct BuffRecord(int Hash, int Level, float SecondsLeft);

/// <summary>A stored cooldown of an item category.</summary>
public readonly record struct CooldownRecord(int Category, DateTime? ReadyAt);

/// <summary>A stored delivery.</summary>
public readonly record struct DeliveryRecord(SlotRecord Slot, int Gold);

/// <summary>A stored quest.</summary>
public readonly record struct QuestRecord(int Hash, int Progress, bool Completed);

/// <summary>A stored friend or ignored player.</summary>
public readonly record struct FriendRecord(string Name, int Level, bool Ignored);

/// <summary>A season reward that was collected.</summary>
public readonly record struct SeasonLootRecord(int Rank, bool Premium);
