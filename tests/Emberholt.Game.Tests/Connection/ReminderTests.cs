/*
 * Checks NotificationManager against Device, a fake notification service that keeps what is
 * scheduled in a list. The first test lets the manager refill that list as time passes; the second
 * sets a player's progress on the server, scripts the random draws and asks for a single text.
 * Both read Device.Scheduled, which CancelAll empties, so a refill without a cancel before it
 * would show up as extra entries.
 */
namespace Emberholt.Game.Tests.Connection;

public class ReminderTests
{
    [Fact]
    public void Seven_reminders_are_replaced_every_minute()
    {
        using var peer = new TestPeer();
        var device = new Device();
        peer.Add(new NotificationManager(device));
        peer.Run(1);
        var first = device.Scheduled[0].FireTime;
        peer.Run(60);

        // Days drops the fraction, so the shift of about 60 seconds between the first schedule and
        // its replacement leaves the whole-day offsets unchanged.
        Assert.Equal([0, 1, 2, 6, 13, 21, 29], device.Scheduled.Select(reminder => (reminder.FireTime - first).Days));
        Assert.InRange((device.Scheduled[0].FireTime - first).TotalSeconds, 59, 61);
        Assert.All(device.Scheduled, reminder => Assert.Matches("^(The world|Join the other)", reminder.Text));
    }

    [Theory]
    [InlineData(0.755, "Hi Ana, 75% of level 10 ", 0.6)]
    [InlineData(0.755, "Hi Ana, almost level 10 ", 0.5)]
    [InlineData(0.70, "Hi Ana, don't forget", 0.1)]
    [InlineData(0.1, "Hi Ana, the world of", 0.9, 0.3)]
    [InlineData(0.1, "Hi Ana, join the other", 0.9, 0.9, 0.5)]
    [InlineData(0.1, "Hi Ana, don't forget", 0.9, 0.9, 0.9, 0.7)]
    [InlineData(0.1, "Ana, daily quests are ready!", 0.9)]
    public void The_text_follows_the_players_progress_and_the_dice(double share, string start, params double[] rolls)
    {
        using var realm = new TestRealm();
        var ana = realm.Join("Ana");
        var device = new Device();
        ana.Add(new NotificationManager(device));
        ana.DoOnServer(player =>
        {
            player.level = 9;
            // experienceMax is read only after the level is set. With a share of 0.755 the text
            // says 75%, and the draw picks the wording: 0.6 gives the percentage, 0.5 gives
            // "almost".
            player.experience = (long)(player.experienceMax * share);
        });

        ana.Do(player =>
        {
            ana.Peer.Random = new ScriptedRandom(rolls);
            NotificationManager.CreateNotificationGeneric(player, 1);
        });

        Assert.StartsWith(start, device.Scheduled[^1].Text);
    }

    private sealed class Device : INotificationService
    {
        private string? channel;

        public List<LocalNotification> Scheduled { get; } = [];

        public void Register(NotificationChannel registered) => channel = registered.Id;

        public void Schedule(LocalNotification notification, string channelId)
        {
            // Scheduling before Register, or on a channel other than the one registered last,
            // fails this assertion.
            Assert.Equal(channel, channelId);
            Scheduled.Add(notification);
        }

        public void CancelAll() => Scheduled.Clear();
    }
}
