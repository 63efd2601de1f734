namespace Emberholt.Game.Players;

/// <summary>A player's character.</summary>
public partial class Player : Entity
{
    public const int AttributesSpendablePerLevel = 1;

    public static readonly Rgba ErrorPopupColor = new(214, 68, 43);

    private static readonly PeerLocal<Player?> LocalPlayer = new();
    private static readonly PeerLocal<CameraMMO2D?> FollowCamera = new();

    public readonly HashSet<string> cmdEvents = [];
    public Guild guild;
    public EquipmentInfo[] equipmentInfo = [];
    public AnimationDisableGob? levelUpAnim;
    public SoundClip? levelUpSound;
    public BuffSkill? peaceTonic;
    public BuffSkill? peaceTonicSuper;
    public BuffSkill? peaceRespawn;

    /// <summary>The character that this client controls.</summary>
    public static Player? localPlayer
    {
        get => LocalPlayer.Value.OrNone();
        set => LocalPlayer.Value = value;
    }

    public static CameraMMO2D? cameraMMO2D
    {
        get => FollowCamera.Value.OrNone();
        set => FollowCamera.Value = value;
    }

    public Mount? activeMount
    {
        get => field.OrNone();
        set;
    }

    public static void ShowSoftPopup(byte red, byte green, byte blue, string message)
    {
    }

    public bool InGuild() => !string.IsNullOrWhiteSpace(guild.name);

    public bool IsPeaceAttack() =>
        peaceTonic is not null && peaceTonicSuper is not null && (HasBuff(peaceTonic) || HasBuff(peaceTonicSuper));

    public bool IsPeaceDefense() =>
        peaceTonic is not null && peaceTonicSuper is not null && peaceRespawn is not null
        && (IsPeaceAttack() || HasBuff(peaceRespawn));

    public void AddCancelAction() => cmdEvents.Add("CancelAction");

    protected override string UpdateServer() => EntityState.Idle;

    protected override void UpdateClient()
    {
    }
}
