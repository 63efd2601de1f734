namespace Emberholt.Game.Players;

/// <summary>A small health bar under the feet of an entity that is in combat. It is made when first needed.</summary>
public sealed class HealthIndicator : Component
{
    /// <summary>As fine as the interface, so that the bars of a melee stay apart.</summary>
    private const float PanelScale = 0.5f;

    public Vector2 offset = new(0, -0.25f);

    /// <summary>A frame of <c>objects/markers</c>.</summary>
    public string fill = "health_fill";

    private Entity m_Entity = null!;
    private SceneObject? m_FillBar;
    private int CacheHealthPct = -1;

    public SceneObject? m_Panel { get; private set; }

    protected override void OnCreate()
    {
        m_Entity = Object.Require<Entity>();
        Enabled = Peer.Application.HasScreen;
    }

    protected override void OnFrame()
    {
        if (Player.localPlayer is null)
        {
            return;
        }

        if (!m_Entity.InCombatTimer || m_Entity.healthPct == 0)
        {
            m_Panel?.Active = false;
            return;
        }

        (m_Panel ??= AddPanel()).Active = true;
        if (CacheHealthPct != m_Entity.healthPct)
        {
            CacheHealthPct = m_Entity.healthPct;
            m_FillBar!.LocalScale = new Vector2(CacheHealthPct / 100f, 1);
        }
    }

    private SceneObject AddPanel()
    {
        var markers = Peer.Content.Load<SpriteSheet>("objects/markers");
        var panel = Layer("Health", markers["health_frame"], offset, order: 0);
        var leftEnd = new Vector2(-markers[fill].Size.X / 2 / Sprite.PixelsPerUnit, 0);
        m_FillBar = panel.AddChild(Layer("Fill", markers[fill], leftEnd, order: 1));
        panel.LocalScale = new Vector2(PanelScale);
        return Object.AddChild(panel);
    }

    private static SceneObject Layer(string name, Sprite sprite, Vector2 position, int order) =>
        new(name, new SpriteView { Sprite = sprite, SortingLayer = SortingLayers.Overlay, Order = order })
        {
            LocalPosition = position,
        };
}
