/*
 * Takes a typed line from UIChat through OnSubmit, picks a command by its prefix, and returns the
 * text that the input should hold next. In the other direction the server's calls, and callers of
 * AddMsg and AddMsgInfo, end in a ChatMessage given to UIChat.singleton. Without a chat window
 * such lines are dropped, so UIChat must have become the singleton before the first of them. The
 * ChannelInfo fields serve both ways: their commands steer sending, their marks and templates
 * shape what is shown.
 */
namespace Emberholt.Game.Social;

/// <summary>Turns what a player types into commands, and what the server delivers into lines of the chat window.</summary>
public sealed partial class PlayerChat : NetworkBehaviourNonAlloc
{
    /// <summary>
    /// The channel numbers are also the places of the tabs in UIChat, so the two must change
    /// together.
    /// </summary>
    public const int GlobalChannel = 0;
    public const int TradeChannel = 1;

    public Player player = null!;
    /// <summary>
    /// Send recognises a line by these commands, and the prefix left in the input is built from
    /// them too.
    /// </summary>
    public ChannelInfo whisper = new("/w", "(TO)", "(FROM)", ChatLines.Whisper);
    public ChannelInfo local = new("", "", "", ChatLines.Local);
    public ChannelInfo party = new("/p", "(Party)", "(Party)", ChatLines.Party);
    public ChannelInfo guild = new("/g", "(Guild)", "(Guild)", ChatLines.Guild);
    public ChannelInfo info = new("", "(Info)", "(Info)", ChatLines.Info);
    public ChannelInfo patreon = new("", "", "", ChatLines.Supporter);
    public ChannelInfo admin = new("", "", "", ChatLines.Admin);
    /// <summary>
    /// UIChat copies this to its input on each frame while there is a local player.
    /// </summary>
    public int maxLength = 70;

    /// <summary>What follows the command and one space, or nothing.</summary>
    public static string ParseGeneral(string command, string msg) =>
        msg.StartsWith(command + " ", StringComparison.Ordinal) ? msg[(command.Length + 1)..] : "";

    /// <summary>
    /// "/w Ann hi there" gives ("Ann", "hi there"), because the split stops after two pieces. "/w
    /// Ann" has only one piece and gives two empty texts.
    /// </summary>
    public static (string Name, string Message) ParsePM(string command, string pm) =>
        ParseGeneral(command, pm).Split(' ', 2) is [var receiver, var message] ? (receiver, message) : ("", "");

    /// <summary>Sends a typed line, and returns what the input keeps for the next one.</summary>
    public string OnSubmit(string? text, int channel)
    {
        if (!NetSide.RequireClient() || string.IsNullOrWhiteSpace(text))
        {
            return "";
        }

        var kept = Send(text, channel);
        // The hooks get the text as typed, and run even when Send rejected the line.
        Utils.InvokeMany(typeof(PlayerChat), this, "OnSubmit_", text);
        return kept;
    }

    private void OnSubmit_Example(string text)
    {
    }

    public void AddMsg(string sender, string message, bool isPatreon, int channel, byte adminLevel)
    {
        if (!IsMuted(sender))
        {
            // A nonzero admin level wins over the supporter's colour.
            Show(adminLevel != 0 ? admin : isPatreon ? patreon : local, sender, InOrOut(sender), message, channel);
        }
    }

    /// <summary>
    /// The empty reply prefix makes the line unclickable, since there is nobody to answer.
    /// </summary>
    public void AddMsgInfo(string message) =>
        UIChat.singleton?.AddMessage(new ChatMessage("", info.identifierIn, message, "", info.textPrefab), GlobalChannel);

    public void AddMsgInfo(string sender, string message) => Show(info, sender, InOrOut(sender), message);

    /// <summary>An information line to everyone online.</summary>
    public void SendGlobalMessage(string message)
    {
        if (!NetSide.RequireServer())
        {
            return;
        }

        foreach (var listener in Player.onlinePlayers.Values)
        {
            listener.chat.TargetMsgInfo(message);
        }
    }

    /// <summary>What to type before a line so that only this player hears it.</summary>
    public string WhisperPrefix(string receiver) => $"{whisper.command} {receiver} ";

    protected override void OnStartLocalPlayer()
    {
        AddMsgInfo("Use /w NAME to whisper");
        AddMsgInfo("Use /p for party chat");
        AddMsgInfo("Use /g for guild chat");
        Utils.InvokeMany(typeof(PlayerChat), this, "OnStartLocalPlayer_");
    }

    private void OnStartLocalPlayer_Example()
    {
    }

    /// <summary>
    /// Without a local player the comparison is null == true, so nobody counts as muted.
    /// </summary>
    private static bool IsMuted(string sender) => Player.localPlayer?.IsIgnored(sender) == true;

    private static bool Selects(string text, ChannelInfo kind) => text.StartsWith(kind.command, StringComparison.Ordinal);

    private static string SendToGroup(string text, ChannelInfo group, Action<string> command)
    {
        var message = ParseGeneral(group.command, text);
        if (string.IsNullOrWhiteSpace(message))
        {
            return "";
        }

        command(message);
        // The command stays in the input, so that the next line goes to the same group without
        // retyping it.
        return group.command + " ";
    }

    private string Send(string text, int channel)
    {
        // This comes before the slash test, which would otherwise pass a whisper on to the group
        // commands.
        if (Selects(text, whisper))
        {
            return SendWhisper(text);
        }

        if (!text.StartsWith('/'))
        {
            CmdMsgLocal(text, channel);
            return "";
        }

        // An unknown command also lands in the guild branch, but ParseGeneral finds no "/g "
        // there: "/x hi" yields an empty message and nothing is sent.
        return Selects(text, party) ? SendToGroup(text, party, CmdMsgParty) : SendToGroup(text, guild, CmdMsgGuild);
    }

    private string SendWhisper(string text)
    {
        var (receiver, message) = ParsePM(whisper.command, text);
        if (string.IsNullOrWhiteSpace(receiver) || string.IsNullOrWhiteSpace(message))
        {
            Log.Info($"invalid whisper format: {receiver}/{message}");
            return "";
        }

        // Names are compared exactly, including case.
        if (receiver == player.name)
        {
            Log.Info("cant whisper to self");
            return "";
        }

        CmdMsgWhisper(receiver, message);
        return WhisperPrefix(receiver);
    }

    private string InOrOut(string sender) => sender == player.name ? local.identifierOut : local.identifierIn;

    private void ShowUnlessMuted(ChannelInfo kind, string sender, string message)
    {
        if (!IsMuted(sender))
        {
            Show(kind, sender, kind.identifierIn, message);
        }
    }

    /// <summary>
    /// The reply prefix is made from the name shown, which for a sent whisper is the receiver.
    /// Callers that give no channel write to the global history.
    /// </summary>
    private void Show(ChannelInfo kind, string sender, string identifier, string message, int channel = GlobalChannel) =>
        UIChat.singleton?.AddMessage(
            new ChatMessage(sender, identifier, message, WhisperPrefix(sender), kind.textPrefab), channel);
}
