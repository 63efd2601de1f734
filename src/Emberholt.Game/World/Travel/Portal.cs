namespace Emberholt.Game.World;

/// <summary>A trigger area that sends players of a high enough level elsewhere.</summary>
public sealed class Portal : Component
{
    public int requiredLevel = 1;
    public MapPoint? destination;

    public void OnPortal(Player player)
    {
        if (destination is not null)
        {
            player.Teleport(destination.Position);
        }
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.GetInParents<Player>() is not { } player)
        {
            return;
        }

        if (player.level >= requiredLevel)
        {
            if (player.IsServer)
            {
                OnPortal(player);
            }
        }
        else if (player.IsClient)
        {
            // Whoever sees the beginner bounce off the portal reads why.
            Player.localPlayer?.chat.AddMsgInfo($"Portal requires level {requiredLevel}");
        }
    }
}
