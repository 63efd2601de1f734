namespace Emberholt.Game.Combat;

// One empty receiver for each extension point of a pet's steps: a feature that attaches itself to a step copies one.
public partial class Pet
{
    private void Awake_Example()
    {
    }

    private void OnStartServer_Example()
    {
    }

    private void Start_Example()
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

    private void OnAggro_Example(Entity entity)
    {
    }

    private void OnDeath_Example()
    {
    }

    private void OnLevelUp_Example()
    {
    }
}
