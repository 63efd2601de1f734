namespace Emberholt.Game.Players;

/// <summary>The player's own face, before the backdrop of their class.</summary>
public sealed class UIPortrait : PlayerWidget
{
    public required Image image;
    public required Likeness likeness;

    /// <param name="badge">Lies on the frame's lower corner.</param>
    public static UIPortrait Build(Widget badge)
    {
        var likeness = Widget.Create(new Likeness());
        var frame = Ui.Stack(Ui.Image().Out(out var image), likeness, badge.Floating(Anchor.BottomRight, -6, -4))
            .Sized(HudLayout.PortraitSize)
            .Padded(Theme.Gap)
            .Backed("portrait_frame", Theme.Light);
        return Ui.Stack(frame).As(new UIPortrait { panel = frame, image = image, likeness = likeness });
    }

    protected override void Redraw(Player player)
    {
        image.Sprite = player.portraitIcon;
        likeness.Sitter = player;
    }
}
