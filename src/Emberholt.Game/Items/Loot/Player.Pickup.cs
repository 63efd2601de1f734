namespace Emberholt.Game.Players;

// Picking up what lies on the ground.
public partial class Player
{
    /// <summary>How far the player's collider may be from a drop's to ask for it.</summary>
    public const float PickupReach = 1;

    /// <summary>The radius that is searched for ground items, in world units.</summary>
    public float pickupRange = 4;
    public LayerMask itemMask;
    public SoundClip? lootSound;

    /// <summary>The drop that the player is walking to.</summary>
    public ItemDrop? targetItem
    {
        get => field.OrNone();
        set;
    }

    public float DistanceTo(ItemDrop drop) => Utils.ClosestDistance(collider, drop.itemCollider);

    /// <summary>Asks for the nearest drop, once it has landed.</summary>
    public void ItemPickup()
    {
        if (NetSide.RequireClient()
            && DropsAround(Position, pickupRange).MinBy(found => Utils.ClosestDistance(collider, found))
                ?.Get<ItemDrop>() is { } nearest
            && nearest.IsNotMoving())
        {
            SetTargetItem(nearest);
        }
    }

    /// <summary>Asks for a drop that is within reach and not another player's.</summary>
    public void SetTargetItem(ItemDrop? item)
    {
        if (localPlayer is { } local && item is not null && item.IsFreeFor(local)
            && state is EntityState.Idle or EntityState.Moving && DistanceTo(item) <= PickupReach)
        {
            CmdItemPickup(item.Object);
        }
    }

    /// <summary>On the server: the player's pet hands over a drop.</summary>
    public void ItemPickup(SceneObject? _item)
    {
        if (NetSide.RequireServer() && _item.OrNone()?.Get<ItemDrop>() is { } drop)
        {
            GameServer.Rules<ILootRules>()?.Fetch(this, drop);
        }
    }

    public void DeleteIndicator() => ClearIndicatorIfNoParent();

    [Command]
    public partial void CmdItemPickup(SceneObject? _item);

    [OwnerCall]
    public partial void TargetLootSound();

    [OwnerCall]
    public partial void TargetCoinsSound();

    private void OnCmdItemPickup(SceneObject? _item)
    {
        if (_item.OrNone()?.Get<ItemDrop>() is { } drop)
        {
            GameServer.Rules<ILootRules>()?.PickUp(this, drop);
        }
    }

    private void OnTargetLootSound() => PlaySound(lootSound);

    private void OnTargetCoinsSound() => PlaySound(coinsSound);

    private void Start_ItemDrop() => itemMask = LayerMask.Named(ItemDrop.Tag);

    private List<Collider> DropsAround(Vector2 position, float radius)
    {
        var found = new List<Collider>();
        PhysicsWorld.Current.OverlapCircle(position, radius, itemMask, found);
        return found;
    }

    private void PickUpAfterMove()
    {
        if (targetItem is { } drop && EventMoveEnd() && DistanceTo(drop) <= PickupReach)
        {
            CmdItemPickup(drop.Object);
        }
    }

    private void ForgetTargetItem() => targetItem = null;
}
