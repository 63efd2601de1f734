namespace Emberholt.Game.Players;

/// <summary>What the game server decides about a player's character.</summary>
public interface IPlayerRules
{
    /// <summary>The owner's client has started the character.</summary>
    void Greet(Player player);

    /// <summary>One frame of the state machine.</summary>
    /// <returns>The next <see cref="EntityState"/>.</returns>
    string Step(Player player);

    /// <summary>The character or one of its training branches was paid this much.</summary>
    void OnExperienceEarned(Player player, long amount);
}
