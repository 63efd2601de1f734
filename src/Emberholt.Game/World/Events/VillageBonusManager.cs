/*
 * Draws the replicated state of the defence each frame: a lit or unlit stone, an indicator during
 * an attack and a bar of points. OnStart stores the component in
 * NetworkManagerMMO.villageBonusManager, so a later one that starts takes its place.
 */
namespace Emberholt.Game.World;

/// <summary>The state of the village's defence, drawn as a stone and a bar. The game server runs the attack.</summary>
public partial class VillageBonusManager : NetworkBehaviourNonAlloc
{
    public SceneObject? m_FillBar;
    public ScriptableSkill? skillBonus;
    public Template[] monsterToSpawn = [];
    public MapPoint[] spawnPoints = [];
    public bool isFarm;
    public SpriteView? stoneLight;
    public SpriteView? stoneUnLight;
    public SceneObject? pointIndicator;

    /// <summary>
    /// The points when the bar was last scaled, so that it is touched only after a change.
    /// </summary>
    private int cachePoints;

    [Replicated(Bit = 0)]
    public partial int points { get; set; }

    [Replicated(Bit = 1)]
    public partial int maxPoints { get; set; }

    [Replicated(Bit = 2)]
    public partial bool underAttack { get; set; }

    [Replicated(Bit = 3)]
    public partial bool stoneLost { get; set; }

    protected override void OnStart() => NetworkManagerMMO.villageBonusManager = this;

    protected override void OnFrame()
    {
        // A server without a client draws nothing. A host is both, so it goes on.
        if (IsServer && !IsClient)
        {
            return;
        }

        stoneLight?.Enabled = !stoneLost;
        stoneUnLight?.Enabled = stoneLost;
        ShowIndicator();
        // The maxPoints test prevents division by zero, and the cast keeps the fraction: 30 of 120
        // gives 0.25, where integer division would give 0.
        if (underAttack && points != cachePoints && maxPoints > 0)
        {
            m_FillBar?.LocalScale = new Vector2((float)points / maxPoints, 1);
            cachePoints = points;
        }
    }

    private void ShowIndicator()
    {
        if (pointIndicator is null || pointIndicator.Active == underAttack)
        {
            return;
        }

        pointIndicator.Active = underAttack;
        if (underAttack)
        {
            // Reached only when the indicator has just been turned on, so the pictures are not
            // collected every frame.
            List<SpriteView> pictures = [];
            pointIndicator.CollectInChildren(pictures);
            pictures.ForEach(static picture => picture.Enabled = true);
        }
    }
}
