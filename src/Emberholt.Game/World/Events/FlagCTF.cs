namespace Emberholt.Game.World;

// PENDING
/// <summary>A team's flag in the capture-the-flag event.</summary>
public partial class FlagCTF : NetComponent;
