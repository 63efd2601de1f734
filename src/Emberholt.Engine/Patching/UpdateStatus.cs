namespace Emberholt.Engine.Patching;

/// <summary>What this installation needs before it can play.</summary>
public enum UpdateStatus
{
    NoUpdateRequired,
    ContentUpdateRequired,

    /// <summary>The program itself is too old, which no patch mends.</summary>
    NewBuildRequired,
}
