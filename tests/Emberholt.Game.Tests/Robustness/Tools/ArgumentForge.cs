/*
 * Builds the argument list for a remote command from the type and the lower-cased name of its
 * parameters. For(Command) passes them one by one to For(ParameterInfo), which rolls whether the
 * value is wild and, for most types, leaves the choice to Number, Text, Slots or Thing. Plausible
 * values come from the bags, position and surroundings of Player.localPlayer, so the client in
 * question must be the current peer during the call.
 */
using System.Reflection;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>
/// Makes up a command's arguments from what the current client sees. Most are plausible, so that a body gets past its
/// first checks; the rest are the worst that their type allows.
/// </summary>
internal sealed class ArgumentForge(Random random)
{
    /// <summary>
    /// Number returns these as long and its caller casts them down, which by default wraps: 256
    /// becomes 0 as a byte, and uint.MaxValue becomes -1 as an int.
    /// </summary>
    private static readonly long[] Extremes =
        [-1, -2, 0, 255, 256, 65_536, int.MinValue, int.MaxValue, uint.MaxValue, long.MinValue, long.MaxValue];

    private static readonly string?[] BadTexts =
    [
        null, "", " ", "\n", "a\0b", "ana", "Nobody", "<color=red><b>", "</b></color><size=9999>", "{0}{AMOUNT}%s",
        "'; DROP TABLE characters; --", "../../realm.db", "\u202e\u00df\u0130\U0001F525", new string('W', 30_000),
    ];

    private static readonly float[] BadFloats = [0, -1, 1e-40f, 1e9f, -3e38f, 3e38f, float.NaN, float.PositiveInfinity];

    private static Player Me => Player.localPlayer!;

    public object?[] For(Command command) => [.. command.Stub.GetParameters().Select(For)];

    private object? For(ParameterInfo parameter)
    {
        var (type, name) = (parameter.ParameterType, parameter.Name!.ToLowerInvariant());
        // Rolled per parameter, so a command with three of them still gets wholly plausible
        // arguments in 27 of 64 calls.
        var isWild = random.OneIn(4);
        // The casts matter because reflection will not narrow a boxed long to the parameter's
        // type. A type without an arm throws, so a command that brings a new one needs a generator
        // here.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => random.OneIn(2),
            TypeCode.SByte => (sbyte)Number(name, isWild),
            TypeCode.Byte => (byte)Number(name, isWild),
            TypeCode.UInt16 => (ushort)Number(name, isWild),
            TypeCode.Int32 => (int)Number(name, isWild),
            TypeCode.UInt32 => (uint)Number(name, isWild),
            TypeCode.Int64 => Number(name, isWild),
            TypeCode.String => isWild ? random.Pick(BadTexts) : Text(name),
            _ when type == typeof(int[]) => Slots(isWild),
            _ when type == typeof(Vector2) => isWild
                ? new Vector2(random.Pick(BadFloats), random.Pick(BadFloats))
                : Me.Position + random.Offset(3),
            _ when type == typeof(NetIdentity) => Thing(isWild),
            _ when type == typeof(SceneObject) => Thing(isWild)?.Object,
            _ => throw new NotSupportedException($"There is no generator for {parameter} of {parameter.Member.Name}."),
        };
    }

    private long Number(string name, bool isWild)
    {
        if (isWild)
        {
            // The counts are one past the last valid index, and gold + 1 is one more than the
            // player has.
            long[] ends = [Me.inventory.Count, Me.equipment.Count, Me.skills.Count, Me.inventoryPet.Count, Me.gold + 1];
            return random.Pick([.. Extremes, .. ends]);
        }

        if (name == "id" && random.OneIn(2)
            && Scene.Current.Find<UIAuctionHouseBuy>()!.itemsAuctionHouse is [_, ..] listings)
        {
            return random.Pick(listings).id;
        }

        // Choosing the bound first favours low slots: 0 comes up in about 19% of such rolls, 31 in
        // under 1%.
        return name is "price" or "amount" && random.OneIn(2) ? random.Next(2000) : random.Next(random.Pick(2, 6, 20, 32));
    }

    private string Text(string name)
    {
        if (name.Contains("recipe"))
        {
            return (ScriptableRecipe.Find([.. Me.inventory.Take(RecipeSlots())])
                ?? random.Pick([.. ScriptableRecipe.dict!.Values])).name;
        }

        if (name == "coupon")
        {
            return "HEARTH";
        }

        return name.Contains("player") || name.Contains("member") || name.Contains("other")
            ? random.Pick([.. Player.onlinePlayers.Keys])
            : random.Pick(["Hello", $"Name{(char)('a' + random.Next(26))}", .. Me.inventoryTitle]);
    }

    /// <summary>A <see cref="Kit"/> begins with the ingredients of one recipe.</summary>
    private static int RecipeSlots() => Enumerable.Range(1, ScriptableRecipe.recipeSize)
        .FirstOrDefault(count => ScriptableRecipe.Find([.. Me.inventory.Take(count)]) is not null, 1);

    private int[]? Slots(bool isWild)
    {
        const int Size = ScriptableRecipe.recipeSize;
        if (isWild)
        {
            var length = random.Pick(0, 1, Size, Size, 500);
            return random.OneIn(8) ? null : [.. Enumerable.Range(0, length).Select(_ => (int)Number("", random.OneIn(2)))];
        }

        // Padded with -1 to the full length: three recipe slots give 0, 1, 2 and then -1 up to
        // Size.
        var offered = random.OneIn(2) ? Enumerable.Range(0, RecipeSlots()) : [random.Next(Me.inventory.Count)];
        return [.. offered.Concat(Enumerable.Repeat(-1, Size)).Take(Size)];
    }

    private NetIdentity? Thing(bool isWild)
    {
        var nearestFirst = NetObjects.All.OrderBy(thing => Vector2.Distance(thing.Position, Me.Position));
        // A plausible target is one of the eight nearest; a wild one is null in a third of cases
        // and otherwise drawn from the whole list.
        return isWild && random.OneIn(3) ? null : random.Pick([.. nearestFirst.Take(isWild ? int.MaxValue : 8)]);
    }
}
