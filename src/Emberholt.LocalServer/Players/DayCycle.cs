/*
 * Derives the time of day from NetTime and firstMorning, in a cycle of 15 minutes of day and 5 of
 * night. Twice a second Advance refreshes isNight and light and sends players only what changed;
 * Introduce sends a newcomer both from the same fields.
 */
namespace Emberholt.LocalServer.Players;

/// <summary>Turns day into night and back, and tells every player. The server starts in the morning.</summary>
public sealed class DayCycle : Component
{
    public const double DaySeconds = 15 * 60;
    public const double NightSeconds = 5 * 60;

    /// <summary>Dusk and dawn each take this long, out of the night.</summary>
    private const double TwilightSeconds = 60;
    private const double CycleSeconds = DaySeconds + NightSeconds;
    private const byte DayLight = 255;
    private const byte NightLight = 140;

    private double firstMorning;
    private bool isNight;
    private byte light = DayLight;

    /// <summary>Seconds since the morning.</summary>
    public double TimeOfDay
    {
        get => (NetTime.Now - firstMorning) % CycleSeconds;
        // Moves the morning, not the clock: setting 900 puts it 900 seconds back, so dusk is now.
        set => firstMorning = NetTime.Now - value;
    }

    /// <summary>Tells a newcomer the phase and the light.</summary>
    public void Introduce(Player player)
    {
        TellPhase(player);
        player.TargetSetAmbiantLight(light, first: true);
    }

    protected override void OnStart()
    {
        TimeOfDay = 0;
        Every(0.5f, 0.5f, Advance);
    }

    private static byte LightAt(double timeOfDay)
    {
        // The nearer of dusk and dawn counts, and by day the result is negative and clamps to 0.
        // At 930 and at 1170 it is 30, half the twilight, so the light is 197.
        var intoNight = Math.Min(timeOfDay - DaySeconds, CycleSeconds - timeOfDay);
        return (byte)double.Lerp(DayLight, NightLight, Math.Clamp(intoNight / TwilightSeconds, 0, 1));
    }

    private void Advance()
    {
        var (wasNight, oldLight) = (isNight, light);
        isNight = TimeOfDay >= DaySeconds;
        light = LightAt(TimeOfDay);
        if (!NetServer.IsActive)
        {
            return;
        }

        foreach (var player in Player.onlinePlayers.Values)
        {
            if (isNight != wasNight)
            {
                TellPhase(player);
            }

            if (light != oldLight)
            {
                player.TargetSetAmbiantLight(light, first: false);
            }
        }
    }

    private void TellPhase(Player player)
    {
        // The current cycle's morning in NetTime, so that both ends of the phase are absolute
        // times.
        var morning = NetTime.Now - TimeOfDay;
        var dusk = morning + DaySeconds;
        var (began, ends) = isNight ? (dusk, dusk + NightSeconds) : (morning, dusk);
        player.TargetSetNightMode(isNight, ends, began);
    }
}
