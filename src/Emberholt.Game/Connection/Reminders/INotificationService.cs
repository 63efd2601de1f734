namespace Emberholt.Game.Connection;

/// <summary>A phone's service for notifications that fire while the app is closed.</summary>
public interface INotificationService
{
    void Register(NotificationChannel channel);

    void Schedule(LocalNotification notification, string channelId);

    /// <summary>Withdraws everything that this app has scheduled.</summary>
    void CancelAll();
}

/// <summary>A kind of notification, as the device's settings list it. Whatever is not set is off.</summary>
public sealed record NotificationChannel(string Id, string Title, string Description, int Importance)
{
    public bool BypassesDoNotDisturb { get; init; }

    public bool ShowsBadge { get; init; }

    public bool Lights { get; init; }

    public bool Vibrates { get; init; }

    public int LockScreenVisibility { get; init; }

    public long[]? VibrationPattern { get; init; }
}

/// <summary>
/// One notification. Its icons are resources of the app's package, and its time is the device's local time.
/// </summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);
