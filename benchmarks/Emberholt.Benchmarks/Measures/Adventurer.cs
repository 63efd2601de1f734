namespace Emberholt.Benchmarks.Measures;

/// <summary>The character whose game is measured.</summary>
internal static class Adventurer
{
    private static readonly string[] Belongings = ["Cheese", "Apple", "Rat tail", "Boar pelt", "Militia sword"];

    /// <summary>Enters the world with a few things in the bag, and opens it.</summary>
    public static TestClient Join(TestRealm realm, Vector2? at = null)
    {
        var client = realm.Join("Ana", at: at);
        Array.ForEach(Belongings, item => client.Give(item));
        client.Click("Got it");
        client.Press(Key.B);
        client.Settle();
        var isOpen = client.Peer.Scene.FindAll<UIInventory>().Exists(bag => bag.panel is { Visible: true });
        return isOpen ? client : throw new InvalidOperationException("The bag did not open.");
    }

    /// <summary>A client's whole frame, short of handing it to the graphics card.</summary>
    public static DrawList StepAndDraw(this TestClient client)
    {
        client.Step();
        return Screen.Of(client.Peer).Draw();
    }
}
