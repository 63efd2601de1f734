namespace Emberholt.Game.Core;

/// <summary>
/// A maximum health worked out, and what it was worked out from: the count of changes of the entity's lists, and the
/// values of its own that a change does not announce. Whoever asks whether an entity lives reads its maximum health,
/// many times for each entity in each frame, and it seldom changes.
/// </summary>
internal readonly struct HealthMaxMemo(
    long revision, int level, LinearInt own, LinearInt ownStamina, int stamina, int strength, int value)
{
    /// <summary>A revision starts at 1, so a memo never made holds nothing.</summary>
    private readonly long revision = revision;
    private readonly int level = level;
    private readonly LinearInt own = own;
    private readonly LinearInt ownStamina = ownStamina;
    private readonly int stamina = stamina;
    private readonly int strength = strength;

    public int Value { get; } = value;

    public bool Holds(long revision, int level, LinearInt own, LinearInt ownStamina, int stamina, int strength) =>
        this.revision == revision && this.level == level && this.stamina == stamina && this.strength == strength
        && Same(this.own, own) && Same(this.ownStamina, ownStamina);

    private static bool Same(LinearInt a, LinearInt b) => a.baseValue == b.baseValue && a.bonusPerLevel == b.bonusPerLevel;
}
