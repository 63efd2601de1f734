/*
 * Copies the local player's gold into a money display each frame; with no local player the last
 * amount stays.
 */
namespace Emberholt.Game.Players;

/// <summary>The player's money.</summary>
public sealed class UIGold : Component
{
    public required MoneyDisplay purse;

    public Label Gold => purse.Gold;
    public Label Silver => purse.Silver;
    public Label Bronze => purse.Bronze;

    public static UIGold Build() => Ui.Money().Out(out var purse).As(new UIGold { purse = purse });

    protected override void OnFrame()
    {
        if (Player.localPlayer is { } player)
        {
            purse.Amount = player.gold;
        }
    }
}
