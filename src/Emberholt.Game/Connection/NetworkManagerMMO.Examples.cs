namespace Emberholt.Game.Connection;

// One empty receiver for each extension point of the manager's steps: a feature that attaches itself to a step copies one.
public partial class NetworkManagerMMO
{
    private void Start_Example()
    {
    }

    private void OnStartClient_Example()
    {
    }

    private void OnClientConnect_Example(NetConnection connection)
    {
    }

    private void OnClientCharactersAvailable_Example(CharactersAvailableMsg message)
    {
    }

    private void OnClientDisconnect_Example(NetConnection connection)
    {
    }
}
