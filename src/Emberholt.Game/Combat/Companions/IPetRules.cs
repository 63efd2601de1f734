namespace Emberholt.Game.Combat;

/// <summary>What the game server decides about pets.</summary>
public interface IPetRules
{
    /// <summary>
    /// The player's pet came, gained a level or went: give the player the skills and passive that it lends.
    /// </summary>
    void OnPetChanged(Player owner);
}
