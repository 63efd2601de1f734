/*
 * Shows four attributes, each with its spent points, its total and a button to raise it. Attribute
 * builds one row and hands back its parts, which Build stores in the window's fields. While the
 * window is open, OnFrame copies the player's numbers into them each frame. A press only calls the
 * player's command, and the window shows the effect once those numbers change.
 */
namespace Emberholt.Game.Players;

/// <summary>The window in which attribute points are spent.</summary>
public sealed class UICharacterInfo : Component
{
    private const float NumberWidth = 56;

    public required WindowFrame panel;
    public required Label AttributesPoints;
    public required Label HonotPoints;
    /// <summary>
    /// These show the player's full values, while the labels without the prefix show the base
    /// values, under the heading Spent.
    /// </summary>
    public required Label totalStrengthText, totalDefenseText, totalAgilityText, totalStaminaText;
    public required Label strengthText, defenseText, agilityText, staminaText;
    public required Button strengthButton, defenseButton, agilityButton, staminaButton;

    public static UICharacterInfo Build()
    {
        var strength = Attribute("sword", "Strength", "You hit harder.", player => player.CmdIncreaseStrength());
        var defense = Attribute("shield", "Defense", "You take less damage.", player => player.CmdIncreaseDefense());
        var agility = Attribute("target", "Agility", "You hit and dodge more often.", player => player.CmdIncreaseAgility());
        var stamina = Attribute("heart", "Stamina", "You have more health.", player => player.CmdIncreaseStamina());
        // The heading row mirrors the columns below it: a spacer over icon and name, two headings
        // of NumberWidth, and an empty stack of ButtonSize over the raise buttons. Without that
        // stack the headings would slide to the right.
        var panel = Ui.Window(
            "Attributes",
            Ui.Inset(
                Ui.Row(Ui.Spacer(), Heading("Spent"), Heading("Total"), Ui.Stack().Wide(HudLayout.ButtonSize)),
                strength.Row,
                defense.Row,
                agility.Row,
                stamina.Row),
            Ui.Row(Ui.Icon("star"), Ui.Stat("To spend", out var points).Grows()),
            Ui.Row(Ui.Icon("crown"), Ui.Stat("Honor", out var honor).Grows()));

        var window = new UICharacterInfo
        {
            panel = panel,
            AttributesPoints = points,
            HonotPoints = honor,
            totalStrengthText = strength.Total,
            totalDefenseText = defense.Total,
            totalAgilityText = agility.Total,
            totalStaminaText = stamina.Total,
            strengthText = strength.Spent,
            defenseText = defense.Spent,
            agilityText = agility.Spent,
            staminaText = stamina.Spent,
            strengthButton = strength.Raise,
            defenseButton = defense.Raise,
            agilityButton = agility.Raise,
            staminaButton = stamina.Raise,
        };
        return Ui.Surface(Band.Windows, window, panel.Wide(380).OnLeft());
    }

    protected override void OnFrame()
    {
        // Without a local player an open window closes itself; a closed one skips the copying
        // below.
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        // This number governs all four buttons: with 3 points they are enabled, with 0 disabled.
        var points = player.AttributesSpendable();
        AttributesPoints.Set($"pts {points}");
        HonotPoints.Set(player.honor);
        totalStrengthText.Set(player.strength);
        totalDefenseText.Set(player.defense);
        totalAgilityText.Set(player.agility);
        totalStaminaText.Set(player.stamina);
        strengthText.Set(player.strengthBase);
        defenseText.Set(player.defenseBase);
        agilityText.Set(player.agilityBase);
        staminaText.Set(player.staminaBase);
        strengthButton.Interactable = defenseButton.Interactable = points > 0;
        agilityButton.Interactable = staminaButton.Interactable = points > 0;
    }

    private static Label Heading(string text) => Ui.Label(text).Colored(Theme.Muted).Centered().Wide(NumberWidth);

    /// <summary>
    /// The parts are returned because OnFrame must fill the labels and switch the button later.
    /// Spent and Total have the same type, so swapping them would still compile but put the numbers
    /// under the wrong headings.
    /// </summary>
    private static (Widget Row, Label Spent, Label Total, Button Raise) Attribute(
        string icon, string name, string effect, Action<Player> increase)
    {
        var row = Ui.Row(
            Ui.Row(Ui.Icon(icon), Ui.Label(name)).Grows().Tip(effect),
            Ui.Label().Centered().Wide(NumberWidth).Out(out var spent),
            Ui.Label().Bold().Centered().Wide(NumberWidth).Out(out var total),
            HudButtons.Create("plus", "Raise " + name, Key.None).Out(out var raise));
        // The local player is looked up at the press, since the row can be built before there is
        // one; a press without a player does nothing.
        raise.OnClick(() =>
        {
            if (Player.localPlayer is { } player)
            {
                increase(player);
            }
        });
        return (row, spent, total, raise);
    }
}
