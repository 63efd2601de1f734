namespace Emberholt.Game.Players;

/// <summary>The settings window, and the display switches that it keeps.</summary>
public sealed partial class UISettings : Component
{
    private static readonly PeerLocal<bool> ShowMonsterName = new(_ => true);
    private static readonly PeerLocal<bool> ShowMonsterLevel = new(_ => true);

    public static ref bool showMonsterName => ref ShowMonsterName.Value;
    public static ref bool showMonsterLevel => ref ShowMonsterLevel.Value;
}
