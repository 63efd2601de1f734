namespace Emberholt.Net.Wire;

/// <summary>Received bytes do not parse. The message that held them is dropped whole.</summary>
public sealed class WireException(string message) : Exception(message);
