namespace Emberholt.Game.Items;

/// <summary>Places an object in the world, such as a guild's flag.</summary>
public class SummonObjectItem : ServerDecidedItem
{
    public Template? gobToSpawn;

    /// <summary>Whether placing the object uses up the item.</summary>
    public bool consumeObject;

    public override bool CanUse(Player player, int inventoryIndex)
    {
        var isGuildFlag = gobToSpawn?.Read<GuildFlag>() is not null;
        var objection = player switch
        {
            { inFootball: true } or { inCTF: true } => "Can't use here",
            { InCombatTimer: true } => "Still in combat",
            _ when isGuildFlag && !player.InGuild() => "No guild",
            { inOpenPvpZone: false } when isGuildFlag => "Have to be in pvp area",
            _ => null,
        };
        return objection is null ? base.CanUse(player, inventoryIndex) : Refuse(player, objection);
    }
}
