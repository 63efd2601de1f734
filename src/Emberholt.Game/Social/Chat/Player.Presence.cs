namespace Emberholt.Game.Players;

// What others see of a player beside the name.
public partial class Player
{
    /// <summary>Typing in the chat.</summary>
    [Replicated(Bit = 13)]
    public partial bool m_IsWriting { get; set; }

    [Replicated(Bit = 14)]
    public partial bool m_IsAFK { get; set; }

    [Replicated(Bit = 16)]
    public partial string? currentTitle { get; set; }
}
