namespace Emberholt.Game.Core;

/// <summary>Makes one world text say what another says.</summary>
public sealed class TextMeshCopyText : Component
{
    public WorldText source = null!;
    public WorldText destination = null!;

    protected override void OnFrame() => destination.Text = source.Text;
}
