namespace Emberholt.Game.Combat;

/// <summary>An entity that a player calls up from an item.</summary>
public abstract partial class Summonable : Entity
{
    [Replicated(Bit = 11)]
    public partial Player? owner { get; set; }
}
