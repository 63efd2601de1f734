namespace Emberholt.Game.Connection;

/// <summary>An account service's own error: Google names a status, Firebase gives a code.</summary>
public sealed class SignInException(string message) : Exception(message)
{
    public string Status { get; init; } = "";
    public int Code { get; init; }
}
