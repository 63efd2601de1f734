/*
 * Carries a player's event requests to the event rules: each Cmd method is paired with an OnCmd
 * method that passes this player on. Where GameServer.Rules gives no IEventRules, the request ends
 * without effect. The owner call only plays a sound.
 */
namespace Emberholt.Game.Players;

// Entering the events, taking their flags, and hearing Santa.
public partial class Player
{
    public SoundClip? hohochristmas;

    private static IEventRules? EventRules => GameServer.Rules<IEventRules>();

    [Command]
    public partial void CmdNpcTeleportArenaPet();

    [Command]
    public partial void CmdNpcTeleportFootball();

    [Command]
    public partial void CmdNpcTeleportCaptureTheFlag();

    [Command]
    public partial void CmdGetFlag(NetIdentity? ni);

    [OwnerCall]
    public partial void TargethohohoSound();

    private void OnCmdNpcTeleportArenaPet() => EventRules?.EnterPetArena(this);

    private void OnCmdNpcTeleportFootball() => EventRules?.EnterFootball(this);

    private void OnCmdNpcTeleportCaptureTheFlag() => EventRules?.EnterCaptureTheFlag(this);

    private void OnCmdGetFlag(NetIdentity? ni)
    {
        // A null identity, or an object without a FlagCTF, ends the request silently.
        if (ni?.Get<FlagCTF>() is { } flag)
        {
            EventRules?.ReachForFlag(this, flag);
        }
    }

    private void OnTargethohohoSound() => PlaySound(hohochristmas);
}
