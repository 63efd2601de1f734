namespace Emberholt.Game.Core;

// Health, mana and money, their recovery, and the timers that follow a fight or a respawn.
public abstract partial class Entity
{
    private const double TimerSeconds = 10;
    private const int SecondsToFullHealth = 15;

    public bool healthRecovery = true;
    public bool manaRecovery = true;

    /// <summary>Network time of the last hit between two players.</summary>
    public double lastPvpTime;

    /// <summary>Network time of the last respawn; the game server sets it.</summary>
    public double lastRespawnTime;

    public int health
    {
        get => Math.Min(_health, healthMax);
        set
        {
            var maximum = healthMax;
            _health = (int)Utils.Clamp(value, 0, maximum);
            healthPct = (byte)(Fraction(_health, maximum) * 100);
        }
    }

    public int mana
    {
        get => Math.Min(_mana, manaMax);
        set => _mana = (int)Utils.Clamp(value, 0, manaMax);
    }

    /// <summary>Money in the smallest unit.</summary>
    public long gold
    {
        get => _gold;
        set => _gold = Math.Max(value, 0);
    }

    /// <summary>
    /// Whether this much more fits in the purse. A sum past the largest balance would wrap round, so whatever would
    /// bring it there is refused whole.
    /// </summary>
    public bool CanReceiveGold(long amount) => amount <= long.MaxValue - gold;

    /// <summary>From 0 to 1.</summary>
    public float HealthPercent => Fraction(health, healthMax);

    /// <summary>From 0 to 1.</summary>
    public float ManaPercent => Fraction(mana, manaMax);

    public bool InCombatTimer => lastCombatTime + TimerSeconds > NetTime.Now;

    public bool InPvPTimer => lastPvpTime + TimerSeconds > NetTime.Now;

    public bool InRespawnTimer => lastRespawnTime + TimerSeconds > NetTime.Now;

    /// <summary>One second of recovery out of combat. Only players regain health this way.</summary>
    public void Recover()
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        if (InCombatTimer || !Enabled || health <= 0)
        {
            return;
        }

        if (healthRecovery && this is Player)
        {
            health += healthMax / SecondsToFullHealth;
        }

        if (manaRecovery)
        {
            mana += manaRecoveryRate;
        }
    }

    private static float Fraction(int value, int maximum) => maximum == 0 ? 0 : (float)value / maximum;
}
