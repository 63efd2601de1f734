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

    private readonly ConditionalWeakTable<Player, Pace> paces = [];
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
        var pace = paces.GetOrCreateValue(sender);
        var now = NetTime.Now;
        pace.Credit = Math.Min(Burst, pace.Credit + ((now - pace.At) * LinesPerSecond));
        pace.At = now;
        if (pace.Credit < 1)
        {
            if (!pace.Told)
            {
                pace.Told = true;
                sender.chat.TargetMsgInfo("You are sending messages too fast.");
            }

            return null;
        }

        pace.Credit--;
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

    private sealed class Pace
    {
        public double Credit { get; set; } = Burst;
        public double At { get; set; } = double.NegativeInfinity;
        public bool Told { get; set; }
    }
}
