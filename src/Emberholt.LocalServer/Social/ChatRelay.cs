using System.Runtime.CompilerServices;

namespace Emberholt.LocalServer.Social;

/// <summary>
/// Passes chat lines on. Whom a player ignores is left to its client, so that the sender cannot tell. A sender may say
/// a few lines at once and then two a second, on all channels together; what he says faster is dropped, for him alone.
/// </summary>
internal sealed class ChatRelay : IChatRules
{
    private const int Burst = 5;
    private const double LinesPerSecond = 2;

    private readonly ConditionalWeakTable<Player, Sender> senders = [];
    public void Say(Player sender, string message, int channel)
    {
        if (channel is not (PlayerChat.GlobalChannel or PlayerChat.TradeChannel) || Accept(sender, message) is not { } line)
        {
            return;
        }

        foreach (var listener in Player.onlinePlayers.Values)
        {
            listener.TargetAddGlobalMessage(sender.name, line, sender.m_Grade != 0, channel, sender.m_AdminLevel);
        }
    }

    public void TellParty(Player sender, string message) =>
        TellGroup(sender, message, "party", sender.party.members, (chat, line) => chat.TargetMsgParty(sender.name, line));

    public void TellGuild(Player sender, string message)
    {
        var members = sender.guild.members?.Select(member => member.name);
        TellGroup(sender, message, "guild", members, (chat, line) => chat.TargetMsgGuild(sender.name, line));
    }

    public void Whisper(Player sender, string receiverName, string message)
    {
        if (Accept(sender, message) is not { } line)
        {
            return;
        }

        var receiver = Player.onlinePlayers.Values
            .FirstOrDefault(player => player.name.Equals(receiverName, StringComparison.OrdinalIgnoreCase));
        if (receiver is null)
        {
            sender.chat.TargetMsgInfo("Nobody of that name is online.");
        }
        else if (receiver != sender)
        {
            receiver.chat.TargetMsgWhisperFrom(sender.name, line);
            sender.chat.TargetMsgWhisperTo(receiver.name, line);
        }
    }

    private string? Accept(Player sender, string message)
    {
        var pace = senders.GetOrCreateValue(sender);
        if (!pace.Lines.TryTake(NetTime.Now))
        {
            if (!pace.Told)
            {
                pace.Told = true;
                sender.chat.TargetMsgInfo("You are sending messages too fast.");
            }

            return null;
        }

        pace.Told = false;
        return TypedText.Accept(message, sender.chat.maxLength);
    }

    private void TellGroup(
        Player sender, string message, string group, IEnumerable<string>? members, Action<PlayerChat, string> deliver)
    {
        if (Accept(sender, message) is not { } line)
        {
            return;
        }

        if (members is null)
        {
            sender.chat.TargetMsgInfo($"You are not in a {group}.");
            return;
        }

        foreach (var listener in members.Select(Player.onlinePlayers.GetValueOrDefault).OfType<Player>())
        {
            deliver(listener.chat, line);
        }
    }

    private sealed class Sender
    {
        public Pace Lines { get; } = new(Burst, LinesPerSecond);

        /// <summary>Whether he has been told that his lines go too fast, since the last that went through.</summary>
        public bool Told { get; set; }
    }
}
