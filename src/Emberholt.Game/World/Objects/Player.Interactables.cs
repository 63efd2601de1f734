/*
 * Handles the player's request to use an interactable: the server resolves the identity, ignores a
 * missing or dead target, and calls Interact if the player can reach it.
 */
namespace Emberholt.Game.Players;

// Using the things that stand in the world.
public partial class Player
{
    [Command]
    public partial void CmdInteractWithInteractable(NetIdentity? ni);

    private void OnCmdInteractWithInteractable(NetIdentity? ni)
    {
        if (ni?.Get<Interactable>() is { health: > 0 } interactable && CanLayHandsOn(interactable))
        {
            interactable.Interact(this);
        }
    }

    /// <summary>
    /// Measures to the collider's nearest point, so large fixtures can be used from their edge.
    /// </summary>
    private bool CanLayHandsOn(Fixture fixture) =>
        state is EntityState.Idle or EntityState.Moving
        && Vector2.Distance(Position, fixture.collider.ClosestPoint(Position)) <= interactionRange;
}
