namespace Emberholt.Art.Creatures;

/// <summary>How a creature gets about, which decides how its walk is derived from its key drawings.</summary>
public enum Gait
{
    Two,
    Four,
    Hop,
    Crawl,
    Fly,
}
