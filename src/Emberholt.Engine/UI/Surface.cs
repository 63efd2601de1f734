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

    /// <summary>
    /// Whether the labels of the world keep out from under the opaque boxes of this surface, where the view leaves them
    /// room: for what stays on the screen while one plays, such as the panels round its edge.
    /// </summary>
    public bool CoversLabels { get; set; }

    /// <summary>When this surface last came to the front, in a count of its peer's bringings to the front.</summary>
    public long RaisedAt { get; internal set; }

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
