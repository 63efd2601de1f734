namespace Emberholt.Game.Connection;

/// <summary>Shows the version of the program.</summary>
public sealed class VersionVisual : Component
{
    public required Label Text;

    protected override void OnStart() => Text.Text = "v" + Peer.Application.Version;
}
