using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Graphics;

/// <summary>A peer's picture: what its main camera sees, and over that whatever else asks to draw.</summary>
public sealed class Screen(Peer peer)
{
    private static readonly PeerLocal<Screen> Slot = new(peer => new Screen(peer));

    private readonly DrawList list = new();

    /// <summary>Raised before the world is drawn. The UI marks here what it will cover (<see cref="DrawList.Cover"/>).</summary>
    public event Action<DrawList>? Covering;

    /// <summary>Raised after the world has been drawn. The UI draws here.</summary>
    public event Action<DrawList>? Overlay;

    public static Screen Of(Peer peer) => Slot.Of(peer);

    /// <summary>Draws the frame. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        using var scope = peer.Enter();
        list.Reset(peer.Application.ScreenSize);
        try
        {
            if (Camera.Main is { IsRunning: true } camera)
            {
                Covering?.Invoke(list);
                camera.Draw(list, list.Clip);
                list.EndMainView();
            }

            Overlay?.Invoke(list);
        }
        catch (Exception exception)
        {
            peer.Log.Failure("Drawing", exception);
        }

        return list;
    }
}
