/*
 * Carries chat lines between a client and the game server. An OnCmd body runs for its command and
 * hands the line to the server's IChatRules, which decide who hears it; where there are none, the
 * line goes nowhere. What comes back ends in Show, ShowUnlessMuted or AddMsgInfo, which write to
 * the chat window of the client that received the call.
 */
namespace Emberholt.Game.Social;

// Lines on their way to the game server, and on their way back.
public sealed partial class PlayerChat
{
    [Command]
    public partial void CmdMsgLocal(string message, int channel);

    [Command]
    public partial void CmdMsgParty(string message);

    [Command]
    public partial void CmdMsgGuild(string message);

    [Command]
    public partial void CmdMsgWhisper(string playerName, string message);

    [ObserversCall]
    public partial void RpcMsgLocal(string sender, string message);

    [OwnerCall]
    public partial void TargetMsgWhisperFrom(string sender, string message);

    [OwnerCall]
    public partial void TargetMsgWhisperTo(string receiver, string message);

    [OwnerCall]
    public partial void TargetMsgGuild(string sender, string message);

    [OwnerCall]
    public partial void TargetMsgParty(string sender, string message);

    [OwnerCall]
    public partial void TargetMsgInfo(string message);

    private void OnCmdMsgLocal(string message, int channel) =>
        GameServer.Rules<IChatRules>()?.Say(player, message, channel);

    private void OnCmdMsgParty(string message) => GameServer.Rules<IChatRules>()?.TellParty(player, message);

    private void OnCmdMsgGuild(string message) => GameServer.Rules<IChatRules>()?.TellGuild(player, message);

    private void OnCmdMsgWhisper(string playerName, string message) =>
        GameServer.Rules<IChatRules>()?.Whisper(player, playerName, message);

    private void OnRpcMsgLocal(string sender, string message) => Show(local, sender, InOrOut(sender), message);

    /// <summary>
    /// The ignore check covers both steps, so an ignored sender neither raises the mark on the chat
    /// button nor adds a line.
    /// </summary>
    private void OnTargetMsgWhisperFrom(string sender, string message)
    {
        if (!IsMuted(sender))
        {
            UIChat.singleton?.AddNotification();
            Show(whisper, sender, whisper.identifierIn, message);
        }
    }

    /// <summary>
    /// The name passed on is the receiver's, so a click on this line starts another whisper to the
    /// same player.
    /// </summary>
    private void OnTargetMsgWhisperTo(string receiver, string message) =>
        Show(whisper, receiver, whisper.identifierOut, message);

    private void OnTargetMsgGuild(string sender, string message) => ShowUnlessMuted(guild, sender, message);

    private void OnTargetMsgParty(string sender, string message) => ShowUnlessMuted(party, sender, message);

    private void OnTargetMsgInfo(string message) => AddMsgInfo(message);
}
