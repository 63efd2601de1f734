namespace Emberholt.Game.Players;

/// <summary>Pushes its widget back whenever a part of it leaves the screen.</summary>
public sealed class UIKeepInScreen : Component
{
    protected override void OnLateFrame()
    {
        var widget = Object.Require<Widget>();
        widget.RebuildLayout();
        var rect = widget.Rect;

        // Of a widget larger than the screen the top left stays in view, and with it the title bar.
        var corner = Vector2.Max(Vector2.Zero, Vector2.Min(rect.Min, UISystem.Current.ScreenSize - rect.Size));
        if (corner != rect.Min)
        {
            widget.MoveTo(corner);
        }
    }
}
