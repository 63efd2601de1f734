namespace Emberholt.Game.World;

/// <summary>A character who offers quests and services. <see cref="UINpcDialogue"/> reads which.</summary>
public partial class Npc : Entity
{
    public WorldText? questOverlay;
    public string welcome = "";
    public ScriptableItem[] saleItems = [];
    public ScriptableQuestOffer[] quests = [];
    public MapPoint? teleportTo;
    public bool offersGuildManagement = true;
    public bool craftManagement = true;
    public bool bank = true;
    public bool leaderBoardPvp = true;
    public bool leaderBoardPvpGuild = true;
    public bool leaderBoardLevel = true;
    public bool haircut = true;
    public bool warMode;
    public bool offersSummonableRevive = true;
    public bool delivery;
    public bool auctionhouse;

    /// <summary>Sets one of the four managers below, to the one that the scene holds.</summary>
    public NpcEntrance entrance;

    public PetArenaManager? arenaManager => field = Manager(NpcEntrance.PetArena, field);
    public DungeonManager? dungeonManager => field = Manager(NpcEntrance.Dungeon, field);
    public FootballManager? football => field = Manager(NpcEntrance.Football, field);
    public CTFManager? captureTheFlag => field = Manager(NpcEntrance.CaptureTheFlag, field);

    public ScriptableItem? SaleItemAt(int index) => index >= 0 && index < saleItems.Length ? saleItems[index] : null;

    public bool CanPlayerCompleteAnyQuestHere(Player player)
    {
        foreach (var offer in quests)
        {
            if (offer.completeHere && player.CanCompleteQuest(offer.quest.name))
            {
                return true;
            }
        }

        return false;
    }

    public bool CanPlayerAcceptAnyQuestHere(Player player)
    {
        foreach (var offer in quests)
        {
            if (offer.acceptHere && player.CanAcceptQuest(offer.quest))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What the player can accept here, and what it holds and will hand in here.</summary>
    /// <param name="buffer">A list to refill, for callers that ask every frame.</param>
    public List<ScriptableQuest> QuestsVisibleFor(Player player, List<ScriptableQuest>? buffer = null)
    {
        var visible = buffer ?? [];
        visible.Clear();
        foreach (var offer in quests)
        {
            if ((offer.acceptHere && player.CanAcceptQuest(offer.quest))
                || (offer.completeHere && player.HasActiveQuest(offer.quest.name)))
            {
                visible.Add(offer.quest);
            }
        }

        return visible;
    }

    /// <summary>The lowest level above the player's that an offer requires, or -1.</summary>
    public int NextQuestLevelVisibleFor(Player player) => quests
        .Select(offer => offer.quest.requiredLevel)
        .Where(required => required > player.level)
        .DefaultIfEmpty(-1)
        .Min();

    public override bool CanAttack(Entity entity) => false;

    protected override void OnStartServer()
    {
        base.OnStartServer();
        health = healthMax;
        mana = manaMax;
        Utils.InvokeMany(GetType(), this, "OnStartServer_");
    }

    protected override string UpdateServer()
    {
        NetSide.RequireServer();
        return state;
    }

    protected override void OnStartClient()
    {
        base.OnStartClient();

        // The marker tells whose quests these are, so it moves with the name when the name gives way.
        nameOverlay?.Rider = questOverlay;
    }

    protected override void UpdateClient()
    {
        if (NetSide.RequireClient())
        {
            Utils.InvokeMany(GetType(), this, "UpdateClient_");
        }
    }

    // Receivers to copy: the steps name the object's own class, so a kind of villager may declare its own.
    private void OnStartServer_Example()
    {
    }

    private void UpdateClient_Example()
    {
    }

    protected override void UpdateOverlays()
    {
        base.UpdateOverlays();
        if (questOverlay is not null && Player.localPlayer is { } player)
        {
            questOverlay.Text = MarkerFor(player);
        }
    }

    private string MarkerFor(Player player) =>
        CanPlayerCompleteAnyQuestHere(player) ? "!"
        : CanPlayerAcceptAnyQuestHere(player) ? "?"
        : delivery && player.itemDelivery.Count > 0 ? "!"
        : "";

    private T? Manager<T>(NpcEntrance kind, T? known) where T : Component =>
        entrance == kind ? known.OrNone() ?? Scene.Current.Find<T>() : null;
}
