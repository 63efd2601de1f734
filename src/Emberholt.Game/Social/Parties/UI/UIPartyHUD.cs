/*
 * Shows the party on the HUD while the local player's party has members, and hides the panel
 * otherwise. Build makes a row for every possible member once, and OnFrame then only switches rows
 * on or off and refills them. The button leaves the party through CmdPartySureLeave.
 */
namespace Emberholt.Game.Social;

/// <summary>The party's names and health on the HUD.</summary>
public sealed class UIPartyHUD : Component
{
    private static readonly Template slotPrefab = Ui.Prefab(UIPartyHUDMemberSlot.Build);

    public required Widget panel;
    public required Widget memberContent;
    public required Button leaveButton;

    public static UIPartyHUD Build()
    {
        var leave = Ui.Button("Leave").Sized(76, 26).Padded(0).Tip("Leave the party");
        var panel = Ui.Panel(
            Ui.Row(Ui.Label("Party").Bold().Colored(Theme.Gold).Grows(), leave),
            Ui.Column().Spaced(UIScale.Pixel).Out(out var members));
        for (var i = 0; i < Party.Capacity; i++)
        {
            members.Append(slotPrefab.Build());
        }

        var list = new UIPartyHUD { panel = panel, memberContent = members, leaveButton = leave };
        leave.OnClick(list.LeaveParty);
        return Ui.Stack(panel.Wide(192).At(Anchor.TopLeft).Hidden()).As(list);
    }

    public void LeaveParty() => Player.localPlayer?.CmdPartySureLeave();

    protected override void OnFrame()
    {
        var members = Player.localPlayer?.party.members ?? [];
        panel.Visible = members.Length > 0;
        if (!panel.Visible)
        {
            return;
        }

        var rows = memberContent.Object.Children;
        // Row and member share an index: with two members, rows 0 and 1 are active, and the rest
        // are switched off and lose their old names.
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Active = i < members.Length;
            rows[i].Require<UIPartyHUDMemberSlot>().Show(i < members.Length ? members[i] : "");
        }
    }
}
