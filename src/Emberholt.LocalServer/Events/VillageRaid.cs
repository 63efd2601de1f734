/*
 * Runs a village's raids as a two-phase cycle: 480 seconds of peace, then up to 240 seconds of
 * attack. Tick drives it, and village.underAttack tells which phase phaseEndsAt belongs to. Begin
 * spawns the raiders and starts the attack; Win or Lose closes it through End, which starts the
 * next peace.
 */
namespace Emberholt.LocalServer.Events;

/// <summary>
/// Raiders gather at the village's stone. Slain in time, they leave a blessing; if not, the stone goes dark.
/// </summary>
public sealed class VillageRaid : IWorldEvent
{
    private const double SecondsOfPeace = 480;
    private const double SecondsToWin = 240;
    private const float DefenderRange = 15;

    private readonly VillageBonusManager village;
    private readonly List<Monster> raiders = [];
    private double phaseEndsAt = NetTime.Now + SecondsOfPeace;

    public VillageRaid(VillageBonusManager village)
    {
        this.village = village;
        village.underAttack = false;
    }

    public void Tick()
    {
        if (!village.underAttack)
        {
            if (NetTime.Now >= phaseEndsAt)
            {
                Begin();
            }

            return;
        }

        // RemoveAll returns how many raiders it dropped, so each dead or vanished one adds a
        // single point. Counting comes before the deadline check, so a last kill on the final tick
        // still wins.
        village.points += raiders.RemoveAll(static raider => raider.OrNone() is not { health: > 0 });
        if (raiders.Count == 0)
        {
            Win();
        }
        else if (NetTime.Now >= phaseEndsAt)
        {
            Lose();
        }
    }

    public void Begin()
    {
        foreach (var (i, point) in village.spawnPoints.Index())
        {
            // The index wraps round the monster list: with five points and two monsters, the
            // points get 0, 1, 0, 1, 0.
            var raider = village.monsterToSpawn[i % village.monsterToSpawn.Length].Instantiate(point.Position);
            NetServer.Spawn(raider);
            raiders.Add(raider.Require<Monster>());
        }

        village.points = 0;
        village.maxPoints = raiders.Count;
        village.underAttack = true;
        phaseEndsAt = NetTime.Now + SecondsToWin;
        Player.SendSoftPopupToEveryOne("Raiders are at the wardstone by the crossroads!", withTrumpet: true);
    }

    private void Win()
    {
        End("The raiders are beaten, and the wardstone shines!");
        // A lost stone stays dark through the peace and the next raid, until a raid is won.
        village.stoneLost = false;
        foreach (var player in Player.onlinePlayers.Values)
        {
            if (Vector2.Distance(player.Position, village.Position) <= DefenderRange)
            {
                player.QuestsOnFreeVillage();
                (village.skillBonus as BuffSkill)?.Give(player, player, level: 1);
            }
        }
    }

    private void Lose()
    {
        End("The raiders have put out the wardstone");
        village.stoneLost = true;
        // Survivors must leave both the world and the list, or the next raid would count them in
        // maxPoints.
        raiders.ForEach(raider => NetServer.Destroy(raider.Object));
        raiders.Clear();
    }

    private void End(string news)
    {
        village.underAttack = false;
        phaseEndsAt = NetTime.Now + SecondsOfPeace;
        Player.SendSoftPopupToEveryOne(news, withTrumpet: false);
    }
}
