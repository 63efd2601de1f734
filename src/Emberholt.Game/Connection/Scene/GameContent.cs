using System.Reflection;

namespace Emberholt.Game.Connection;

/// <summary>Loads content that names the game's kinds.</summary>
public static class GameContent
{
    public static ContentLibrary Load(ContentSource source, params Assembly[] moreKinds) =>
        new(source, [typeof(NetIdentity).Assembly, typeof(GameContent).Assembly, .. moreKinds]);
}
