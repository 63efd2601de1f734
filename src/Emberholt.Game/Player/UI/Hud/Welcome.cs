namespace Emberholt.Game.Players;

/// <summary>The card that tells a new character the controls. The player finds it by name and shows it.</summary>
internal static class Welcome
{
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
            Ui.Button("Got it").Out(out var dismiss));
        dismiss.Switches(card);
        return Ui.Stack(card.Hidden()).Named("Welcome");
    }

    private static Widget Control(string keys, string action) => Ui.Row(Ui.Label(keys).Bold().Wide(92), Ui.Label(action));
}
