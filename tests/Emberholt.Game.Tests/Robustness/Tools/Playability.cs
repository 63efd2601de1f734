using Emberholt.Game.Tests.World;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>The check that a game still works after what a test did to it.</summary>
internal static class Playability
{
    /// <summary>A newcomer can join and play.</summary>
    public static void AssertPlayable(this TestRealm realm) => realm.AssertPlayable(realm.Join("Newcomer"));

    /// <summary>The player walks by keys and talks, and the server follows.</summary>
    public static void AssertPlayable(this TestRealm realm, TestClient client)
    {
        var start = client.Read(() => TileMap.Current!.Marker("start").Position);
        var goal = start + new Vector2(Vector2.Distance(client.Player.Position, start) < 1 ? 2 : 0, 0);
        new Playthrough(realm, client).WalkTo(goal);
        realm.Until(() => Vector2.Distance(client.ServerPlayer.Position, goal) < 0.6f);

        var line = $"Still here in frame {client.Peer.Clock.Frame}";
        client.Say(line);
        realm.RunUntil(() => client.Texts().Exists(text => text.Contains(line)));
    }
}
