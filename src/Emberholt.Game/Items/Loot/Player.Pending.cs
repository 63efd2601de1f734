namespace Emberholt.Game.Players;

// PENDING: what the interaction button calls. Delete this file when the real members exist.
public partial class Player
{
    public void SetTargetItem(ItemDrop item)
    {
    }

    public bool CanOpenChest(Chest chest) => false;

    [Command]
    public partial void CmdChestOpen(NetIdentity? ni);

    private void OnCmdChestOpen(NetIdentity? ni)
    {
        // PENDING
    }

    [Command]
    public partial void CmdInteractWithInteractable(NetIdentity? ni);

    private void OnCmdInteractWithInteractable(NetIdentity? ni)
    {
        // PENDING
    }
}

/// <summary>PENDING.</summary>
public abstract class Interactable : Entity;
