/*
 * Passes chat lines from the server to the local player's PlayerChat, and keeps m_IsWriting, the
 * typing flag, which CmdIsWriting sets and CmdEndWriting clears.
 */
namespace Emberholt.Game.Players;

// A player's chat component, the lines that reach everyone, and the typing indicator.
public partial class Player
{
    public PlayerChat chat = null!;

    [Command]
    public partial void CmdIsWriting();

    [Command]
    public partial void CmdEndWriting();

    [OwnerCall]
    public partial void TargetAddGlobalMessage(
        string sender, string message, bool isPatreon, int channel, byte adminLevel);

    [OwnerCall]
    public partial void TargetAddGlobalMessageInfo(string sender, string message);

    private void OnCmdIsWriting()
    {
        // Without a local player the ignore test gives null, not true, so the flag can still be
        // set. With m_AdminHide on, or an ignored name, it stays as it was.
        if (!m_AdminHide && localPlayer?.IsIgnored(name) != true)
        {
            m_IsWriting = true;
        }
    }

    private void OnCmdEndWriting() => m_IsWriting = false;

    private void OnTargetAddGlobalMessage(string sender, string message, bool isPatreon, int channel, byte adminLevel) =>
        localPlayer?.chat.AddMsg(sender, message, isPatreon, channel, adminLevel);

    private void OnTargetAddGlobalMessageInfo(string sender, string message) =>
        localPlayer?.chat.AddMsgInfo(sender, message);
}
