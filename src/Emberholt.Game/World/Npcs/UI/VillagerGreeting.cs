namespace Emberholt.Game.World;

/// <summary>The name and welcome of the NPC in reach, for the head of a window that has no Talk button.</summary>
public sealed class VillagerGreeting(Label text, Func<Npc, bool>? isHost) : Component
{
    /// <param name="isHost">Whose window it is, for one that also opens away from its NPC.</param>
    public static Widget Build(Func<Npc, bool>? isHost = null)
    {
        var text = Ui.Paragraph().Centered().Hidden();
        return Ui.Stack(text).With(new VillagerGreeting(text, isHost));
    }

    protected override void OnLateFrame()
    {
        if (Player.localPlayer?.NpcInReach is not { } npc || isHost?.Invoke(npc) == false)
        {
            text.Visible = false;
            return;
        }

        text.Visible = true;
        text.Set($"<b>{npc.name}:</b> <i>{npc.welcome}</i>");
    }
}
