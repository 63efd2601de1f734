namespace Emberholt.Game.Core;

// The moments of a cast. The kind's state machine picks the skill, sets currentSkill and polls the record.
public abstract partial class Entity
{
    public const int NoSkill = -1;

    /// <summary>The skills that the kind puts into <see cref="skills"/> when it starts on the server.</summary>
    public ScriptableSkill[] skillTemplates = [];

    public int GetSkillIndexByName(string skillName)
    {
        for (var i = 0; i < skills.Count; i++)
        {
            if (skills[i].name == skillName)
            {
                return i;
            }
        }

        return NoSkill;
    }

    public bool CastCheckSelf(Skill skill, bool checkSkillReady = true) => skill.CheckSelf(this, checkSkillReady);

    /// <summary>Whether the target suits the skill, which may put a corrected target in its place.</summary>
    public bool CastCheckTarget(Skill skill) => skill.CheckTarget(this);

    /// <summary>Whether the skill reaches from here; if not, <paramref name="destination"/> is where to walk.</summary>
    public bool CastCheckDistance(Skill skill, out Vector2 destination) => skill.CheckDistance(this, out destination);

    /// <summary>Starts casting <paramref name="skill"/>, the record at <see cref="currentSkill"/>.</summary>
    public void StartCastSkill(Skill skill)
    {
        skill.castTimeEnd = NetTime.Now + skill.castTime;
        skills[currentSkill] = skill;
        RpcSkillCastStarted(skill);
    }

    /// <summary>Applies and pays for the cast. After a success the caller clears <see cref="currentSkill"/>.</summary>
    public void FinishCastSkill(Skill skill)
    {
        if (!CastCheckSelf(skill, checkSkillReady: false) || !CastCheckTarget(skill))
        {
            currentSkill = NoSkill;
            return;
        }

        // The effect may end the cast itself, and the cooldown must still land on this record.
        var index = currentSkill;
        skill.Apply(this);
        RpcSkillCastFinished(skill);
        mana -= skill.manaCosts;
        skill.cooldownEnd = NetTime.Now + skill.cooldown;
        skills[index] = skill;
    }

    /// <summary>Ends the running cast, if any, with no effect, cost or cooldown.</summary>
    public void CancelCastSkill()
    {
        if (!NetSide.RequireServer() || currentSkill == NoSkill)
        {
            return;
        }

        var skill = skills[currentSkill];
        skill.castTimeEnd = NetTime.Now - skill.castTime;
        skills[currentSkill] = skill;
        currentSkill = NoSkill;
    }

    [ObserversCall]
    public partial void RpcSkillCastStarted(Skill skill);

    [ObserversCall]
    public partial void RpcSkillCastFinished(Skill skill);

    private void OnRpcSkillCastStarted(Skill skill)
    {
        if (health > 0)
        {
            skill.data.OnCastStarted(this);
        }
    }

    private void OnRpcSkillCastFinished(Skill skill)
    {
        if (health > 0)
        {
            skill.data.OnCastFinished(this);
            Object.Send("OnSkillCastFinished", skill);
        }
    }
}
