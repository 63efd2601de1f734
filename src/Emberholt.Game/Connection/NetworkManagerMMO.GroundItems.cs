namespace Emberholt.Game.Connection;

// For a game server that wants to keep ground items. The local server does not: they end with its run.
public partial class NetworkManagerMMO
{
    /// <summary>The ground items worth keeping. Storing them is the caller's business.</summary>
    public static List<ItemDrop> SaveItems() =>
    [
        .. NetObjects.All.Select(identity => identity.Get<ItemDrop>())
            .OfType<ItemDrop>()
            .Where(drop => drop is { uniqueId.Length: > 0, isMarked: true }),
    ];

    /// <summary>Only checks that ground items could be spawned again.</summary>
    public static void LoadItems()
    {
        if (!NetObjects.SpawnableTemplates.Any(template => template.Prototype.Tag == ItemDrop.Tag))
        {
            Log.Error($"No spawnable template is tagged '{ItemDrop.Tag}'.");
        }
    }
}
