/*
 * Shows the active pet's name, level, health and experience, and turns clicks into commands. Build
 * only lays out the widgets; Redraw fills them and also attaches the click handlers, because these
 * need the current player and pet. The order buttons don't change their own look when clicked:
 * they send a command, and a later Redraw shows whatever setting the pet then has. Redraw relies
 * on IsWanted having found a pet.
 */
namespace Emberholt.Game.Combat;

/// <summary>The active pet's frame: its health, its experience and the orders that it follows.</summary>
public sealed class UIPetStatus : PlayerWidget
{
    private const float Width = 248;
    private const float BarHeight = 14;

    public required Button backgroundButton;
    public required ProgressBar healthSlider;
    public required ProgressBar experienceSlider;
    public required UIShowToolTip healthTip;
    public required UIShowToolTip experienceTip;
    public required Label nameText;
    public required Label levelText;
    public required Button autoAttackButton;
    public required Button defendOwnerButton;
    public required Button unsummonButton;

    public static UIPetStatus Build()
    {
        // The name and both bars lie inside one button, so a click on this upper part targets the
        // pet. The order buttons stay outside it and keep their own clicks.
        var background = Widget.Create(
            new Button { Flow = Flow.Column, Gap = UIScale.Pixel },
            Ui.Row(Ui.Label().Literal().Bold().Ellipsis().Grows().Out(out var name), Ui.Label().Out(out var level)),
            Ui.Bar("green", BarHeight).Tip(out var healthTip).Out(out var health),
            Ui.Bar("violet", BarHeight).Tip(out var experienceTip).Out(out var experience));
        var panel = Ui.Panel(
            background,
            Ui.Row(
                Ui.Button("Attack").Grows().Tip("Attack whatever you hit").Out(out var attack),
                Ui.Button("Defend").Grows().Tip("Attack whatever attacks you").Out(out var defend),
                Ui.IconButton("cross", "Send your pet to rest").Sized(Theme.ControlHeight).Out(out var unsummon))
                .Spaced(Theme.SmallGap));

        return Ui.Stack(panel.Wide(Width)).As(new UIPetStatus
        {
            panel = panel,
            backgroundButton = background,
            healthSlider = health,
            experienceSlider = experience,
            healthTip = healthTip,
            experienceTip = experienceTip,
            nameText = name,
            levelText = level,
            autoAttackButton = attack,
            defendOwnerButton = defend,
            unsummonButton = unsummon,
        });
    }

    protected override bool IsWanted(Player player) => player.activePet is not null;

    protected override void Redraw(Player player)
    {
        var pet = player.activePet!;
        nameText.Text = pet.name;
        levelText.Set($"Lv.{pet.level}");
        healthSlider.Value = pet.HealthPercent;
        experienceSlider.Value = pet.ExperiencePercent;
        // Tooltip texts are put together only while they can be seen, which spares the string
        // formatting in other redraws.
        if (healthTip.IsVisible())
        {
            healthTip.text = $"Health: {pet.health} / {pet.healthMax}";
        }

        if (experienceTip.IsVisible())
        {
            experienceTip.text = $"Experience: {pet.experience} / {pet.experienceMax}";
        }

        ShowSetting(autoAttackButton, pet.autoAttack);
        ShowSetting(defendOwnerButton, pet.defendOwner);
        // Set again in each Redraw so that the handlers follow a change of pet. Player and pet are
        // passed as state, which keeps the lambdas free of captures.
        backgroundButton.Clicked.SetListener((player, pet), static s => s.player.CmdSetTarget(s.pet.Identity));
        // The setting is negated at the moment of the click, not of the redraw, so the command
        // asks for the opposite of the value the pet has then.
        autoAttackButton.Clicked.SetListener(pet, static pet => pet.CmdSetAutoAttack(!pet.autoAttack));
        defendOwnerButton.Clicked.SetListener(pet, static pet => pet.CmdSetDefendOwner(!pet.defendOwner));
        unsummonButton.Clicked.SetListener(player, Unsummon);
    }

    /// <summary>
    /// An order that is on appears bold and gold, one that is off regular and light.
    /// </summary>
    private static void ShowSetting(Button button, bool isOn)
    {
        button.Caption.Face = isOn ? FontFace.Bold : FontFace.Regular;
        button.Caption.Color = isOn ? Theme.Gold : Theme.Light;
    }

    /// <summary>
    /// Asks CanUnsummonPet at the click, so no command is sent when the player may not dismiss the
    /// pet.
    /// </summary>
    private static void Unsummon(Player player)
    {
        if (player.CanUnsummonPet())
        {
            player.CmdPetUnsummon();
        }
    }
}
