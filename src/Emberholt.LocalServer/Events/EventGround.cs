namespace Emberholt.LocalServer.Events;

/// <summary>
/// An enclosed place that takes the day's free entry or a ticket. Leaving it by any way leaves the event.
/// </summary>
public abstract class EventGround(Collider area, MapPoint exit, string ticket) : IWorldEvent
{
    public Vector2 Exit => exit.Position;

    public bool Holds(Player player) => area.Bounds.Contains(player.Position);

    public abstract void Tick();

    protected abstract uint FreeFrom(Player player);

    protected abstract void SetFreeFrom(Player player, uint second);

    protected static List<Player> PlayersOf(SyncListUInt32 list) =>
        [.. list.Select(NetObjects.Find<Player>).OfType<Player>()];

    protected static void Move(Player player, Vector2 to)
    {
        player.Teleport(to);
        player.target = null;
    }

    /// <summary>Takes the free entry or else a ticket; without either it tells the player.</summary>
    protected bool TryCharge(Player player)
    {
        if (NetTime.Now > FreeFrom(player))
        {
            SetFreeFrom(player, (uint)(NetTime.Now + TimeSpan.SecondsPerDay));
            return true;
        }

        var index = player.GetInventoryIndexByName(ticket);
        if (index == -1)
        {
            player.Refuse($"You need a {ticket}");
            return false;
        }

        player.inventory.TakeOneAt(index);
        return true;
    }

    protected void ForgetLeavers(SyncListUInt32 list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (NetObjects.Find<Player>(list[i]) is not { } player || !Holds(player))
            {
                list.RemoveAt(i);
            }
        }
    }

    protected void SendHome(SyncListUInt32 list)
    {
        if (list.Count > 0)
        {
            PlayersOf(list).ForEach(player => Move(player, Exit));
            list.Clear();
        }
    }
}
