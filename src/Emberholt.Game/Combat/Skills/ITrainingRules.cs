namespace Emberholt.Game.Combat;

/// <summary>What the game server decides about skill training.</summary>
public interface ITrainingRules
{
    /// <param name="branch">An <see cref="ExperienceType"/>, or -1 for the character. It is as the client sent it.</param>
    void Switch(Player player, sbyte branch);
}
