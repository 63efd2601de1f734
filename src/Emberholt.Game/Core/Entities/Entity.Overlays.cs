namespace Emberholt.Game.Core;

// The texts above an entity, and its animator and sounds.
public abstract partial class Entity
{
    private const double LevelUpTextSeconds = 3;

    public Animator? animator;
    public SoundSource? audioSource;
    public WorldText? nameOverlay;
    public WorldText? levelOverlay;
    public WorldText? stunnedOverlay;

    /// <summary>The kind's overlay step shows it for a while after <see cref="LastLevelUp"/>.</summary>
    public WorldText? levelUpOverlay;

    /// <summary>Network time at which this client last saw the entity gain a level.</summary>
    public double LastLevelUp;

    // Where a crowd leaves no room for every name, a monster's gives way first, then a companion's, a villager's and a
    // player's; the signs and prompts of the world, at importance 0, give way to none of them.
    private const int MonsterNameImportance = -4;
    private const int CompanionNameImportance = -3;
    private const int NpcNameImportance = -2;
    private const int PlayerNameImportance = -1;

    private HashSet<string>? m_AnimatorParameterCache;
    private SpriteView? spriteEntity;

    /// <summary>The sprite on the animator's object.</summary>
    public SpriteView? spritEntityRO => spriteEntity ??= animator?.Get<SpriteView>();

    public bool HasAnimatorParameterNamed(string parameterName)
    {
        if (!NetSide.RequireClient() || animator is null)
        {
            return false;
        }

        m_AnimatorParameterCache ??= [.. animator.Parameters];
        return m_AnimatorParameterCache.Contains(parameterName);
    }

    private int NameImportance => this switch
    {
        Player => PlayerNameImportance,
        Npc => NpcNameImportance,
        Monster => MonsterNameImportance,
        _ => CompanionNameImportance,
    };

    /// <summary>Plays the clip once, when there is one and the entity has a source.</summary>
    public void PlaySound(SoundClip? clip) => audioSource?.PlayOnce(clip);

    /// <summary>Rebuilds a monster's name text from the display settings.</summary>
    public void UpdateNameOverlay()
    {
        if (this is not Monster || nameOverlay is null)
        {
            return;
        }

        var text = UISettings.showMonsterName ? name.Split("(Clone)")[0] : "";
        if (UISettings.showMonsterLevel && level > 0)
        {
            text += text == "" ? $"Lv. {level}" : $" Lv. {level}";
        }

        nameOverlay.Text = text;
    }

    [ObserversCall]
    public partial void RpcLevelUp();

    [ObserversCall]
    public partial void RpcLevelUpSkill();

    protected virtual void UpdateOverlays()
    {
        if (!IsClient)
        {
            return;
        }

        stunnedOverlay?.Object.Active = state == EntityState.Stunned;
        levelOverlay?.Object.Active = _health != 0;

        // A dead player's name is left as it is.
        if (_health != 0 || this is not Player)
        {
            nameOverlay?.Object.Active = _health != 0;
        }
    }

    protected void UpdateLevelUpOverlay() =>
        levelUpOverlay?.Object.Active = LastLevelUp > 0 && LastLevelUp + LevelUpTextSeconds > NetTime.Now;

    /// <summary>Runs on every peer with a client when the level changes.</summary>
    protected virtual void OnLevelChanged(int oldLevel, int newLevel) => UpdateLevelOverlay();

    private void UpdateLevelOverlay() => levelOverlay?.Text = $"lvl {level}";

    private void OnRpcLevelUp()
    {
        if (this is Player player)
        {
            player.levelUpAnim?.AnimationStart();
            PlaySound(player.levelUpSound);
        }
        else if (levelUpOverlay is not null)
        {
            LastLevelUp = NetTime.Now;
        }
    }

    private void OnRpcLevelUpSkill() => OnRpcLevelUp();
}
