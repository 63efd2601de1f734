namespace Emberholt.Game.Tests.LocalServer;

/// <summary>
/// The tests that flood a server of their own, and those whose server must stop within a deadline. They run with no
/// other tests beside them: a flood takes the machine's cores and its disk, which the deadlines of other tests would
/// feel, as the floods' own round trips would feel theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Floods
{
    public const string Name = "Floods";
}
