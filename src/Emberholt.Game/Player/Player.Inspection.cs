namespace Emberholt.Game.Players;

// Picking another player with the pointer, for the inspect window.
public partial class Player
{
    private static readonly PeerLocal<Player?> InspectedPlayer = new();

    public bool localPlayerClickThrough = true;

    /// <summary>The player last clicked, whom the inspect window shows.</summary>
    public static Player? m_InspectedPlayer
    {
        get => InspectedPlayer.Value.OrNone();
        set => InspectedPlayer.Value = value;
    }

    public void SelectionHandling()
    {
        var input = InputState.Current;
        if (!NetSide.RequireClient() || cam is null || !input.WasPressed(PointerButton.Left)
            || Utils.IsCursorOverUserInterface() || input.Touches.Count > 1)
        {
            return;
        }

        var ignored = localPlayerClickThrough ? Object : null;
        var hit = PhysicsWorld.Current.Pick(cam.ScreenToWorld(input.Pointer), LayerMask.All, ignored);
        useSkillWhenCloser = NoSkill;
        if (hit?.Get<Player>() is { } clicked)
        {
            m_InspectedPlayer?.MoveToLayer(UIInspect.m_LayerPlayer);
            m_InspectedPlayer = clicked;
            clicked.MoveToLayer(UIInspect.m_LayerInspect);
        }
    }

    /// <summary>Puts the object and its body layers on a layer, which decides the cameras that see them.</summary>
    public void MoveToLayer(int layer)
    {
        Object.Layer = layer;
        foreach (var info in equipmentInfo)
        {
            info.location?.Object.Layer = layer;
        }
    }
}
