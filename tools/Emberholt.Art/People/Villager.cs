namespace Emberholt.Art.People;

/// <summary>Someone whose layers are flattened into one sheet.</summary>
public sealed record Villager(string Sheet, Tint Skin, params Piece[] Outfit)
{
    /// <summary>Pixels above the common height; negative for a child.</summary>
    public int Taller { get; init; }

    public bool Stout { get; init; }

    /// <summary>Walks, attacks and falls; the others only stand.</summary>
    public bool Roams { get; init; }

    public Piece[] Pieces => [.. Piece.Body(Skin), .. Outfit];

    public IEnumerable<Pose> Repertoire
    {
        get
        {
            var standing = Outfit.Any(piece => piece.Slot == Slot.Tool) ? Poses.Presenting : Poses.Standing;
            return (Roams ? Poses.All : standing).Select(Fit);
        }
    }

    private Pose Fit(Pose pose)
    {
        Hand Outward(Hand hand) => Stout && !pose.Sideways ? hand.Moved(hand.X < 16 ? -1 : 1, 0) : hand;
        return pose with { Bob = pose.Bob - Taller, Stout = Stout, Main = Outward(pose.Main), Off = Outward(pose.Off) };
    }
}
