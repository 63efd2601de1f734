using Emberholt.Testing;

namespace Emberholt.Game.Testing;

public sealed partial class TestClient
{
    /// <summary>Asks that villager to be let into its event, and confirms.</summary>
    public void EnterEvent(string npcName)
    {
        Visit(npcName);
        this.Click("Enter");
        this.Click<UIConfirmation>(dialog => dialog.confirmButton);
    }

    /// <summary>Whether the client sees its player within a step of a marker.</summary>
    public bool IsAt(string marker) =>
        Read(player => Vector2.Distance(player.Position, new MapPoint(marker).Position) < 1);
}
