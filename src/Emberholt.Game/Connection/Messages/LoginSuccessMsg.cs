namespace Emberholt.Game.Connection;

/// <summary>Server to client: the login was accepted.</summary>
public sealed class LoginSuccessMsg : INetMessage
{
    public void Write(NetWriter writer)
    {
    }

    public void Read(NetReader reader)
    {
    }
}
