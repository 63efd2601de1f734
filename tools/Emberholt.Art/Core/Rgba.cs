namespace Emberholt.Art.Core;

/// <summary>One pixel's colour, with straight alpha. The default value is transparent.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public bool IsClear => A == 0;

    public bool IsOpaque => A == 255;

    public Rgba WithAlpha(int alpha) => alpha <= 0 ? default : this with { A = (byte)Math.Min(alpha, 255) };

    /// <summary>This colour painted over another.</summary>
    public Rgba Over(Rgba below)
    {
        if (IsClear)
        {
            return below;
        }

        int top = A * 255;
        int bottom = below.A * (255 - A);
        int total = top + bottom;
        byte Mix(byte a, byte b) => (byte)((a * top + b * bottom) / total);
        return new Rgba(Mix(R, below.R), Mix(G, below.G), Mix(B, below.B), (byte)(total / 255));
    }
}
