/*
 * Builds one row with a status dot, a name, a level and two buttons. It holds no logic:
 * UIFriends.Fill sets its contents and listeners on each frame.
 */
namespace Emberholt.Game.Social;

/// <summary>One line of the friends window.</summary>
public sealed class UIFriendSlot : Component
{
    public required Image onlineStatusImage;
    public required Label nameText;
    /// <summary>
    /// Apart from the number, so that it can be hidden while the level reads "-".
    /// </summary>
    public required Label levelPrefix;
    public required Label levelText;
    /// <summary>
    /// Removes a friend, or on the other tab stops ignoring a player.
    /// </summary>
    public required Button kickButton;
    public required Button chatButton;

    public static UIFriendSlot Build()
    {
        var row = RosterParts.Line(
            RosterParts.StatusDot(out var status),
            Ui.Label().Literal().Ellipsis().Out(out var name),
            RosterParts.Level(out var prefix, out var level),
            Ui.Row(
                RosterParts.RowButton("chat", "Whisper").Out(out var chat),
                RosterParts.RowButton("cross", "Remove").Out(out var kick))
                .Spaced(UIScale.Pixel).Justified(Align.End).Wide(74));
        return row.As(new UIFriendSlot
        {
            onlineStatusImage = status,
            nameText = name,
            levelPrefix = prefix,
            levelText = level,
            kickButton = kick,
            chatButton = chat,
        });
    }
}
