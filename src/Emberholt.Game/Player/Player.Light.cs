namespace Emberholt.Game.Players;

// Day and night, as the game server announces them, and the lamp that the local player lights in the dark.
public partial class Player
{
    /// <summary>The ambient level at which the lamp is lit at dusk and put out at dawn.</summary>
    private const byte LampLevel = 180;

    private static readonly PeerLocal<byte> AmbientLevel = new(_ => 235);

    public Lamp? LightPlayer;

    /// <summary>The last ambient grey level that the server sent.</summary>
    public static ref byte lightAmbiant => ref AmbientLevel.Value;

    /// <summary>The phase of the day, and the network times at which it ends and at which it began.</summary>
    [OwnerCall]
    public partial void TargetSetNightMode(bool nightMode, double timeToNext, double timeLast);

    /// <summary>The ambient grey level; <paramref name="first"/> when it follows no earlier one.</summary>
    [OwnerCall]
    public partial void TargetSetAmbiantLight(byte nb, bool first);

    private void OnTargetSetNightMode(bool nightMode, double timeToNext, double timeLast) =>
        Scene.Current.Find<UIDayState>()?.SetDay(nightMode, timeToNext, timeLast);

    private void OnTargetSetAmbiantLight(byte nb, bool first)
    {
        if (nb <= LampLevel && (first || lightAmbiant > LampLevel))
        {
            LightPlayer?.Object.Active = true;
        }
        else if (nb >= LampLevel && (first || lightAmbiant < LampLevel))
        {
            LightPlayer?.Object.Active = false;
        }

        lightAmbiant = nb;
        Stage.Current.Ambient = new Rgba(nb, nb, nb);
    }
}
