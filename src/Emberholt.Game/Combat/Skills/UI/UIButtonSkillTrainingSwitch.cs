/*
 * Shows a check while the player's skillExperienceIndex equals this button's choice, and an offer
 * icon otherwise. Build makes one for a branch, or for the character when given null. A click runs
 * OnSwitch, which only sends CmdSwitchSkillTraining; the check moves when OnFrame sees the
 * player's index change.
 */
namespace Emberholt.Game.Combat;

/// <summary>Asks for experience to go to one training branch, or to the character.</summary>
public sealed class UIButtonSkillTrainingSwitch : Component
{
    /// <summary>This button chooses the character, and <see cref="type"/> does not count.</summary>
    public bool normalExperience;
    public ExperienceType type;
    public required Widget iconSwitch;
    public required Widget iconSelected;

    /// <summary>
    /// Branch values index the training lists from 0, which leaves -1 free to mean the character.
    /// </summary>
    private sbyte Choice => normalExperience ? Player.NoTraining : (sbyte)type;

    /// <param name="branch">None for the character.</param>
    public static UIButtonSkillTrainingSwitch Build(ExperienceType? branch)
    {
        var grail = Peer.Current.Content.Load<SpriteSheet>("icons/items")["grail"];
        var button = Ui.Slot(
            Ui.Icon(grail).At(Anchor.Center).Out(out var offer),
            Ui.Icon("check").At(Anchor.Center).Hidden().Out(out var selected));

        var choice = button.Tip("Send experience here").As(new UIButtonSkillTrainingSwitch
        {
            normalExperience = branch is null,
            type = branch ?? default,
            iconSwitch = offer,
            iconSelected = selected,
        });
        button.OnClick(choice.OnSwitch);
        return choice;
    }

    public void OnSwitch()
    {
        // The check doubles as state: while it shows, this choice is already in force and a click
        // sends nothing.
        if (Player.localPlayer is not { } player || iconSelected.Visible)
        {
            return;
        }

        // The command carries just the choice, so looking for the item here lets the player read
        // the reason before anything is sent.
        if (player.GetInventoryIndexByName(ItemNames.GrailOfSkills) == -1)
        {
            Player.ShowError("You need Grail of skills");
            return;
        }

        player.CmdSwitchSkillTraining(Choice);
    }

    protected override void OnFrame()
    {
        if (Player.localPlayer is { } player)
        {
            iconSelected.Visible = player.skillExperienceIndex == Choice;
            iconSwitch.Visible = !iconSelected.Visible;
        }
    }
}
