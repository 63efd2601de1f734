/*
 * Lets the player put a new character together and sends the request for it through the manager.
 * The arrow methods move an index through one of the manager's arrays of looks, and OnFrame draws
 * the figure from these indices and the chosen class. OnFrame also decides whether Create can be
 * pressed. Create leaves the window open; this class closes it on Cancel or once the state is no
 * longer the lobby.
 */
namespace Emberholt.Game.Connection;

/// <summary>Takes a new character's name, class and looks.</summary>
public sealed partial class UICharacterCreation : Component
{
    private const string PreviewFrame = "idle_down_0";

    public required NetworkManagerMMO manager;
    public required Widget panel;
    public required TextField nameInput;
    public required Dropdown classDropdown;
    public required Widget invalidNameMsg;
    public required Button createButton;
    public required Button cancelButton;
    public required Image PreviewBody;
    public required Image PreviewEyes;
    public required Image PreviewHair;

    /// <summary>Holds a layer for each thing that the chosen class starts out wearing.</summary>
    public required Widget previewOutfit;
    public int m_IndexHair;
    public int m_IndexBody;
    public int m_IndexBeard;

    /// <summary>
    /// The class whose outfit the layers show. It starts at -1, so that class 0 also counts as a
    /// change and gets dressed.
    /// </summary>
    private int dressedClass = -1;

    public bool IsVisible() => panel.Visible;

    public void Show()
    {
        // The options keep the order of playerClasses, because the dropdown's value is used as an
        // index into that list and sent as classIndex.
        classDropdown.SetOptions([.. manager.playerClasses.Select(player => player.Object.Name)]);
        panel.Visible = true;
        UISystem.Current.Select(nameInput);
    }

    /// <summary>
    /// Also runs in each frame in which the window is closed, so a name or look set before the
    /// panel is visible is lost. The class choice is not reset.
    /// </summary>
    public void Hide()
    {
        nameInput.Text = "";
        m_IndexHair = m_IndexBody = m_IndexBeard = 0;
        panel.Visible = false;
    }

    public void ButtonBodyNext() => Turn(ref m_IndexBody, 1, manager.playerBody);

    public void ButtonBodyPrevious() => Turn(ref m_IndexBody, -1, manager.playerBody);

    public void ButtonBeardNext() => Turn(ref m_IndexBeard, 1, manager.playerBeard);

    public void ButtonBeardPrevious() => Turn(ref m_IndexBeard, -1, manager.playerBeard);

    public void ButtonHairNext() => Turn(ref m_IndexHair, 1, manager.playerHair);

    public void ButtonHairPrevious() => Turn(ref m_IndexHair, -1, manager.playerHair);

    protected override void OnFrame()
    {
        if (!panel.Visible || manager.state != NetworkState.Lobby)
        {
            Hide();
            return;
        }

        // The indices fit because Turn wraps them and Hide sets them to 0. Each of the three
        // arrays needs at least one entry.
        PreviewBody.Sprite = Picture(manager.playerBody[m_IndexBody]);
        PreviewEyes.Sprite = Picture(manager.playerBeard[m_IndexBeard]);
        PreviewHair.Sprite = Picture(manager.playerHair[m_IndexHair]);
        // The outfit is rebuilt only when the class changes, unlike the three pictures above,
        // which are set in each frame.
        if (dressedClass != classDropdown.Value && manager.playerClasses.Count > 0)
        {
            dressedClass = classDropdown.Value;
            Dress(manager.playerClasses[dressedClass]);
        }

        var isAllowed = manager.IsAllowedCharacterName(nameInput.Text);
        createButton.Interactable = isAllowed && !manager.IsAwaitingAnswer;
        invalidNameMsg.Visible = nameInput.Text != "" && !isAllowed;
    }

    /// <summary>
    /// Adding the length before the remainder keeps a step back from going negative. With 5 looks,
    /// a step back from 0 gives (0 - 1 + 5) % 5 = 4, and a step on from 4 gives (4 + 1 + 5) % 5 =
    /// 0.
    /// </summary>
    private static void Turn(ref int index, int step, EquipmentItem[] looks) =>
        index = (index + step + looks.Length) % looks.Length;

    /// <summary>
    /// Gives null for an empty slot, an item that is not equipment or one without this frame, which
    /// Dress relies on to skip it.
    /// </summary>
    private static Sprite? Picture(ScriptableItem? worn) => (worn as EquipmentItem)?.sprites?.Find(PreviewFrame);

    private void Dress(Player playerClass)
    {
        // Body, beard and hair are left out because they have images of their own. Items without a
        // location sort first, as null comes before any number, and OfType drops the missing
        // pictures before they are counted.
        var layers = playerClass.equipmentInfo
            .Where(info => info.requiredCategory is not ("Body" or "Beard" or "Hair"))
            .OrderBy(info => info.location?.Get<SpriteView>()?.Order)
            .Select(info => Picture(info.defaultItem.item))
            .OfType<Sprite>()
            .ToList();
        // Must come before the loop, which expects one child for each layer.
        UIUtils.BalancePrefabs(OutfitLayer, layers.Count, previewOutfit);
        for (var i = 0; i < layers.Count; i++)
        {
            previewOutfit.Object.Children[i].Require<Image>().Sprite = layers[i];
        }
    }

    /// <summary>Asks for the character, once: a second press before the answer would find its name taken by the first.</summary>
    private void Create()
    {
        if (manager.IsAwaitingAnswer)
        {
            return;
        }

        manager.Ask(new CharacterCreateMsg
        {
            name = nameInput.Text,
            classIndex = classDropdown.Value,
            bodyIndex = m_IndexBody,
            beardIndex = m_IndexBeard,
            hairIndex = m_IndexHair,
        });
    }
}
