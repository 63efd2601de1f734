/*
 * Alternates between waiting and a visit, told apart by whether the manager's Santa still exists.
 * During a visit Tick only sends him from stop to stop, while the routines that Begin sets up on
 * him handle the talk, the gifts and his removal after deathTime. Once he is gone, Tick waits and
 * calls Begin again.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>Now and then Santa walks his round, talks, and has one gift for each player he meets.</summary>
public sealed class SantaVisit(SantaManager manager) : IWorldEvent
{
    /// <summary>
    /// Used when timerOverride is negative. An override of 0 brings Santa back on the next tick
    /// after he has gone.
    /// </summary>
    private const int UsualSecondsAway = 3600;
    private const float SecondsPerLine = 4;

    private static readonly string[] Lines =
    [
        "Ho ho ho!", "Who has been good this year?", "Come closer, the sack is heavy!", "Has anyone seen my reindeer?",
    ];

    private readonly HashSet<string> gifted = [];
    /// <summary>
    /// Starts at the creation of the rule, so the first visit also comes after a full wait.
    /// </summary>
    private double lastLeftAt = NetTime.Now;
    private int stop;
    private int line;

    public void Tick()
    {
        if (manager.santa.OrNone()?.Get<Santa>() is { } santa)
        {
            // Renewed on each tick while Santa is there, so the wait counts from his leaving and
            // not from his coming.
            lastLeftAt = NetTime.Now;
            if (!santa.IsMoving() && manager.route.Length > 0)
            {
                // The remainder starts the round again: three stops are visited as 0, 1, 2, 0.
                santa.agent.destination = manager.route[stop++ % manager.route.Length].Position;
            }
        }
        else if (NetTime.Now >= lastLeftAt + (manager.timerOverride < 0 ? UsualSecondsAway : manager.timerOverride))
        {
            Begin();
        }
    }

    public void Begin()
    {
        manager.santa = manager.santaPrefab!.Instantiate(manager.spawn!.Position);
        NetServer.Spawn(manager.santa);
        gifted.Clear();
        stop = 0;

        var santa = manager.santa.Require<Santa>();
        santa.Every(1, santa.timerTickGift, () => Say(santa, Lines[line++ % Lines.Length]));
        santa.Every(santa.timerCheckGift, santa.timerCheckGift, () => HandOutGifts(santa));
        santa.After(santa.deathTime, () => NetServer.Destroy(santa.Object));
        Player.SendSoftPopupToEveryOne("Sleigh bells! Santa has come to the village", withTrumpet: false);
    }

    private static void Say(Santa santa, string text)
    {
        santa.speack = text;
        // Without this, the reset of a line said at second 0 would blank one said at second 3
        // after only one second.
        santa.resetSpeack?.Cancel();
        santa.resetSpeack = santa.After(SecondsPerLine, () => santa.speack = "");
    }

    private void HandOutGifts(Santa santa)
    {
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (gifted.Contains(player.name) || player.state is not (EntityState.Idle or EntityState.Moving)
                || Vector2.Distance(player.Position, santa.Position) > santa.rangeGift)
            {
                continue;
            }

            var gift = santa.itemGifts[Dice.Below(0, santa.itemGifts.Length)];
            if (player.InventoryAdd(new Item(gift), 1))
            {
                // The name is noted only once the item is in the bag, so a player who could not
                // take it gets a new draw at the next check. Being a name, it also holds after a
                // new login.
                gifted.Add(player.name);
                player.TargethohohoSound();
                player.Congratulate($"Santa gives you: {gift.name}");
                Say(santa, $"This one is for you, {player.name}!");
            }
        }
    }
}
