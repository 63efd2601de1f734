/*
 * Registers a channel with the device's notification service, then replaces the whole set of
 * reminders every minute while the component runs. Each pass withdraws the old set and schedules
 * one reminder for each entry of DaysAhead, with a text chosen at random for the local player or
 * for anyone.
 */
namespace Emberholt.Game.Connection;

/// <summary>Keeps seven reminders scheduled, counted from the last minute of play, to invite the player back.</summary>
public sealed class NotificationManager(INotificationService service) : Component
{
    private const float RebuildSeconds = 60;
    private const float AlmostLevelled = 0.70f;
    private const int DefaultImportance = 3;

    private const string Title = "\u2694\uFE0F\U0001F6E1 Time to fight!";
    private const string Map = "\U0001F5FA";
    private const string Figures = "\U0001F9DD\U0001F9DE\u200D\U0001F9DF";
    private const string ScaredFace = "\U0001F631";
    private const string Arm = "\U0001F4AA";
    private const string Present = "\U0001F381";
    private const string AlarmClock = "\u23F0";

    private static readonly int[] DaysAhead = [1, 2, 3, 7, 14, 22, 30];
    private static readonly NotificationChannel Channel = new("EMH", "Emberholt", "EMH Notifications", DefaultImportance);
    /// <summary>
    /// Lets the static methods reach the service of the current peer. Until OnStart sets it they
    /// schedule nothing.
    /// </summary>
    private static readonly PeerLocal<INotificationService?> Service = new();

    public static void CreateFullNotification(Player? player)
    {
        // Without this, every pass would add seven more reminders to those already waiting.
        Service.Value?.CancelAll();
        foreach (var days in DaysAhead)
        {
            CreateNotificationGeneric(player, days);
        }
    }

    /// <param name="player">Whom the text addresses, if anyone.</param>
    /// <param name="hours">The number of days ahead, despite its name.</param>
    public static void CreateNotificationGeneric(Player? player, int hours) =>
        CreateNotification(Title, player is null ? TextForAnyone() : TextFor(player), hours);

    public static void CreateNotification(string title, string text, int day)
    {
        // Keeps the current local time of day: at 18:30 on the 4th, a value of 3 gives 18:30 on
        // the 7th.
        var fireTime = Peer.Current.Clock.UtcNow.ToLocalTime().AddDays(day);
        Service.Value?.Schedule(new LocalNotification(title, text, "app_small_icon", "app_large_icon", fireTime), Channel.Id);
    }

    protected override void OnStart()
    {
        Service.Value = service;
        // Registered before the first pass, since each scheduled reminder names this channel's Id.
        service.Register(Channel);
        service.CancelAll();
        Run(TimerNotification());
    }

    private static IEnumerable<Wait> TimerNotification()
    {
        while (true)
        {
            // Read anew on each pass, so the texts address the player by name once there is one,
            // and follow the level as it rises.
            CreateFullNotification(Player.localPlayer);
            yield return Wait.Seconds(RebuildSeconds);
        }
    }

    private static string TextForAnyone() =>
        Dice.Unit() > 0.5f ? $"The world of Orvessa is waiting for you. {Map}" : $"Join the other players now. {Figures}";

    private static string TextFor(Player player)
    {
        var (name, share, nextLevel) = (player.name, player.ExperiencePercent(), player.level + 1);
        // A share of exactly 0.70 does not count. The cast below drops the fraction, so 0.859 is
        // shown as 85%.
        if (share > AlmostLevelled)
        {
            return Dice.Unit() > 0.5f
                ? $"Hi {name}, {(int)(share * 100)}% of level {nextLevel} {ScaredFace}"
                : $"Hi {name}, almost level {nextLevel} {Arm}";
        }

        // Each test draws anew.
        var dailyQuests = $"Hi {name}, don't forget your daily quests. {Present}";
        // The limits are not shares of one draw. With even draws from 0 to 1, the second text
        // comes up in 0.8 × 0.4 = 32% of cases, the third in 0.48 × 0.6 = 28.8%, and the last in
        // about 4%.
        return Dice.Unit() < 0.2f ? dailyQuests
            : Dice.Unit() < 0.4f ? $"Hi {name}, the world of Orvessa is waiting for you. {Map}"
            : Dice.Unit() < 0.6f ? $"Hi {name}, join the other players now. {Figures}"
            : Dice.Unit() < 0.8f ? dailyQuests
            : $"{name}, daily quests are ready! {AlarmClock}{Present}";
    }
}
