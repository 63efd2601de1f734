namespace Emberholt.Net.Transports;

/// <summary>Carries packets between peers, reliably and in order.</summary>
public interface ITransport
{
    /// <exception cref="IOException">The place to listen at is taken or does not exist.</exception>
    IEndpoint Listen(ILinkEvents events);

    /// <summary>Starts to connect. A failure arrives later, as a link that closes without having opened.</summary>
    IEndpoint Connect(string address, ILinkEvents events);
}

/// <summary>One peer's running side of a transport. Disposing it closes its links without further events.</summary>
public interface IEndpoint : IDisposable
{
    /// <summary>Raises the events of everything that has arrived.</summary>
    void Poll();

    /// <summary>Hurries out what was sent.</summary>
    void Flush();
}

/// <summary>The way to one other peer.</summary>
public interface ILink
{
    string Address { get; }

    void Send(ReadOnlySpan<byte> packet);

    /// <summary>Closes once what was sent has arrived.</summary>
    void Close();

    /// <summary>
    /// The other side has logged in: lift the limits that a link keeps while it does not know who is there, and give it
    /// a player's place.
    /// </summary>
    /// <returns>False, with the limits kept, when no place is free for it: the server or its address is full.</returns>
    bool Trust() => true;
}

/// <summary>What an endpoint reports while it is polled.</summary>
public interface ILinkEvents
{
    void OnOpened(ILink link);

    /// <summary>The bytes are only valid during the call.</summary>
    void OnReceived(ILink link, ArraySegment<byte> packet);

    /// <summary>The link is null when connecting failed before there was one.</summary>
    void OnClosed(ILink? link);
}
