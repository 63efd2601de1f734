namespace Emberholt.Game.Players;

/// <summary>
/// A player's character, on the server and on every client that sees it. This file holds its parts and its life. Each
/// feature keeps its own fields, calls and rules in a <c>Player.*.cs</c> file in its folder.
/// </summary>
public partial class Player : Entity
{
    private static readonly PeerLocal<Dictionary<string, Player>> OnlinePlayers = new(_ => []);

    public string account = "";
    public string className = "";
    public Sprite? classIcon;
    public Sprite? portraitIcon;
    public PlayerSyncToOwner m_PlayerSyncToOwner = null!;
    public NetworkNavMeshAgentRubberbanding2D rubberbanding = null!;

    /// <summary>The widest gap between colliders across which it talks, loots, trades and invites.</summary>
    public float interactionRange = 1;

    /// <summary>Every player started on this peer, by name.</summary>
    public static Dictionary<string, Player> onlinePlayers => OnlinePlayers.Value;

    /// <summary>Any grade but 0 colours the name.</summary>
    [Replicated(Bit = 11)]
    public partial byte m_Grade { get; set; }

    [Replicated(Bit = 12)]
    public partial byte m_AdminLevel { get; set; }

    /// <summary>Network time before which trade requests, invitations and coupons are refused.</summary>
    [Replicated(Bit = 36)]
    public partial double nextRiskyActionTime { get; set; }

    /// <summary>The lobby shows characters that no peer has spawned.</summary>
    private bool IsPreview => !IsServer && !IsClient;

    public bool IsInReach(Entity other) => Utils.ClosestDistance(collider, other.collider) <= interactionRange;

    /// <summary>Moves the character at once, on the server, for its owner and for everyone who sees it.</summary>
    public void Teleport(Vector2 position)
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        agent.ResetMovement();
        RequiredAgent.Warp(position);
        RpcForceWarp(Position);
        rubberbanding.ResetMovement();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LightPlayer?.Object.Active = false;
        Utils.InvokeMany(typeof(Player), this, "Awake_");
    }

    protected override void OnStart()
    {
        if (IsPreview)
        {
            return;
        }

        base.OnStart();
        Utils.InvokeMany(typeof(Player), this, "Start_");
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        WarnOfComponentOrder();
        onlinePlayers[name] = this;
    }

    protected override void OnStartClient()
    {
        base.OnStartClient();
        onlinePlayers[name] = this;
        nameOverlay?.Rider = guildOverlay;
        LightPlayer?.Object.Active = false;
        equipment.Changed += OnEquipmentChanged;
        for (var i = 0; i < equipment.Count; i++)
        {
            RefreshLocation(i);
        }
    }

    protected override void OnLateFrame()
    {
        if (IsClient)
        {
            UpdateAnimator();
            SeatSprites();
            UpdatePetSkillsOnSkillbar();
        }

        Utils.InvokeMany(typeof(Player), this, "LateUpdate_");
    }

    protected override void OnTriggerEntered(Collider other)
    {
        base.OnTriggerEntered(other);
        if (other.Object.Tag == QuestLocationTag)
        {
            QuestsOnLocation(other);
        }
    }

    protected override void OnDestroy()
    {
        if (IsPreview)
        {
            return;
        }

        if (IsServer && NetServer.IsActive)
        {
            LeavePartyOnLogout();
            SetGuildOnline(false);
        }

        if (this == localPlayer)
        {
            StopLocalPlayer();
        }

        // Destruction waits for the end of the frame, and by then the same character may have come back.
        if (onlinePlayers.GetValueOrDefault(name) == this)
        {
            onlinePlayers.Remove(name);
        }

        Utils.InvokeMany(typeof(Player), this, "OnDestroy_");
    }

    private void WarnOfComponentOrder()
    {
        if (rubberbanding.Index > Index)
        {
            Log.Warning($"{name}'s NetworkNavMeshAgentRubberbanding2D component is below the Player component. Please drag "
                + "it above the Player component in the Inspector, otherwise there might be WASD movement issues due to the "
                + "Update order.");
        }
    }
}
