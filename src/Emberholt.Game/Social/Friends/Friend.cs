namespace Emberholt.Game.Social;

/// <summary>One entry of a player's friend and ignore list.</summary>
public record struct Friend
{
    public bool online;
    public string name;
    public int level;
    public bool ignored;
}
