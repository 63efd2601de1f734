namespace Emberholt.Game.Social;

/// <summary>What the game server hears of trades.</summary>
public interface ITradeRules
{
    /// <summary>Goods have changed hands: both characters have to be saved, and together.</summary>
    void OnExchanged();
}
