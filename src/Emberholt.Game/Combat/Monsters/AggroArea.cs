namespace Emberholt.Game.Combat;

/// <summary>A trigger below an entity that tells it of everyone who comes near.</summary>
public sealed class AggroArea : Component
{
    public Entity? owner => field ??= Object.GetInParents<Entity>();

    // Only the server acts on aggro, so a client is spared the contacts.
    protected override void OnEnabled() => Get<Collider>()?.Enabled = NetServer.IsActive;

    protected override void OnTriggerEntered(Collider other) => Notice(other);

    protected override void OnTriggerStayed(Collider other) => Notice(other);

    private void Notice(Collider other)
    {
        if (other.Object.GetInParents<Entity>().OrNone() is { m_AdminHide: false } entity && entity != owner)
        {
            owner?.OnAggro(entity);
        }
    }
}
