namespace Emberholt.Game.Core;

// The buffs on an entity, and their healing and damage over time. Only the server changes the list.
public abstract partial class Entity
{
    /// <summary>Damage over time ends when its giver is farther away than this, in world units.</summary>
    private const float DotRange = 8;

    public int GetBuffIndexByName(string buffName)
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            if (buffs[i].name == buffName)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>False for a skill that is not assigned.</summary>
    public bool HasBuff(BuffSkill? skill) => skill is not null && GetBuffIndexByName(skill.name) != -1;

    /// <summary>Buffs of one name never stack: the new one replaces the old, even when it is weaker.</summary>
    public void AddOrRefreshBuff(Buff buff)
    {
        var index = GetBuffIndexByName(buff.name);
        if (index == -1)
        {
            buffs.Add(buff);
        }
        else
        {
            buffs[index] = buff;
        }
    }

    /// <summary>Drops the buffs whose time is over.</summary>
    public virtual void CleanupBuffs() => RemoveBuffsWhere(buff => buff.BuffTimeRemaining() == 0);

    public virtual void RemoveBuff(string buffName) => RemoveBuffsWhere(buff => buff.name == buffName);

    /// <summary>One second of every buff's healing or damage.</summary>
    public void Dot()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        for (var i = 0; i < buffs.Count; i++)
        {
            var amount = buffs[i].healthPerSecondBonus;
            if (amount > 0)
            {
                health += amount;
                RpcOnDamageReceived(amount, DamageType.Heal);
            }
            else if (amount < 0)
            {
                SufferDot(i, -amount);
            }
        }
    }

    protected void RemoveBuffsWhere(Predicate<Buff> match)
    {
        for (var i = 0; i < buffs.Count; i++)
        {
            if (match(buffs[i]))
            {
                buffs.RemoveAt(i--);
            }
        }
    }

    private void SufferDot(int buffIndex, int amount)
    {
        var buff = buffs[buffIndex];
        if (Utils.GetEntityWithNetID(buff.giverEntity) is not { } giver)
        {
            return;
        }

        if (giver.health == 0 || Vector2.Distance(giver.Position, Position) > DotRange)
        {
            buff.buffTimeEnd = NetTime.Now;
            buffs[buffIndex] = buff;
            return;
        }

        giver.DealDamageAt(this, amount, fromDot: true);
        RpcOnDamageReceived(amount, DamageType.Normal);
    }
}
