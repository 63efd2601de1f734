namespace Emberholt.Game.Players;

/// <summary>The picture of the player's class.</summary>
public sealed class UIPortrait : PlayerWidget
{
    public required Image image;

    /// <param name="badge">Lies on the frame's lower corner.</param>
    public static UIPortrait Build(Widget badge)
    {
        var frame = Ui.Stack(Ui.Image().Out(out var image), badge.Floating(Anchor.BottomRight, -6, -4))
            .Sized(80)
            .Padded(Theme.Gap)
            .Backed("portrait_frame", Theme.Light);
        return Ui.Stack(frame).As(new UIPortrait { panel = frame, image = image });
    }

    protected override void Redraw(Player player) => image.Sprite = player.portraitIcon;
}
