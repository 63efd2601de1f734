namespace Emberholt.Game.Connection;

/// <summary>Sets up the place in the map where the previews stand.</summary>
internal static class LobbyStage
{
    public static void Build(NetworkManagerMMO manager, TileMap map)
    {
        var stage = Scene.Current.Add(new SceneObject("Lobby"));
        manager.selectionCameraLocation = Spot("lobby_camera");
        manager.selectionLocations = [.. Enumerable.Range(0, manager.characterLimit).Select(i => Spot($"lobby_spot_{i}"))];
        manager.selectionLocationsSelected = stage.AddChild(new SceneObject("Markers"));

        // Every spot has a bright ring, and a dull marker that covers it unless the slot is chosen.
        foreach (var spot in Enumerable.Reverse(manager.selectionLocations))
        {
            ContentLibrary.Current.Template("Lobby ring").Instantiate(stage).Position = spot.Position;
            ContentLibrary.Current.Template("Lobby marker").Instantiate(manager.selectionLocationsSelected).Position =
                spot.Position;
        }

        SceneObject Spot(string marker) =>
            stage.AddChild(new SceneObject(marker) { LocalPosition = map.Marker(marker).Position });
    }
}
