namespace Emberholt.Game.Social;

/// <summary>How far one side of a trade has come.</summary>
public enum TradeStatus : byte
{
    /// <summary>The offer can be edited.</summary>
    Free = 0,
    Locked = 1,
    Accepted = 2,
}
