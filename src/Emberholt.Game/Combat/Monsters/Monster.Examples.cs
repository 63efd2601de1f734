namespace Emberholt.Game.Combat;

// One empty receiver for each extension point of a monster's steps: a feature that attaches itself to a step copies one.
public partial class Monster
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

    private void OnAggro_Example(Entity entity)
    {
    }
}
