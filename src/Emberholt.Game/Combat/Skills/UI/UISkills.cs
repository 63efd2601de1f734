namespace Emberholt.Game.Combat;

/// <summary>
/// Lists the player's skills, to learn, raise and cast. It opens towards the edge, so that it can stay open in a fight,
/// but leaves the minimap and the buttons beside it in sight.
/// </summary>
public sealed class UISkills : Component
{
    private const float BesideTheMinimap = HudLayout.MinimapWidth + 2 * HudLayout.Margin;
    private const float BelowTheTopRow = HudLayout.Margin + HudLayout.ButtonSize + Theme.SmallGap;

    public required WindowFrame panel;
    public Template slotPrefab = Ui.Prefab(UISkillSlot.Build);
    public required Widget content;
    public required Widget shortcuts;
    public required Label skillExperienceText;

    public static UISkills Build()
    {
        var panel = Ui.Window(
            "Skills",
            Ui.Row().Spaced(Theme.SmallGap).Tall(Theme.SlotSize).Out(out var shortcuts),
            Ui.Label("Click a skill to cast it, or drag it onto the bar.").Colored(Theme.Muted),
            Ui.List(366, out var content),
            Ui.Row(Ui.Icon("star"), Ui.Stat("Skill experience", out var pool).Grows()));

        var window = new UISkills { panel = panel, content = content, shortcuts = shortcuts, skillExperienceText = pool };
        return Ui.Surface(Band.Windows, window, panel.Wide(430).At(Anchor.TopRight, BesideTheMinimap, BelowTheTopRow));
    }

    public UISkillSlot SlotAt(int index) => content.Object.Children[index].Require<UISkillSlot>();

    public UISkillShortcut ShortcutAt(int index) => shortcuts.Object.Children[index].Require<UISkillShortcut>();

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        UIUtils.BalancePrefabs(slotPrefab, player.skills.Count, content);
        UIUtils.BalancePrefabs(UISkillShortcut.Prefab, player.skills.Count, shortcuts);
        for (var i = 0; i < player.skills.Count; i++)
        {
            // What a pet once lent stays in the list, where it can be neither cast nor learned.
            SlotAt(i).Object.Active = player.skills[i] is not { level: 0, maxLevel: 0 };
            SlotAt(i).Show(player, i);
            ShortcutAt(i).Show(player, i);
        }

        skillExperienceText.Set(player.skillExperience);
    }
}
