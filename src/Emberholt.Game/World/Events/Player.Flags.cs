namespace Emberholt.Game.Players;

// Taking the flags of the capture-the-flag event.
public partial class Player
{
    [Command]
    public partial void CmdGetFlag(NetIdentity? ni);

    private void OnCmdGetFlag(NetIdentity? ni)
    {
        // PENDING
    }
}
