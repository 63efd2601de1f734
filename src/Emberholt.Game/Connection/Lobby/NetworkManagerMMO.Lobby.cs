namespace Emberholt.Game.Connection;

// The lobby: the classes and looks on offer, and a preview of each of the account's characters.
public partial class NetworkManagerMMO
{
    public const int NoSelection = -1;

    private const float PreviewTapRadius = 2;
    private const int LongestNameThatFits = 9;
    private const float NameLineHeight = 0.35f;

    /// <summary>The chosen slot.</summary>
    public int selection = NoSelection;

    /// <summary>One spot for each slot. A spot's only child is its preview.</summary>
    public SceneObject[] selectionLocations = [];

    /// <summary>Holds one marker for each slot, last slot first. The chosen slot's is hidden.</summary>
    public SceneObject selectionLocationsSelected = null!;
    public SceneObject selectionCameraLocation = null!;
    public EquipmentItem[] playerBody = [];
    public EquipmentItem[] playerBeard = [];
    public EquipmentItem[] playerHair = [];

    /// <summary>The class templates' prototypes. Their object names are the class names.</summary>
    public List<Player> playerClasses = [];
    public int characterLimit = 4;
    public int characterNameMaxLength = 16;
    public CharactersAvailableMsg? charactersAvailableMsg;

    /// <summary>A character has been chosen, and the lobby waits for the server to spawn it.</summary>
    public bool awaitingCharacter;

    public static List<Player> FindPlayerClasses() =>
        [.. NetObjects.SpawnableTemplates.Select(template => template.Read<Player>()).OfType<Player>()];

    public Template? FindClassTemplate(string className) =>
        playerClasses.Find(player => player.Object.Name == className)?.Object.Template;

    public bool IsAllowedCharacterName(string characterName) => PlainName.IsAllowed(characterName, characterNameMaxLength);

    public void OnClientCharactersAvailable(NetConnection connection, CharactersAvailableMsg message)
    {
        Peer.Scene.Find<UILogin>()?.SignOutOfGoogle();
        charactersAvailableMsg = message;
        answerDue = null;
        Log.Info("characters available:" + message.characters.Length);
        state = NetworkState.Lobby;
        awaitingCharacter = false;
        LoadPreviews(message);
        Camera.Main?.Position = selectionCameraLocation.Position;
        Utils.InvokeMany(typeof(NetworkManagerMMO), this, "OnClientCharactersAvailable_", message);
    }

    public void OnCharacterCreateFinish(NetConnection connection, CharacterCreateFinishMsg message)
    {
        answerDue = null;
        Peer.Scene.Find<UICharacterCreation>()?.Hide();
    }

    /// <summary>The server has answered the chosen character without spawning it: the lobby is shown again.</summary>
    public void ReturnToLobby()
    {
        awaitingCharacter = false;
        if (charactersAvailableMsg is { } message)
        {
            LoadPreviews(message);
        }
    }

    public void ClearPreviews()
    {
        selection = NoSelection;
        foreach (var spot in selectionLocations)
        {
            if (spot is { IsDestroyed: false, Children: [var preview, ..] })
            {
                // Destruction waits for the end of the frame, but the spot must be free at once.
                preview.SetParent(null);
                preview.Destroy();
            }
        }
    }

    private void LoadPreviews(CharactersAvailableMsg message)
    {
        ClearPreviews();
        for (var i = 0; i < Math.Min(message.characters.Length, selectionLocations.Length); i++)
        {
            var character = message.characters[i];
            if (FindClassTemplate(character.className) is { } template)
            {
                LoadPreview(template, selectionLocations[i], i, character);
            }
            else
            {
                Log.Warning($"There is no template for the character class '{character.className}'.");
            }
        }
    }

    public void LoadPreview(
        Template template, SceneObject spot, int index, CharactersAvailableMsg.CharacterPreview character)
    {
        var preview = template.Instantiate(spot);
        if (preview.GetInChildren<DrawGroup>() is { } group)
        {
            group.SortingLayer = SortingLayers.Standing;
            group.Order = 1;
        }

        var player = preview.Require<Player>();
        player.name = character.name;
        player.level = character.level;
        if (character.name.Length > LongestNameThatFits)
        {
            // Long names step up, out of the way of their neighbours'.
            player.nameOverlay?.Position += new Vector2(0, NameLineHeight * (1 + index % 2));
        }

        player.levelOverlay?.Text = "lvl " + character.level;
        foreach (var slot in character.equipment)
        {
            player.equipment.Add(slot);
            if (slot.amount > 0)
            {
                player.RefreshLocation(player.equipment.Count - 1);
            }
        }

        (preview.Get<CircleCollider>() ?? preview.Add(new CircleCollider())).Radius = PreviewTapRadius;
        preview.Add(new SelectableCharacter { index = index });
    }
}
