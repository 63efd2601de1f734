namespace Emberholt.Game.Connection;

/// <summary>On a button: opens a web page.</summary>
public sealed class ExternalLink : Component
{
    public string link = "";
    public bool haveLinkiOS;
    public string linkiOS = "";

    public void OnButtonClick() =>
        Peer.Application.OpenUrl(haveLinkiOS && Peer.Application.Platform == PlatformKind.IPhone ? linkiOS : link);
}
