namespace Emberholt.Game.Combat;

/// <summary>The skill assets that rules ask for by name.</summary>
public static class SkillNames
{
    public const string OpenChest = "OpenChest";
    public const string GetFlag = "GetFlagCTF";
    public const string WarriorAttack = "Normal Attack (Warrior)";
}
