/*
 * Builds the pet window's widget tree and hands its changing parts to the component through
 * required members. The bag grid and its pager stand on the left; on the right the pet's details
 * and the no-pet hint share one stack, and the per-frame code in the other half of the class
 * decides which is visible. Widgets come first, then the window object, then the click handlers,
 * because the handlers are bound to that object.
 */
namespace Emberholt.Game.Combat;

public sealed partial class UIInventoryPet
{
    /// <summary>
    /// With SlotsPerPage at 30, five columns make six rows; a page size that isn't a multiple of
    /// five leaves the last row short.
    /// </summary>
    private const int Columns = 5;
    /// <summary>
    /// Fixes the size of the stack that holds both details and hint, so the window needn't change
    /// size when one replaces the other.
    /// </summary>
    private const float DetailsWidth = 480;
    private const float DetailsHeight = 396;
    private const float AbovePetFrame = 44;

    private const string Hint =
        "You have no pet yet.\n\nA pet fights at your side and lends you its skills. "
        + "<b>Keeper Fenna</b>, at the stable, will tell you how to craft your first.";

    public required WindowFrame panel;
    public required Widget content;
    public required Pager pager;
    public required Widget tutoPage;
    public required Widget RightPart;
    public required UIInventorySlot slotPet;
    public required Label namePet;
    public required Label levelPet;
    public required Label attackPet;
    public required Label CP;
    public required Widget shinyPanel;
    public required ProgressBar sliderExperience;
    public required PetSkillRow slotSkill;
    public required PetSkillRow slotSkill2;
    public required PetSkillRow slotPassiveSKill;
    public required Widget lvlMinSkill2;
    public required Label lvlMinSkill2Text;
    public required TextField renameField;
    public required Widget panelOptionsFirstBorn;
    public required Widget panelOptions;
    public required Button buttonDelete;
    public required Button buttonInvoke;
    public required Button buttonResetCP;
    public required Button buttonRename;

    public Label page => pager.Caption;
    public Label statusTextExperience => sliderExperience.Caption;

    public static UIInventoryPet Build()
    {
        var bag = Ui.Column(
            Ui.Inset(Ui.Grid(Columns).Out(out var content)),
            Ui.Pager(SlotsPerPage).Out(out var pager),
            Ui.Spacer(),
            Ui.Buttons(Ui.Button("Sort").Out(out var sort), Ui.DangerButton("Delete").Out(out var delete)));

        var picture = UIInventorySlot.Build();
        // The button is 16 larger than its image, which leaves a margin of 8 on each side when the
        // image is centred.
        picture.button.Sized(2 * Theme.IconSize + 16);
        picture.image.Sized(2 * Theme.IconSize);
        var profile = Ui.Column(
            Ui.Row(
                Ui.Heading().Literal().Ellipsis().Grows().Out(out var name),
                Ui.Label("★ Shiny").Bold().Colored(Theme.Focus).Out(out var shiny),
                Ui.Label().Bold().Out(out var level)),
            Ui.Row(Ui.Stat("Attack", out var attack), Ui.Spacer(), Ui.Stat("CP", out var points)),
            Ui.Bar("violet").Out(out var experience));

        // Becomes the notice at the end of the second skill's row. ShowSkills writes the required
        // level into it and hides it once the pet has reached that level.
        var locked = Ui.Row(Ui.Icon("lock"), Ui.Label().Bold().Colored(Theme.Gold).Out(out var unlockLevel)).Spaced(0);
        var (first, second, passive) =
            (PetSkillRow.Build(), PetSkillRow.Build(locked), PetSkillRow.Build(Ui.Label("<i>Passive</i>")));

        // This button and the options row below sit side by side in one row, but ShowPetDetails
        // shows just one of them: this for a pet without a name, the options for a named one.
        var firstBorn = Ui.Row(Ui.PrimaryButton("Name your pet").Out(out var christen));
        var options = Ui.Row(
            Ui.Button("Rename").Tip("Takes a Pet rename from your bag").Out(out var rename),
            Ui.PrimaryButton("Summon").Out(out var invoke));
        var resetPoints = Ui.Button("Reset CP");
        resetPoints.Interactable = false;
        var details = Ui.Column(
            Ui.Row(picture, profile.Spaced(Theme.SmallGap).Grows()),
            Ui.Card(first, second, passive),
            Ui.Row(Ui.Field("Name", Player.MaxPetNameLength).Grows().Out(out var field), firstBorn, options),
            Ui.Row(Ui.Spacer(), resetPoints));
        var hint = Ui.Inset(Ui.Buttons(Ui.Icon("paw")), Ui.Paragraph(Hint).Centered()).Padded(48).Justified(Align.Center);

        var panel = Ui.Window("Pets", Ui.Row(bag, Ui.Stack(details, hint).Sized(DetailsWidth, DetailsHeight)));
        var window = new UIInventoryPet
        {
            panel = panel,
            content = content,
            pager = pager,
            tutoPage = hint,
            RightPart = details,
            slotPet = picture,
            namePet = name,
            levelPet = level,
            attackPet = attack,
            CP = points,
            shinyPanel = shiny,
            sliderExperience = experience,
            slotSkill = first,
            slotSkill2 = second,
            slotPassiveSKill = passive,
            lvlMinSkill2 = locked,
            lvlMinSkill2Text = unlockLevel,
            renameField = field,
            panelOptionsFirstBorn = firstBorn,
            panelOptions = options,
            buttonDelete = delete,
            buttonInvoke = invoke,
            buttonResetCP = resetPoints,
            buttonRename = rename,
        };
        // Handlers can be attached only now that the window exists. Naming and renaming share
        // Rename, which reads the same text field for both.
        sort.OnClick(window.SortInventory);
        delete.OnClick(window.AskToDelete);
        christen.OnClick(window.Rename);
        rename.OnClick(window.Rename);
        invoke.OnClick(window.InvokePet);
        return Ui.Surface(Band.Windows, window, panel.BetweenTheTopCorners(AbovePetFrame));
    }
}
