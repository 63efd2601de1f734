namespace Emberholt.Game.Combat;

/// <summary>A companion that follows its owner and fights at its side.</summary>
public partial class Pet : Summonable
{
    /// <summary>The skills that it lends to its owner; the second from <see cref="levelMinSkillBonus2"/> on.</summary>
    public ScriptableSkill? skillBonus;
    public ScriptableSkill? skillBonus2;
    public int levelMinSkillBonus2;

    // PENDING: replication of these three, and levelling.
    public long experience { get; set; }
    public bool defendOwner { get; set; }
    public bool autoAttack { get; set; } = true;

    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
