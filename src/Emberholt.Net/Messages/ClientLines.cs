using Emberholt.Engine.Scenes;
using Emberholt.Engine.Services;

namespace Emberholt.Net.Messages;

/// <summary>
/// The budget of the log lines that clients' input causes. Each connection has its own; and since a sender that
/// reconnects gets a fresh one with every link, the whole server has one as well.
/// </summary>
internal sealed class ClientLines : ILogGate
{
    private const int ServerBurst = 100;
    private const double ServerSecondsPerLine = 0.5;

    private readonly ProblemBudget everyone = new(ServerBurst, ServerSecondsPerLine, "lines that clients caused");

    /// <summary>Whose input the lines written now come from, while this is the log's gate.</summary>
    public NetConnection? Sender { get; set; }

    /// <summary>Asked before the line is made, so that one held back costs nothing.</summary>
    public bool Admit(NetConnection sender, out string note)
    {
        var now = Peer.Current.Clock.Now;
        note = "";
        if (!sender.Problems.HasCredit(now))
        {
            sender.Problems.HoldBack();
            return false;
        }

        if (!everyone.HasCredit(now))
        {
            everyone.HoldBack();
            return false;
        }

        note = sender.Problems.Spend() + everyone.Spend();
        return true;
    }

    bool ILogGate.Admit(out string note)
    {
        note = "";
        return Sender is not { } sender || Admit(sender, out note);
    }

    /// <summary>Until the scope ends, every line that the log is given counts against the sender's budget.</summary>
    public Scope Enter(NetConnection sender)
    {
        var log = Peer.Current.Log;
        var scope = new Scope(this, log, log.Gate, Sender);
        (log.Gate, Sender) = (this, sender);
        return scope;
    }

    public readonly struct Scope(ClientLines lines, LogBook log, ILogGate? outerGate, NetConnection? outerSender)
        : IDisposable
    {
        public void Dispose() => (log.Gate, lines.Sender) = (outerGate, outerSender);
    }
}
