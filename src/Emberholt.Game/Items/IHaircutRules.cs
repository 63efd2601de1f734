namespace Emberholt.Game.Items;

/// <summary>What the game server does with a request for other looks.</summary>
public interface IHaircutRules
{
    /// <summary>The indexes are as the client sent them.</summary>
    void Cut(Player player, int bodyIndex, int beardIndex, int hairIndex);
}
