namespace Emberholt.Game.Social;

/// <summary>One chat line. A click on it puts <c>replyPrefix</c> into the input, unless that is blank.</summary>
public readonly record struct ChatMessage(
    string sender, string identifier, string message, string replyPrefix, Template textPrefab)
{
    public string Construct() => $"{sender}{identifier}: {message}";
}
