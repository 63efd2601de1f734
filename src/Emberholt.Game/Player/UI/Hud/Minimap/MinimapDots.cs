/*
 * Draws a dot over the minimap for each living entity that has a marker, as long as there is a
 * local player. Draw walks the net objects, DotOf picks the marker, and Mark turns the world
 * position into a point of this widget.
 */
namespace Emberholt.Game.Players;

/// <summary>Marks the creatures that a camera has in view, with dots that keep their size at any zoom.</summary>
public sealed class MinimapDots : Widget
{
    public required Camera Camera { get; init; }

    public required SpriteSheet Markers { get; init; }

    public static MinimapDots Build(Camera camera) =>
        Create(new MinimapDots { Camera = camera, Markers = ContentLibrary.Current.Load<SpriteSheet>("objects/markers") });

    protected override void Draw(Painter painter)
    {
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        using var clipped = painter.Clipped(Inner);
        foreach (var identity in NetObjects.All)
        {
            if (identity.Get<Entity>() is { health: > 0 } entity && DotOf(entity, player) is { } dot)
            {
                Mark(painter, entity, dot);
            }
        }

        // Drawn last, so that white covers a dot from the loop.
        Mark(painter, player, "dot_white");
    }

    /// <summary>
    /// The first match wins: a party member shows even with m_AdminHide set, another hidden player
    /// does not.
    /// </summary>
    private static string? DotOf(Entity entity, Player viewer) => entity switch
    {
        Player other when viewer.InParty() && other.party.partyId == viewer.party.partyId => "dot_party",
        Player { m_AdminHide: false } => "dot_player",
        Monster => "dot_monster",
        Npc => "dot_npc",
        _ => null,
    };

    private void Mark(Painter painter, Entity entity, string dot)
    {
        // Camera.Size is half the view's height: at Size 15 and 120 high, 5 world units become 20
        // layout units.
        var away = (entity.Position - Camera.Position) * Inner.Height / (2 * Camera.Size);
        var point = Inner.Center + new Vector2(away.X, -away.Y);
        if (Inner.Contains(point))
        {
            painter.Sprite(Markers[dot], Area.Around(point, Painter.SizeOf(Markers[dot])), Rgba.White);
        }
    }
}
