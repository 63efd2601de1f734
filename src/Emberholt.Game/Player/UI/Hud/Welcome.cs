namespace Emberholt.Game.Players;

/// <summary>
/// The card that tells a new character the controls. The player finds it by name and shows it; it goes with the first
/// quest, whose signs take over.
/// </summary>
internal sealed class Welcome : Component
{
    public required Widget card;

    public static SceneObject Build()
    {
        var card = Ui.Card(
            Ui.Label("Welcome to Emberholt!").Bold().Colored(Theme.Gold),
            Control("W A S D", "walk"),
            Control("Space", "attack"),
            Control("Tab", "choose a foe"),
            Control("E", "talk, pick up"),
            Control("Alt", "name the loot"),
            Control("L", "your quests"),
            Ui.Paragraph("Elder Maren, under the <b>?</b>, has work for you.").Colored(Theme.Parchment).Wide(240),
            Ui.Button("Got it").OnKey(Key.Escape).Out(out var dismiss));
        dismiss.Switches(card);
        return Ui.Stack(card.Hidden()).With(new Welcome { card = card }).Named("Welcome");
    }

    protected override void OnFrame() => card.Visible &= Player.localPlayer is not { quests.Count: > 0 };

    private static Widget Control(string keys, string action) => Ui.Row(Ui.Label(keys).Bold().Wide(92), Ui.Label(action));
}
