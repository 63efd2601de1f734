namespace Emberholt.Game.Social;

/// <summary>The game server's chat relay: it checks a line and decides who hears it.</summary>
public interface IChatRules
{
    void Say(Player sender, string message, int channel);

    void TellParty(Player sender, string message);

    void TellGuild(Player sender, string message);

    void Whisper(Player sender, string receiverName, string message);
}
