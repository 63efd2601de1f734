/*
 * Shows the active pet's level and experience in a compact row and lets the player dismiss it.
 * Build wires the button to the static Unsummon, which looks up the local player at click time.
 * Redraw reads activePet without a null check, so it may only run while IsWanted holds.
 */
namespace Emberholt.Game.Combat;

/// <summary>The active pet's small experience bar in the action row, with a button that sends the pet away.</summary>
public sealed class UIExperiencePet : PlayerWidget
{
    public required Label level;
    public required ProgressBar slider;
    public required Button unsummonButton;

    /// <summary>
    /// Below any real share of experience, so the first Redraw differs from it and fills the bar
    /// and caption.
    /// </summary>
    private float m_CacheXp = -1;

    public Label statusText => slider.Caption;

    public static UIExperiencePet Build()
    {
        var panel = Ui.Row(
            Ui.Stack(
                Ui.IconButton("paw", "Send your pet to rest").Out(out var unsummon),
                Ui.Small().Colored(Theme.Gold).Floating(Anchor.BottomRight, 4, 2).Out(out var level)),
            Ui.Bar("violet").Wide(88).Tip("Your pet's experience").Out(out var slider));

        var bar = new UIExperiencePet { panel = panel, level = level, slider = slider, unsummonButton = unsummon };
        unsummon.OnClick(Unsummon);
        return Ui.Stack(panel.Spaced(Theme.SmallGap)).As(bar);
    }

    public static void Unsummon()
    {
        if (Player.localPlayer is { activePet: not null } player)
        {
            player.CmdPetUnsummon();
        }
    }

    protected override bool IsWanted(Player player) => player.activePet is not null;

    protected override void Redraw(Player player)
    {
        var pet = player.activePet!;
        level.Set(pet.level);
        // The caption is formatted only when the share changes; 0.256 becomes "25.60%".
        if (pet.ExperiencePercent != m_CacheXp)
        {
            m_CacheXp = slider.Value = pet.ExperiencePercent;
            statusText.Set($"{m_CacheXp * 100:F2}%");
        }
    }
}
