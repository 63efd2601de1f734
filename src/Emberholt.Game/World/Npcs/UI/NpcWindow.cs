namespace Emberholt.Game.World;

/// <summary>The base of a window that stays open only while the local player is at an NPC.</summary>
public abstract class NpcWindow : Component
{
    public required WindowFrame panel;

    private Npc? visited;

    /// <summary>The window has been opened, or the player has turned to another NPC.</summary>
    protected virtual void OnOpened(Player player, Npc npc)
    {
    }

    /// <summary>Runs every frame while the window is open.</summary>
    protected abstract void Refresh(Player player, Npc npc);

    protected sealed override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { NpcInReach: { } npc } player)
        {
            panel.Visible = false;
            visited = null;
            return;
        }

        if (npc != visited)
        {
            visited = npc;
            OnOpened(player, npc);
        }

        Refresh(player, npc);
    }
}
