using System.Text;

namespace Emberholt.Game.Combat;

/// <summary>The data asset of a skill: its numbers by level, and what checking and casting it mean.</summary>
public abstract class ScriptableSkill : ScriptableObjectNonAlloc
{
    private static readonly AssetIndex<ScriptableSkill> cache = new(exampleName: "NormalAttack");

    /// <summary>After this cast, with nothing queued, the local player goes on with skill 0.</summary>
    public bool followupDefaultAttack;
    public Sprite? image;

    /// <summary>Known from the start, at level 1.</summary>
    public bool learnDefault;
    public bool showCastBar;
    public bool cancelCastIfTargetDied;

    /// <summary>Must be learned first, to <see cref="predecessorLevel"/>.</summary>
    public ScriptableSkill? predecessor;
    public int predecessorLevel = 1;

    /// <summary>The equipped weapon's category must begin with this.</summary>
    public string requiredWeaponCategory = "";
    public LinearInt requiredLevel;
    public LinearLong requiredSkillExperience;
    public int maxLevel = 1;
    public LinearInt manaCosts;

    /// <summary>Seconds.</summary>
    public LinearFloat castTime;

    /// <summary>Seconds.</summary>
    public LinearFloat cooldown;

    /// <summary>World units.</summary>
    public LinearFloat castRange;
    public SoundClip? castSound;
    protected string? toolTip;

    /// <summary>Every skill asset, by the stable hash of its name.</summary>
    public static IReadOnlyDictionary<int, ScriptableSkill> dict => cache.ByHash;

    /// <exception cref="KeyNotFoundException">No asset has this hash.</exception>
    public static ScriptableSkill WithHash(int hash) => cache[hash];

    /// <summary>Whether the caster is alive and has the mana and the weapon.</summary>
    public virtual bool CheckSelf(Entity caster, int skillLevel) =>
        caster.health > 0
        && caster.mana >= manaCosts.Get(skillLevel)
        && caster.GetEquippedWeaponCategory().StartsWith(requiredWeaponCategory, StringComparison.InvariantCulture);

    /// <summary>Whether the caster's target is valid. May put a corrected target in its place.</summary>
    public abstract bool CheckTarget(Entity caster);

    /// <summary>Whether the caster may cast from where it stands, and the point it would have to walk to.</summary>
    public abstract bool CheckDistance(Entity caster, int skillLevel, out Vector2 destination);

    /// <summary>The effect, on the server. Only items that fire a skill name a specific target.</summary>
    public abstract void Apply(Entity caster, int skillLevel, Entity? specificTarget = null);

    /// <summary>Runs on every client that sees the cast begin.</summary>
    public virtual void OnCastStarted(Entity caster) => caster.PlaySound(castSound);

    /// <summary>Runs on every client that sees the cast succeed.</summary>
    public virtual void OnCastFinished(Entity caster)
    {
    }

    public virtual string ToolTip(int level, bool showRequirements = false)
    {
        var tip = new StringBuilder(toolTip)
            .Replace("{NAME}", name)
            .Fill("{LEVEL}", level)
            .Replace("{CASTTIME}", Utils.PrettySeconds(castTime.Get(level)))
            .Replace("{COOLDOWN}", Utils.PrettySeconds(cooldown.Get(level)))
            .Fill("{CASTRANGE}", castRange.Get(level), "0.###")
            .Fill("{MANACOSTS}", manaCosts.Get(level));
        if (showRequirements)
        {
            tip.Append($"\n<b><i>Required Level: {requiredLevel.Get(1)}</i></b>\n");
            tip.Append($"<b><i>Required Skill Exp.: {requiredSkillExperience.Get(1)}</i></b>\n");
            if (predecessor is not null)
            {
                tip.Append($"<b><i>Required Skill: {predecessor.name} Lv. {predecessorLevel} </i></b>\n");
            }
        }

        return tip.ToString();
    }
}
