namespace Emberholt.Game.Core;

// Which kinds of area the entity stands in. The flags are not replicated: each peer follows the contacts it sees.
// They are not counted either, so areas of one kind must not overlap.
public abstract partial class Entity
{
    public bool inSafeZone;
    public bool inPvpZone;
    public bool inPvpGuildZone;
    public bool inOpenPvpZone;
    public bool inVillage;
    public bool inFootball;
    public bool inCTF;
    public bool inPetArena;

    public bool inPvpArea => inPvpZone || inPvpGuildZone || inOpenPvpZone;

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.IsTrigger)
        {
            return;
        }

        inSafeZone |= Marks<SafeZone>(other);
        inPvpZone |= MarksWithWarning<PVPZone>(other, "PVP Area");
        inOpenPvpZone |= MarksWithWarning<OpenPVPZone>(other, "Open PVP Area");
        inVillage |= Marks<VillageZone>(other);
        inFootball |= Marks<FootballZone>(other);
        inCTF |= Marks<CTFZone>(other);
        inPetArena |= Marks<PetArenaManager>(other);
        inPvpGuildZone |= MarksWithWarning<PvpGuildZone>(other, "PVP Guild Area");
    }

    protected override void OnTriggerLeft(Collider other)
    {
        if (!other.IsTrigger)
        {
            return;
        }

        inSafeZone &= !Marks<SafeZone>(other);
        inPvpGuildZone &= !Marks<PvpGuildZone>(other);
        inPvpZone &= !Marks<PVPZone>(other);
        inPetArena &= !Marks<PetArenaManager>(other);
        inOpenPvpZone &= !Marks<OpenPVPZone>(other);
        inVillage &= !Marks<VillageZone>(other);
        inFootball &= !Marks<FootballZone>(other);

        // A client keeps the flag once it has seen the entity enter the field.
        if (IsServer)
        {
            inCTF &= !Marks<CTFZone>(other);
        }
    }

    private static bool Marks<TMarker>(Collider area) where TMarker : Component =>
        area.Object.Get<TMarker>() is not null;

    private bool MarksWithWarning<TMarker>(Collider area, string warning) where TMarker : Component
    {
        if (!Marks<TMarker>(area))
        {
            return false;
        }

        if (this == Player.localPlayer)
        {
            var color = Player.ErrorPopupColor;
            Player.ShowSoftPopup(color.R, color.G, color.B, warning);
        }

        return true;
    }
}
