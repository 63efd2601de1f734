/*
 * Builds one clickable row for UIInventoryTitle, which writes the title into its label on each
 * frame.
 */
namespace Emberholt.Game.Social;

/// <summary>One line of the titles window. A click wears its title.</summary>
public sealed class UIInventoryTitleSlot : Component
{
    public required Label text;
    public required Button button;

    public static UIInventoryTitleSlot Build()
    {
        var button = Ui.ListRow(Ui.Label().Literal().Ellipsis().Out(out var text)).Tall(RosterParts.RowHeight);
        var slot = button.As(new UIInventoryTitleSlot { text = text, button = button });
        button.OnClick(slot.SetTitle);
        return slot;
    }

    /// <summary>
    /// The label's text is the title itself, so it must stay undecorated: the server looks it up
    /// among the owned titles.
    /// </summary>
    public void SetTitle() => Player.localPlayer?.CmdSetTitle(text.Text);
}
