namespace Emberholt.Game.World;

/// <summary>The pet arena. It sits on the arena's trigger area.</summary>
public partial class PetArenaManager : NetComponent;
