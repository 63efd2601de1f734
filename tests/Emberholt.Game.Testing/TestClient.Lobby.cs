namespace Emberholt.Game.Testing;

// The way into the world, by the messages that the login and lobby screens send.
public sealed partial class TestClient
{
    private const float Patience = 60;

    public NetworkManagerMMO Manager => Read(() => NetworkManagerMMO.singleton);

    /// <summary>The names in the last character list.</summary>
    public List<string> Characters => [.. Manager.charactersAvailableMsg?.characters.Select(c => c.name) ?? []];

    /// <summary>Connects, and steps until the client is in the lobby or has been turned away.</summary>
    public void LogIn()
    {
        Do(Manager.StartClient);
        realm.RunUntil(() => Manager.state == NetworkState.Lobby || !Read(() => NetClient.IsActive), Patience);
    }

    public void Send<T>(T message) where T : INetMessage
    {
        Do(() => NetClient.Send(message));
        realm.Settle();
    }

    public void Create(string name, string className = "Warrior")
    {
        var classIndex = Manager.playerClasses.FindIndex(player => player.Object.Name == className);
        Do(() => NetClient.Send(new CharacterCreateMsg { name = name, classIndex = classIndex }));
        realm.RunUntil(() => Characters.Contains(name), Patience);
    }

    public void Enter(string name)
    {
        Do(() =>
        {
            NetClient.MarkReady();
            NetClient.Send(new CharacterSelectMsg { index = Characters.IndexOf(name) });
            Manager.ClearPreviews();
        });
        realm.RunUntil(() => Manager.state == NetworkState.World, Patience);
        realm.Settle();
    }
}
