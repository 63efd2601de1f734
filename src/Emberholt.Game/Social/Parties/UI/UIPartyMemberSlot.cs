/*
 * Shows one member in the party window, with a button that suits the viewer. UIParty calls Show
 * for each row whenever it refreshes, so a row may get the same member many times or suddenly
 * another one. Show first clears figures that belong to someone else, then fills in what the
 * online players provide, and last sets up the button.
 */
namespace Emberholt.Game.Social;

/// <summary>One member in the party window. Out of sight, it keeps what was last seen.</summary>
public sealed class UIPartyMemberSlot : Component
{
    public required Image icon;
    public required Label nameText;
    public required Label masterIndicatorText;
    public required Label levelText;
    public required Label guildText;
    public required Button actionButton;
    public required ProgressBar healthSlider;
    public required ProgressBar manaSlider;

    public static UIPartyMemberSlot Build()
    {
        var row = RosterParts.Line(
            Ui.Icon().Out(out var icon),
            Ui.Column(
                Ui.Row(
                    Ui.Label("★").Colored(Theme.Focus).Tip("Party master").Out(out var master),
                    Ui.Label().Literal().Bold().Ellipsis().Out(out var name)).Spaced(Theme.SmallGap),
                Ui.Row(
                    RosterParts.Level(out var level),
                    Ui.Label().Literal().Ellipsis().Colored(Theme.Muted).Out(out var guild)).Spaced(0)).Spaced(0).Grows(),
            Ui.Column(Ui.Bar("red", 16).Out(out var health), Ui.Bar("blue", 12).Out(out var mana)).Spaced(UIScale.Pixel),
            Ui.Stack(Ui.Button("Leave").Out(out var action)).Wide(104));
        return row.Spaced(Theme.Gap).Padded(Theme.Gap, Theme.SmallGap).As(new UIPartyMemberSlot
        {
            icon = icon,
            nameText = name,
            masterIndicatorText = master,
            levelText = level,
            guildText = guild,
            actionButton = action,
            healthSlider = health,
            manaSlider = mana,
        });
    }

    public void Show(string memberName, Player viewer)
    {
        // The label doubles as the memory of whom the row showed last, so the comparison has to
        // come before the new name is written. If the second of three members leaves, the third
        // moves up into its row, which starts again from "?" and empty bars.
        if (nameText.Text != memberName)
        {
            Forget();
        }

        nameText.Text = memberName;
        masterIndicatorText.Visible = viewer.party.master == memberName;
        // When the lookup fails, nothing below is touched, and the icon, level, guild and bars
        // stay as they were. The star is set outside, since the party itself names its master.
        if (Player.onlinePlayers.TryGetValue(memberName, out var member))
        {
            icon.Sprite = member.classIcon;
            levelText.Set(member.level);
            guildText.Text = member.guild.name ?? "";
            healthSlider.Value = member.HealthPercent;
            manaSlider.Value = member.ManaPercent;
        }

        ShowAction(memberName, viewer);
    }

    /// <summary>A row that passes to another member must not lend it the figures of the one before.</summary>
    private void Forget()
    {
        icon.Sprite = Theme.Icon("party");
        levelText.Text = "?";
        guildText.Text = "";
        healthSlider.Value = manaSlider.Value = 0;
    }

    private void ShowAction(string memberName, Player viewer)
    {
        var leads = viewer.party.master == viewer.name;
        // The master has a button on every row: "Kick" for others and "Dismiss" on its own. Any
        // other member sees just "Leave", on its own row; the "Kick" set up for the other rows
        // stays hidden.
        actionButton.Visible = leads || memberName == viewer.name;
        if (memberName != viewer.name)
        {
            actionButton.Caption.Text = "Kick";
            // Viewer and name are handed over as state, so the static lambda captures nothing and
            // no closure is made each time the row is refreshed.
            actionButton.Clicked.SetListener((viewer, memberName), static s => s.viewer.CmdPartyKick(s.memberName));
        }
        else if (leads)
        {
            actionButton.Caption.Text = "Dismiss";
            actionButton.Clicked.SetListener(viewer, static master => master.CmdPartyDismiss());
        }
        else
        {
            actionButton.Caption.Text = "Leave";
            actionButton.Clicked.SetListener(viewer, static member => member.CmdPartyLeave());
        }
    }
}
