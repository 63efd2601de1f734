namespace Emberholt.Game.Items;

/// <summary>The HUD's offer to search a corpse, shown while the player stands at one that has loot.</summary>
public sealed class UILootPrompt : Component
{
    public required Button button;
    public required UILoot window;

    private Monster? corpse;

    public static UILootPrompt Build(UILoot window)
    {
        var button = Ui.PrimaryButton("Search the body (E)").With(new HotKey { key = Key.E }).At(Anchor.Center).Hidden();
        var prompt = Ui.Stack(button).As(new UILootPrompt { button = button, window = window });
        button.OnClick(prompt.Search);
        return prompt;
    }

    protected override void OnFrame()
    {
        corpse = Player.localPlayer is { state: EntityState.Idle or EntityState.Moving } player ? CorpseAt(player) : null;
        button.Visible = corpse is not null && !window.panel.Visible;
    }

    private static Monster? CorpseAt(Player player)
    {
        foreach (var monster in Monster.onlineMonsters)
        {
            if (monster.keepsLoot && player.IsAtCorpse(monster) && monster.HasLoot())
            {
                return monster;
            }
        }

        return null;
    }

    private void Search()
    {
        if (Player.localPlayer is { } player && corpse.OrNone() is { } searched)
        {
            // Set here too, or the window would close before the server's answer came.
            player.CmdSetTarget(searched.Identity);
            player.target = searched;
            window.Show();
        }
    }
}
