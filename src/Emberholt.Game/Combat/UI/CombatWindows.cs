namespace Emberholt.Game.Combat;

/// <summary>Adds the windows of skills and companions to the scene.</summary>
internal static class CombatWindows
{
    public static void Build()
    {
        SkillWindows.Build();
        CompanionWindows.Build();
    }
}
