namespace Emberholt.Game.Tests.World;

/// <summary>Plays as a person would: it looks at what its client knows, and uses nothing but keys and clicks.</summary>
internal sealed class Playthrough(TestRealm realm, TestClient client)
{
    private const int MaxSteps = 3000;
    private const float CloseEnough = 0.3f;
    private const float AxisDeadZone = 0.08f;

    /// <summary>How far from a drop a person stands who stands by it: a step away, not on top of it.</summary>
    private const float BesideLoot = 1.2f;

    public void WalkTo(Vector2 goal)
    {
        var feed = InputState.Of(client.Peer).Feed;
        var path = new NavMeshPath2D();
        Key[] held = [];
        for (var step = 0; Vector2.Distance(client.Player.Position, goal) > CloseEnough; step++)
        {
            Assert.True(step < MaxSteps, $"Stuck ({client.Player.state}) at {client.Player.Position} on the way to {goal}.");
            client.Read(player => player.RequiredAgent.CalculatePath(goal, path));
            var here = client.Player.Position;
            var keys = KeysFor(path.corners.FirstOrDefault(corner => Vector2.Distance(corner, here) > 0.15f, goal) - here);
            Array.ForEach([.. held.Except(keys)], feed.Release);
            Array.ForEach([.. keys.Except(held)], feed.Press);
            held = keys;
            realm.Step();
        }

        Array.ForEach(held, feed.Release);
        realm.Run(0.5f);
    }

    public void TalkTo(string villager)
    {
        WalkTo(client.NpcNamed(villager).Position - new Vector2(0, 0.5f));
        client.Press(Key.E);
    }

    public void Accept(string quest)
    {
        client.Click("Accept");
        Assert.True(client.Read(player => player.HasActiveQuest(quest)), $"'{quest}' was not accepted.");
        client.AssertLayout();
        client.Press(Key.Escape);
    }

    public void Complete(string quest)
    {
        client.Click("Complete");
        Assert.Contains($"Quest {quest} completed", client.Toasts);
    }

    public void Buy(string ware)
    {
        var index = client.Read(player => Array.FindIndex(player.NpcInReach!.saleItems, item => item.name == ware));
        client.Click<UINpcTrading>(shop => UIInventorySlot.In(shop.content, index).button);
        var held = client.Count(ware);
        client.Click("Buy");
        Assert.Equal(held + 1, client.Count(ware));
        client.Press(Key.Escape);
        client.Press(Key.Escape);
    }

    /// <summary>Clicks an item in whichever bag is on the screen.</summary>
    public void TapInBag(string item) => client.Click(client.Read(player => UIInventorySlot.In(
        Scene.Current.FindAll<UIInventory>().Single(bag => bag.content.IsShown).content,
        player.GetInventoryIndexByName(item)).button));

    /// <summary>
    /// Fights monsters of a kind at a hunting ground, and picks up what they drop, until the goal is met.
    /// </summary>
    public void Hunt(string kind, string ground, Func<Player, bool> goal)
    {
        for (var round = 0; !client.Read(goal); round++)
        {
            if (round == 0)
            {
                WalkTo(client.Read(() => TileMap.Current!.Marker(ground).Position));
            }

            Assert.True(round < 60, $"Hunting '{kind}' leads nowhere.");
            if (Nearest<Monster>(monster => monster.health > 0 && monster.Object.Template?.Name == kind) is { } prey)
            {
                WalkTo(prey.Position);
                for (var seconds = 0; seconds < 15 && client.Read(() => prey.health > 0); seconds++)
                {
                    client.Hold(1, Key.Space);
                }
            }

            realm.Run(1);
            PickUpLoot();
        }
    }

    /// <summary>Stands by each drop that has landed, as the quests say, and takes it with the interaction key.</summary>
    public void PickUpLoot()
    {
        for (var tries = 0; tries < 8 && Nearest<ItemDrop>(drop => drop.IsNotMoving()) is { } drop; tries++)
        {
            var way = drop.endingPoint - client.Player.Position;
            WalkTo(way.Length() > BesideLoot ? drop.endingPoint - Vector2.Normalize(way) * BesideLoot : client.Player.Position);
            client.Press(Key.E);
            Assert.True(client.Read(() => drop.OrNone() is null), $"E beside the {drop.Object.Name} at {drop.endingPoint} took nothing.");
        }
    }

    private static Key[] KeysFor(Vector2 way) =>
    [
        .. way.X > AxisDeadZone ? [Key.D] : way.X < -AxisDeadZone ? [Key.A] : Array.Empty<Key>(),
        .. way.Y > AxisDeadZone ? [Key.W] : way.Y < -AxisDeadZone ? [Key.S] : Array.Empty<Key>(),
    ];

    private T? Nearest<T>(Func<T, bool> wanted) where T : Component => client.Read(player => Scene.Current.FindAll<T>()
        .Where(thing => thing.Object.IsActiveInScene && wanted(thing))
        .MinBy(thing => Vector2.Distance(thing.Position, player.Position)));
}
