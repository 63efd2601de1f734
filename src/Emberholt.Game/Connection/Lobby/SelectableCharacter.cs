namespace Emberholt.Game.Connection;

/// <summary>Lets a click or tap on a lobby preview choose its slot.</summary>
public sealed class SelectableCharacter : Component
{
    public int index = NetworkManagerMMO.NoSelection;

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (!input.WasPressed(PointerButton.Left) || UISystem.Current.IsPointerOverUI || Camera.Main is not { } camera)
        {
            return;
        }

        // The tap areas of neighbours overlap, so the nearest preview takes the tap.
        var manager = NetworkManagerMMO.singleton;
        var point = camera.ScreenToWorld(input.Pointer);
        var nearest = manager.selectionLocations
            .Where(spot => spot.Children.Count > 0)
            .MinBy(spot => Vector2.DistanceSquared(spot.Position, point));
        if (nearest == Object.Parent && Object.Require<CircleCollider>().Contains(point))
        {
            manager.selection = index;
        }
    }
}
