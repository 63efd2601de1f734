namespace Emberholt.Game.Core;

// What a client shows of a hit or a reward: the floating text, its sound, and the tilt.
public abstract partial class Entity
{
    /// <summary>The tilt of an entity that was just hit, in degrees about the x axis.</summary>
    private const float quaterionDamage = 20;
    private const float quaterionVirgin = 0;
    private const float HitLookSeconds = 0.1f;
    private const float PopupHeight = 0.5f;
    private const float PopupLift = 0.25f;
    private const float CritPopupScale = 3;

    private static readonly Rgba HealGreen = new(58, 241, 75);
    private static readonly Rgba PetOrange = new(210, 90, 0);
    private static readonly Rgba RewardYellow = new(217, 214, 26);

    /// <summary>Carries a <see cref="CurveVelocity"/> and a <see cref="WorldText"/>, and removes itself.</summary>
    public Template? damagePopupPrefab;
    public SoundClip? hitSound;
    public SoundClip? coinsSound;

    /// <summary>The point at <paramref name="t"/> of the curve from p0 to p2 that bends towards p1.</summary>
    public static Vector2 GetPointDamagePopup(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);

    [ObserversCall]
    public partial void RpcOnDamageReceived(int amount, DamageType damageType);

    /// <summary>A popup that only one client sees, such as its reward for killing this entity.</summary>
    [OwnerCall]
    public partial void TargetOnDamageReceived(NetConnection connection, int amount, DamageType damageType);

    public void ShowDamagePopup(int amount, DamageType damageType)
    {
        if (!NetSide.RequireClient() || damagePopupPrefab is null)
        {
            return;
        }

        SpawnPopup(damagePopupPrefab, amount, damageType);
        var hurts = damageType is DamageType.Normal or DamageType.Crit;
        if (hurts || damageType == DamageType.Heal)
        {
            Run(BlinkSprite(HitFlashes.Length, Rgba.White, HitFlashes, this as Player, HitFlashSeconds));
        }

        if (this != Player.localPlayer)
        {
            return;
        }

        if (hurts)
        {
            PlaySound(hitSound);

            // The call overtakes the health that it took, so at least this hit's share is missing.
            var share = Math.Clamp((float)amount / Math.Max(1, healthMax), 0, 1);
            Player.cameraMMO2D?.StartCheck(Math.Max(1 - HealthPercent, share));
        }
        else if (damageType == DamageType.Gold)
        {
            PlaySound(coinsSound);
        }
    }

    public IEnumerable<Wait> moveSpriteDamage()
    {
        yield return Wait.Seconds(HitLookSeconds);
        Object.Tilt = quaterionVirgin;
    }

    private void OnRpcOnDamageReceived(int amount, DamageType damageType)
    {
        if (m_AdminHide)
        {
            return;
        }

        ShowDamagePopup(amount, damageType);
        Object.Tilt = quaterionDamage;
        Run(moveSpriteDamage());
        Utils.InvokeMany(typeof(Entity), this, "OnDamageReceived_", amount, damageType);
    }

    private void OnTargetOnDamageReceived(int amount, DamageType damageType) =>
        OnRpcOnDamageReceived(amount, damageType);

    private void SpawnPopup(Template template, int amount, DamageType damageType)
    {
        var start = new Vector2(collider.Bounds.Center.X, collider.Bounds.Max.Y + PopupHeight);
        var popup = template.Instantiate(start);
        if (popup.GetInChildren<WorldText>() is { } label)
        {
            // It springs up and fades within a second: the names round it need not step aside.
            label.Flies = true;
            (label.Text, label.Color) = DescribePopup(amount, damageType, label);
        }

        if (damageType == DamageType.Crit)
        {
            popup.LocalScale = new Vector2(CritPopupScale);
        }

        var direction = Dice.Direction();
        popup.GetInChildren<CurveVelocity>()?.endingPoint =
            start + new Vector2(direction.X, Math.Abs(direction.Y) + PopupLift);
    }

    private (string Text, Rgba Color) DescribePopup(int amount, DamageType kind, WorldText plain) => kind switch
    {
        DamageType.Normal => ($"{amount}", this == Player.localPlayer ? Rgba.White : plain.Color),
        DamageType.Block => ("<i>Block</i>", plain.Color),
        DamageType.Crit => ($"{amount} Crit", plain.Color),
        DamageType.Miss => ($"{amount}<i>Miss</i>", plain.Color),
        DamageType.Heal => ($"{amount}", HealGreen),
        DamageType.Experience => ($"{amount}xp", RewardYellow),
        DamageType.Pet => ($"{amount}", PetOrange),
        DamageType.Honor => ($"{amount} honor", RewardYellow),
        DamageType.Gold => ($"{amount}gold", RewardYellow),
        DamageType.Guild => ($"{amount}xp(guild)", RewardYellow),
        DamageType.GuildLevelUp => ("Guild lvl UP!", RewardYellow),
        _ => (plain.Text, plain.Color),
    };
}
