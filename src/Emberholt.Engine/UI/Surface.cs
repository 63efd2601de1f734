namespace Emberholt.Engine.UI;

/// <summary>
/// The root of a tree of widgets, as large as the screen wherever its object hangs. Its children are centred unless
/// they have an anchor.
/// </summary>
public sealed class Surface : Widget
{
    private UISystem? system;

    /// <summary>A higher order is drawn over a lower one; within an order, the last brought to the front wins.</summary>
    public int Order { get; init; }

    public void BringToFront() => system?.BringToFront(this);

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        system = UISystem.Of(Peer);
        system.BringToFront(this);
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        system?.Remove(this);
        system = null;
    }

    internal void LayOut()
    {
        var size = system?.ScreenSize ?? UIScale.Reference;
        FollowObjectTree();
        Arrange(new Area(0, 0, size.X, size.Y));
    }
}
