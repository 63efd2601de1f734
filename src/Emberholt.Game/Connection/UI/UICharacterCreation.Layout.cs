/*
 * Lays out the window for a new hero and connects it to the other half of the class. Build makes
 * the widgets first and catches those needed later through Out, then creates the component from
 * them. The click handlers come last because they are methods of that instance. The window starts
 * hidden and waits for Show.
 */
namespace Emberholt.Game.Connection;

// The figure on the left, the choices on the right.
public sealed partial class UICharacterCreation
{
    /// <summary>
    /// One image for one worn item. Dress keeps as many copies of it as the chosen class has
    /// pictures.
    /// </summary>
    private static readonly Template OutfitLayer = Ui.Prefab(() => Ui.Image());

    public static UICharacterCreation Build(NetworkManagerMMO manager)
    {
        // The order matters, since later children lie over earlier ones: outfit over body, then
        // beard, then hair.
        var figure = Ui.Stack(
            Ui.Image().Out(out var body),
            Ui.Stack().Out(out var outfit),
            Ui.Image().Out(out var beard),
            Ui.Image().Out(out var hair));

        // The hint at the end sits in a stack of fixed height, so the panel does not change its
        // size when the hint comes and goes.
        var choices = Ui.Column(
            Choice("Name", Ui.Field("Your hero's name", manager.characterNameMaxLength).Out(out var nameInput)),
            Choice("Class", Ui.Dropdown().Out(out var classDropdown)),
            Ui.Divider(),
            Arrows("Skin", out var previousBody, out var nextBody),
            Arrows("Face", out var previousBeard, out var nextBeard),
            Arrows("Hair", out var previousHair, out var nextHair),
            Ui.Stack(Ui.Label("Letters, digits and _ only").Colored(Theme.Bad).Centered().Hidden().Out(out var hint))
                .Tall(22));

        var panel = Ui.Board(
            "A new hero",
            Ui.Row(Ui.Inset(figure.Sized(256)), choices.Wide(300)).Spaced(20),
            Ui.Divider(),
            Ui.Buttons(
                Ui.PrimaryButton("Create").Sized(180, 40).OnKey(Key.Enter).Out(out var createButton),
                Ui.Button("Cancel").Sized(120, 40).OnKey(Key.Escape).Out(out var cancelButton)));

        // PreviewEyes receives the beard image, and the arrows labelled Face turn the beard index:
        // all of them concern the same layer.
        var creation = new UICharacterCreation
        {
            manager = manager,
            panel = panel,
            nameInput = nameInput,
            classDropdown = classDropdown,
            invalidNameMsg = hint,
            createButton = createButton,
            cancelButton = cancelButton,
            PreviewBody = body,
            PreviewEyes = beard,
            PreviewHair = hair,
            previewOutfit = outfit,
        };
        previousBody.OnClick(creation.ButtonBodyPrevious);
        nextBody.OnClick(creation.ButtonBodyNext);
        previousBeard.OnClick(creation.ButtonBeardPrevious);
        nextBeard.OnClick(creation.ButtonBeardNext);
        previousHair.OnClick(creation.ButtonHairPrevious);
        nextHair.OnClick(creation.ButtonHairNext);
        createButton.Clicked.SetListener(creation.Create);
        cancelButton.Clicked.SetListener(creation.Hide);
        return Ui.Surface(Band.Windows, creation, panel.Hidden());
    }

    private static Widget Choice(string name, Widget control) => Ui.Row(Ui.Heading(name).Wide(64), control.Grows());

    /// <summary>
    /// Hands both buttons back because the component whose methods they call does not exist yet.
    /// The names, such as "Previous Skin", tell apart arrows that otherwise look alike.
    /// </summary>
    private static Widget Arrows(string name, out Button previous, out Button next) => Ui.Row(
        previous = Ui.ArrowButton("left").Named("Previous " + name),
        Ui.Label(name).Centered().Grows(),
        next = Ui.ArrowButton("right").Named("Next " + name));
}
