/*
 * Builds the welcome window of a new character, with a short greeting, a table of keys and a
 * button that closes it, also on Enter. The keys in the table are plain text, so a changed key
 * binding must be changed here too.
 */
namespace Emberholt.Game.World;

/// <summary>What a new character sees first: the keys, and whom to talk to. The player finds it by its name.</summary>
public static class WelcomePanel
{
    public const string ObjectName = "Welcome";

    public static Surface Build()
    {
        var panel = Ui.Window(
            "Welcome to Emberholt",
            Ui.Paragraph(
                "You have walked a long way, and the village is glad of another pair of hands. "
                + "<b>Elder Maren</b> is waiting just to your right, under the <b>?</b>"),
            Ui.Inset(
                Hint("W A S D", "Walk; so do the arrow keys"),
                Hint("E", "Talk, pick up and open"),
                Hint("Space", "Hold to attack a monster"),
                Hint("Q", "Drink a potion"),
                Hint("B", "Your bag"),
                Hint("L", "Your quests"),
                Hint("Esc", "Close a window")),
            Ui.Buttons(Ui.PrimaryButton("Let's go").OnKey(Key.Enter).Closes()));
        // The surface carries ObjectName, so a lookup should use that constant and not the text.
        return Ui.Surface(Band.Windows, panel.Wide(460).At(Anchor.Left, 100)).Named(ObjectName);
    }

    /// <summary>
    /// The key cap has a fixed width of 104, so the actions line up in one column whatever the
    /// length of the key's name.
    /// </summary>
    private static Widget Hint(string keys, string action) => Ui.Row(
        Ui.Stack(Ui.Label(keys).Bold().Centered()).Backed("panel", Theme.Gold).Sized(104, 30),
        Ui.Label(action));
}
