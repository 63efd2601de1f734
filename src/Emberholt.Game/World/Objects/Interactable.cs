namespace Emberholt.Game.World;

/// <summary>A shrine, a herb or the like. A use may drop an item and gives a buff; soon after, it is ready again.</summary>
public partial class Interactable : Fixture
{
    private const byte Ready = 0;
    private const int ShortestRest = 2;
    private const int LongestRest = 4;

    /// <summary>Each use tries one row.</summary>
    public ItemDropChance[] dropChances = [];

    /// <summary>One look for each value of <see cref="stateInteractable"/>.</summary>
    public SceneObject[] stateObj = [];

    /// <summary>The buff that a user receives.</summary>
    public BuffSkill? emberholtDamage;

    private Routine? resting;

    /// <summary>0 while ready; otherwise 1 to 4, by the level of the last user.</summary>
    [Replicated(Bit = 11)]
    public partial byte stateInteractable { get; set; }

    public void Interact(Player player)
    {
        if (!NetSide.RequireServer() || stateInteractable != Ready)
        {
            return;
        }

        resting?.Cancel();
        resting = Run(BackState());
        stateInteractable = BandOf(player.level);
        if (dropChances.PickOne() is { item: { } asset } row && row.Hits())
        {
            var amount = asset.name == ItemNames.Gold ? gold : 1;
            AddonItemDrop.Scatter(new Item(asset), amount, Position, player.NetId);
        }

        if (emberholtDamage is not null)
        {
            player.AddOrRefreshBuff(new Buff(this, emberholtDamage, 1));
        }
    }

    protected override void OnStartServer()
    {
        base.OnStartServer();
        stateInteractable = Ready;
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            ShowLook(stateObj, stateInteractable);
        }
    }

    private static byte BandOf(int userLevel) => userLevel switch
    {
        > 130 => 4,
        > 105 => 3,
        > 90 => 2,
        _ => 1,
    };

    private IEnumerable<Wait> BackState()
    {
        yield return Wait.Seconds(Dice.Below(ShortestRest, LongestRest + 1));
        stateInteractable = Ready;
    }
}
