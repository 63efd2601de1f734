/*
 * Cycles through a bout, a time for looting and a wait for the next champion. Tick moves from one
 * to the next: hasActiveMonster marks the bout, and Finish sets both nextMonsterSpawn and exitAt,
 * which time the rest. Players can enter only while a champion is active, and the list of those
 * inside decides who is rewarded and sent home.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>One monster at a time. Its death is a win for all inside, who have a while to gather its loot.</summary>
public sealed class PetArena : EventGround
{
    private readonly PetArenaManager arena;
    private Monster? champion;
    private double exitAt;

    public PetArena(PetArenaManager arena)
        : base(arena.Object.Require<Collider>(), arena.exitPlayerPoint!, ItemNames.PetArenaTicket)
    {
        // CallChampion reads this field, so it has to be set first.
        this.arena = arena;
        CallChampion();
    }

    private SyncListUInt32 Inside => arena.playerEnteredInArena;

    public void Enter(Player player)
    {
        if (player.ServingNpc?.arenaManager != arena)
        {
            return;
        }

        if (Inside.Contains(player.NetId))
        {
            // The player stays listed until the next Tick, when ForgetLeavers finds him outside
            // the ground.
            Move(player, Exit);
        }
        else if (arena.hasActiveMonster && TryCharge(player))
        {
            // The champion was checked before TryCharge, so no entry is spent while the arena
            // waits.
            Move(player, arena.enterPlayerPoint!.Position);
            Inside.Add(player.NetId);
            player.Inform("The champion waits to the east!");
        }
    }

    public override void Tick()
    {
        ForgetLeavers(Inside);
        if (arena.hasActiveMonster)
        {
            // A champion whose object is gone counts as dead too, or the bout would not end.
            if (champion.OrNone() is not { health: > 0 })
            {
                Finish();
            }
        }
        else if (NetTime.Now >= arena.nextMonsterSpawn)
        {
            CallChampion();
        }
        else if (NetTime.Now >= exitAt)
        {
            // With 60 seconds between spawns and 30 until the exit, players leave at 30 and the
            // next champion comes at 60. On later ticks the list is empty and SendHome does
            // nothing.
            SendHome(Inside);
        }
    }

    protected override uint FreeFrom(Player player) => player.nextTimeDailyPetArena;

    protected override void SetFreeFrom(Player player, uint second) => player.nextTimeDailyPetArena = second;

    private void CallChampion()
    {
        var template = arena.monstersList[Dice.Below(0, arena.monstersList.Length)];
        champion = template.Instantiate(arena.monsterSpawn!.Position).Require<Monster>();
        NetServer.Spawn(champion.Object);
        arena.hasActiveMonster = true;
    }

    private void Finish()
    {
        arena.hasActiveMonster = false;
        arena.nextMonsterSpawn = NetTime.Now + arena.timeBetweenSpawn;
        exitAt = NetTime.Now + arena.timeExitPlayer;
        foreach (var player in PlayersOf(Inside))
        {
            player.QuestsOnPetArena();
            player.Congratulate($"You win the bout! Gather your loot: you leave in {arena.timeExitPlayer} seconds");
        }
    }
}
