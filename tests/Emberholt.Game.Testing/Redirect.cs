using Emberholt.Net.Transports;

namespace Emberholt.Game.Testing;

/// <summary>A transport that leads to one address, whatever the list of servers says.</summary>
public sealed class Redirect(ITransport inner, string target) : ITransport
{
    public IEndpoint Listen(ILinkEvents events) => inner.Listen(events);

    public IEndpoint Connect(string address, ILinkEvents events) => inner.Connect(target, events);
}
