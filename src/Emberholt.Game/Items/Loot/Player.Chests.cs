namespace Emberholt.Game.Players;

// Opening chests.
public partial class Player
{
    public void OpenChest(Chest? chest)
    {
        // PENDING
    }
}
