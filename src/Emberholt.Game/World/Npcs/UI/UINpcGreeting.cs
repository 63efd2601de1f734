namespace Emberholt.Game.World;

/// <summary>The line of the NPC that the player is at, on the HUD, for the windows that have no room for it.</summary>
public sealed class UINpcGreeting : Component
{
    public required Widget panel;
    public required Label welcomeText;

    public static UINpcGreeting Build()
    {
        var panel = Ui.Panel(Ui.Paragraph().Centered().Out(out var welcome)).Wide(520).Untouchable().Hidden();
        return Ui.Stack(panel).As(new UINpcGreeting { panel = panel, welcomeText = welcome });
    }

    protected override void OnFrame()
    {
        var line = Player.localPlayer?.NpcInReach?.welcome ?? "";
        panel.Visible = line != ""
            && UINpcDialogue.singleton is not ({ panel.Visible: true } or { npcQuestPanel.Visible: true });
        welcomeText.Text = line;
    }
}
