namespace Emberholt.Game.Players;

// One empty receiver for each extension point of a player's steps: a feature that attaches itself to a step copies one.
public partial class Player
{
    private void Awake_Example()
    {
    }

    private void Start_Example()
    {
    }

    private void OnStartLocalPlayer_Example()
    {
    }

    private void LateUpdate_Example()
    {
    }

    private void OnDestroy_Example()
    {
    }

    private void UpdateClient_Example()
    {
    }

    private void DealDamageAt_Example(Entity target, int amount)
    {
    }

    private void OnDeath_Example()
    {
    }

    private void OnLevelUp_Example()
    {
    }
}
