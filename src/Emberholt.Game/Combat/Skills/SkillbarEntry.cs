namespace Emberholt.Game.Combat;

/// <summary>One shortcut of the skillbar.</summary>
public struct SkillbarEntry(string reference, Key hotKey)
{
    /// <summary>The name of a skill or of an item; empty for none.</summary>
    public string reference = reference;
    public Key hotKey = hotKey;
}
