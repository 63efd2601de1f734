namespace Emberholt.Game.Players;

// Throwing items on the ground.
public partial class Player
{
    [Command]
    public partial void CmdDropItemFromInventory(int index);

    private void OnCmdDropItemFromInventory(int index)
    {
        // PENDING
    }
}
