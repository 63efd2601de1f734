namespace Emberholt.Game.World;

/// <summary>A trigger area whose passage the game server decides, by the conditions that it carries.</summary>
public sealed class Teleporter : Component
{
    public MapPoint? teleportPoint;
    public ScriptableSkill? buffNeeded;
    public ScriptableQuest? questDoneNeeded;
    public int levelMin;

    /// <summary>A guardian: the way is shut while it fights.</summary>
    public Entity? isEntityInNotCombat;
    public ScriptableItem? needkey;
    public int minimumHonor;

    /// <summary>What a player who may not pass is told.</summary>
    public string errorString = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.GetInParents<Player>() is { IsServer: true } player)
        {
            GameServer.Rules<ITeleporterRules>()?.OnEntered(this, player);
        }
    }
}
