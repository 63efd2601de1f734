namespace Emberholt.Engine;

/// <summary>The hash of a name that is the same on every peer and in every run.</summary>
public static class StableHash
{
    public static int Of(ReadOnlySpan<char> name)
    {
        var hash = 23;
        foreach (var unit in name)
        {
            hash = unchecked(hash * 31 + unit);
        }

        return hash;
    }
}
