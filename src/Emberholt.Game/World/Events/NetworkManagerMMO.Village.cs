/*
 * Keeps the village bonus manager in a PeerLocal, which the static property reads through OrNone.
 */
namespace Emberholt.Game.Connection;

// The way to the village's defence.
public partial class NetworkManagerMMO
{
    private static readonly PeerLocal<VillageBonusManager?> Village = new();

    public static VillageBonusManager? villageBonusManager
    {
        get => Village.Value.OrNone();
        set => Village.Value = value;
    }
}
