namespace Emberholt.Game.Combat;

// Gathering experience and gaining levels.
public partial class Pet
{
    public static readonly ExponentialLong DefaultExperienceMax = new(100, 1.1f);

    public int maxLevel = 1;
    public ExponentialLong _experienceMax = DefaultExperienceMax;

    /// <summary>Gathered in the current level. Raising it gains levels, but never beyond the owner's.</summary>
    public long experience
    {
        get => _experience;
        set
        {
            if (value <= _experience)
            {
                _experience = Math.Max(value, 0);
                return;
            }

            _experience = value;
            while (_experience >= experienceMax && level < maxLevel && level < owner?.level)
            {
                LevelUp();
            }

            _experience = Math.Min(_experience, experienceMax);
            SyncToOwnerItem();
        }
    }

    public long experienceMax => _experienceMax.Get(level);

    /// <summary>From 0 to 1.</summary>
    public float ExperiencePercent => experienceMax == 0 ? 0 : (float)experience / experienceMax;

    protected override ItemSlot SyncStateToItemSlot(ItemSlot slot)
    {
        slot = base.SyncStateToItemSlot(slot);
        slot.item.summonedExperience = experience;
        return slot;
    }

    private void LevelUp()
    {
        _experience -= experienceMax;
        level++;

        // Stored experience can raise a level before the pet is spawned.
        if (IsServer)
        {
            RpcLevelUp();
            GameServer.Rules<IPetRules>()?.OnPetChanged(owner!);
        }

        Utils.InvokeMany(typeof(Pet), this, "OnLevelUp_");
    }
}
