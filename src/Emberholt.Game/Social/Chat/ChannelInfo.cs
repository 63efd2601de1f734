namespace Emberholt.Game.Social;

/// <summary>One kind of chat line: how it is typed, marked and drawn.</summary>
public sealed class ChannelInfo(string command, string identifierOut, string identifierIn, Template textPrefab)
{
    /// <summary>The prefix that selects the channel; empty when it is not typed.</summary>
    public string command = command;
    public string identifierOut = identifierOut;
    public string identifierIn = identifierIn;
    public Template textPrefab = textPrefab;
}
