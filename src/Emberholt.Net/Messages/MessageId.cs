/*
 * Derives message ids from names, so both ends agree without a shared table as long as the names
 * match. Renaming a message type therefore changes its id. Different names can fall on one id,
 * which MessageRouter.Add refuses when both are registered.
 */
using Emberholt.Engine;

namespace Emberholt.Net.Messages;

/// <summary>Message ids: the low 16 bits of the stable hash of a name.</summary>
public static class MessageId
{
    internal static readonly ushort Ping = Named("NetPing");
    internal static readonly ushort Pong = Named("NetPong");
    internal static readonly ushort Ready = Named("NetReady");
    internal static readonly ushort PlayerRequest = Named("NetPlayerRequest");
    internal static readonly ushort Spawn = Named("NetSpawn");
    internal static readonly ushort Despawn = Named("NetDespawn");
    internal static readonly ushort State = Named("NetState");
    internal static readonly ushort Call = Named("NetCall");

    public static ushort Of<T>()
        where T : INetMessage => Cached<T>.Id;

    /// <summary>
    /// The cast keeps the low bits: a hash of 0x12345678 gives 0x5678.
    /// </summary>
    private static ushort Named(string name) => (ushort)StableHash.Of(name);

    private static class Cached<T>
    {
        /// <summary>
        /// Computed once per message type; the name has no namespace.
        /// </summary>
        public static readonly ushort Id = Named(typeof(T).Name);
    }
}
