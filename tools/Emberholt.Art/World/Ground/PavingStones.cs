namespace Emberholt.Art.World.Ground;

/// <summary>
/// Knows which stone each pixel of a cobble pattern belongs to, so that paving can end on whole stones.
/// </summary>
public sealed class PavingStones
{
    private readonly Picture pattern;
    private readonly (int Right, int Down)?[,] toAnchor;

    public PavingStones(Picture pattern)
    {
        this.pattern = pattern;
        toAnchor = new (int, int)?[pattern.Width, pattern.Height];
        for (int i = 0; i < pattern.Width * pattern.Height; i++)
        {
            Claim(i % pattern.Width + pattern.Width, i / pattern.Width + pattern.Height, 3, 2);
        }
    }

    /// <summary>
    /// Whether a pixel is on a stone whose middle is inside the mask, or in the joint beside such a stone.
    /// </summary>
    public bool IsLaid(int x, int y, Mask mask) =>
        OnLaidStone(x, y, mask)
        || (StoneAt(x, y) == null && Enumerable.Range(0, 9).Any(i => OnLaidStone(x + i % 3 - 1, y + i / 3 - 1, mask)));

    private bool OnLaidStone(int x, int y, Mask mask) => StoneAt(x, y) is var (right, down) && mask[x + right, y + down];

    private (int Right, int Down)? StoneAt(int x, int y) => toAnchor[x % pattern.Width, y % pattern.Height];

    /// <summary>Floods one stone. The pattern's top left pixel gives the colour of the joints.</summary>
    private void Claim(int x, int y, int right, int down)
    {
        if (pattern.Wrapped(x, y) == pattern[0, 0] || StoneAt(x, y) != null)
        {
            return;
        }

        toAnchor[x % pattern.Width, y % pattern.Height] = (right, down);
        Claim(x + 1, y, right - 1, down);
        Claim(x - 1, y, right + 1, down);
        Claim(x, y + 1, right, down - 1);
        Claim(x, y - 1, right, down + 1);
    }
}
