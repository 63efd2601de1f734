/*
 * Builds the party window and refreshes it in OnFrame from the local player's party. The rows come
 * from one slot template, and their number follows the number of members. Input takes the other
 * way: the two toggles send commands, and the window changes only when the party itself has
 * changed.
 */
namespace Emberholt.Game.Social;

/// <summary>The party window: the members, and what they share.</summary>
public sealed class UIParty : Component
{
    // An invitation, as an inspection, reaches only a player within reach: a click from farther off does nothing.
    private const string EmptyHint =
        "The road is better in company. To invite a traveller, stand beside them and click them.";

    private static readonly Template slotPrefab = Ui.Prefab(UIPartyMemberSlot.Build);

    public required WindowFrame panel;
    public required Label currentCapacityText;
    public required Label maximumCapacityText;
    public required Widget memberContent;
    public required Label emptyHint;
    public required Toggle experienceShareToggle;
    public required Toggle goldShareToggle;

    public static UIParty Build()
    {
        var panel = Ui.Window(
            "Party",
            Ui.Row(
                Ui.Heading("Members").Grows(),
                Ui.Label().Out(out var current),
                Ui.Label("/"),
                Ui.Label().Out(out var maximum)).Spaced(Theme.SmallGap),
            Ui.Stack(
                RosterParts.Page(lines: 3).Out(out var members),
                RosterParts.Hint(EmptyHint).Out(out var hint)),
            Ui.Row(
                Ui.Toggle("Share experience").Grows().Out(out var experience),
                Ui.Toggle("Share gold").Out(out var gold)));
        // A click only asks. OnFrame writes the party's own values back into both toggles, so a
        // request that was not granted does not stay on show.
        experience.Changed.Wire(on => Player.localPlayer?.CmdPartySetExperienceShare(on));
        gold.Changed.Wire(on => Player.localPlayer?.CmdPartySetGoldShare(on));

        var window = new UIParty
        {
            panel = panel,
            currentCapacityText = current,
            maximumCapacityText = maximum,
            memberContent = members,
            emptyHint = hint,
            experienceShareToggle = experience,
            goldShareToggle = gold,
        };
        return Ui.Surface(Band.Windows, window, panel.Wide(560));
    }

    protected override void OnFrame()
    {
        // Without a local player there is nothing to show, so the window is closed as well as
        // skipped.
        if (!panel.Visible || Player.localPlayer is not { } player)
        {
            panel.Visible = false;
            return;
        }

        var party = player.party;
        // The member array can be null. It then counts as empty, which gives a capacity of 0, no
        // rows and the hint.
        var members = party.members ?? [];
        currentCapacityText.Set(members.Length);
        maximumCapacityText.Set(Party.Capacity);
        emptyHint.Visible = members.Length == 0;
        // This must come before the loop, which takes the row at each member's index: three
        // members need children 0 to 2 to exist.
        UIUtils.BalancePrefabs(slotPrefab, members.Length, memberContent);
        for (var i = 0; i < members.Length; i++)
        {
            memberContent.Object.Children[i].Require<UIPartyMemberSlot>().Show(members[i], player);
        }

        // Only the master can work the toggles; for the other members they just display what is
        // shared.
        experienceShareToggle.Interactable = goldShareToggle.Interactable = party.master == player.name;
        experienceShareToggle.IsOn = party.shareExperience;
        goldShareToggle.IsOn = party.shareGold;
    }
}
