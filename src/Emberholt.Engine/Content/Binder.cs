/*
 * Works in two stages. Fields and Value walk the JSON once, find the members, convert what can be
 * converted and throw a ContentException naming the place of a fault. They return closures, which
 * later run for each object that is filled in and no longer look at the JSON. Value picks the kind
 * of closure: a shared constant, a path looked up from the root, or a list, map or record, whose
 * parts go through Value again. The where text grows with each step down, so a fault deep inside
 * still tells its full path.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Content;

/// <summary>
/// Makes a field's value. <paramref name="root"/> is the object being built, where paths start; without
/// <paramref name="forScreen"/>, the parts that only show may have been left out of it, and a path into one gives none.
/// </summary>
internal delegate object? MakeValue(SceneObject? root, bool forScreen);

/// <summary>Sets the fields of <paramref name="target"/>.</summary>
internal delegate void SetFields(object target, SceneObject? root, bool forScreen);

/// <summary>Compiles JSON into functions that fill in objects, checking every name and value once.</summary>
internal sealed class Binder(ContentLibrary library)
{
    /// <summary>
    /// Looked up by name alone, which works while ContentLibrary has a single public method called
    /// Load.
    /// </summary>
    private static readonly MethodInfo LoadNamed = typeof(ContentLibrary).GetMethod(nameof(ContentLibrary.Load))!;

    public SetFields Fields(Type type, JsonObject json, string where)
    {
        // ToArray makes the checks happen here. A lazy Select would repeat them at every fill and
        // report faults only then.
        var fields = json.Select(pair =>
        {
            var at = $"{where}.{pair.Key}";
            var member = Member.Find(type, pair.Key, at);
            return (member, make: Value(member.Type, pair.Value, at));
        }).ToArray();

        return (target, root, forScreen) =>
        {
            foreach (var (member, make) in fields)
            {
                member.Set(target, make(root, forScreen));
            }
        };
    }

    public MakeValue Value(Type type, JsonNode? json, string where)
    {
        // A nullable type is handled as the type inside it; only a JSON null tells them apart.
        // Null for an int throws, while null for an int? or a class gives null.
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (json is null)
        {
            return plain == type && type.IsValueType ? throw Expected(type.Name, where) : (_, _) => null;
        }

        // Comes before the cases below because null from Constant means that the type is not a
        // shareable one. The same boxed value is then handed to every object.
        if (Constant(plain, json, where) is { } constant)
        {
            return (_, _) => constant;
        }

        if (plain == typeof(SceneObject) || plain.IsAssignableTo(typeof(Component)))
        {
            // The whole prototype is built at load, so a path that does not lead anywhere fails there.
            var path = Text(json, where);
            // Looked up at each run, since the object found belongs to the root being built. A
            // missing root, object or component gives null, which is a fault only when building
            // for the screen.
            return (root, forScreen) => Resolve(plain, root?.Find(path))
                ?? (forScreen ? throw new ContentException(where, $"there is no {plain.Name} at '{path}'") : null);
        }

        if (plain.IsArray || plain.IsAssignableTo(typeof(IList)))
        {
            return Sequence(plain, json as JsonArray ?? throw Expected("a list", where), where);
        }

        // What is left is a plain class or struct, filled member by member.
        return plain.IsAssignableTo(typeof(IDictionary))
            ? Map(plain, json.ExpectObject(where), where)
            : Record(plain, json.ExpectObject(where), where);
    }

    private static object? Resolve(Type type, SceneObject? found)
    {
        if (found is null || type == typeof(SceneObject))
        {
            return found;
        }

        // The first component that fits wins, and a field of a base type accepts derived
        // components.
        for (var i = 0; i < found.Components.Count; i++)
        {
            if (type.IsInstanceOfType(found.Components[i]))
            {
                return found.Components[i];
            }
        }

        return null;
    }

    private static ContentException Expected(string what, string where) => new(where, $"expected {what}");

    private static string Text(JsonNode? json, string where) =>
        json?.GetValueKind() == JsonValueKind.String ? json.ToString() : throw Expected("a string", where);

    private static object Number(Type type, JsonNode? json, string where)
    {
        try
        {
            // Converts the JSON's own text, so nothing is rounded to fit: 3.5 for an int fails as
            // a format and 300 for a byte as an overflow, and both are reported as an expected
            // type.
            return json?.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False
                ? Convert.ChangeType(json.ToJsonString(), type, System.Globalization.CultureInfo.InvariantCulture)
                : throw Expected(type.Name, where);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Expected(type.Name, where);
        }
    }

    private static float[] Floats(JsonNode json, int count, string where) =>
        json is JsonArray list && list.Count == count
            ? [.. list.Select(item => (float)Number(typeof(float), item, where))]
            : throw Expected($"{count} numbers", where);

    /// <summary>The value when it is immutable, so that all instances can share it; otherwise none.</summary>
    private object? Constant(Type type, JsonNode json, string where) => type switch
    {
        _ when type == typeof(string) => Text(json, where),
        _ when type.IsPrimitive => Number(type, json, where),
        _ when type.IsEnum => Enum.TryParse(type, Text(json, where), out var member)
            ? member
            : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}", where),
        _ when type == typeof(Vector2) => new Vector2(Floats(json, 2, where)),
        _ when type == typeof(Area) && Floats(json, 4, where) is var f => new Area(f[0], f[1], f[2], f[3]),
        _ when type == typeof(Rgba) => Rgba.TryParse(Text(json, where), out var color)
            ? color
            : throw Expected("#rrggbb or #rrggbbaa", where),
        _ when type == typeof(LayerMask) => Mask(json as JsonArray ?? throw Expected("a list of layers", where), where),
        _ when type == typeof(Template) => library.FindTemplate(Text(json, where))
            ?? throw new ContentException(where, $"there is no template '{json}'"),
        _ when type.IsAssignableTo(typeof(DataAsset)) => library.Asset(type, Text(json, where), where),
        _ when type.GetInterface(typeof(INamedContent<>).Name) is not null => Named(type, Text(json, where), where),
        _ => null,
    };

    /// <summary>
    /// A negative result from Find counts as an unknown name.
    /// </summary>
    public int Layer(JsonNode? json, string where) => library.Layers.Find(Text(json, where)) is >= 0 and var layer
        ? layer
        : throw new ContentException(where, $"there is no layer '{json}'");

    /// <summary>
    /// An empty list gives LayerMask.None.
    /// </summary>
    private LayerMask Mask(JsonArray names, string where) =>
        names.Aggregate(LayerMask.None, (mask, name) => mask | LayerMask.Of(Layer(name, where)));

    private object? Named(Type type, string name, string where)
    {
        try
        {
            // DoNotWrapExceptions lets a ContentException from Load arrive as itself. Reflection
            // would otherwise wrap it, and the catch below would miss it.
            return LoadNamed.MakeGenericMethod(type).Invoke(library, BindingFlags.DoNotWrapExceptions, null, [name], null);
        }
        catch (ContentException exception)
        {
            // Puts the field in front of the file's own message, as in "field: sounds/hit.wav:
            // expected a WAV file".
            throw new ContentException(where, exception.Message);
        }
    }

    private MakeValue Sequence(Type type, JsonArray json, string where)
    {
        var element = type.GetElementType() ?? type.GenericTypeArguments[0];
        // The index goes into the place, so a fault in the third item is reported at [2].
        var items = json.Select((item, index) => Value(element, item, $"{where}[{index}]")).ToArray();
        return (root, forScreen) =>
        {
            // A new array for each run, so that objects built from the same JSON do not share a
            // list that one of them may change.
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i](root, forScreen), i);
            }

            // A list type is made through its constructor that takes a sequence. The cast to
            // object passes the array as one argument instead of spreading its items over the
            // parameters.
            return type.IsArray ? array : Activator.CreateInstance(type, (object)array);
        };
    }

    private MakeValue Map(Type type, JsonObject json, string where)
    {
        // Only the values are converted; the keys go in as the JSON's strings.
        var element = type.GenericTypeArguments[1];
        var items = json.Select(pair => (pair.Key, make: Value(element, pair.Value, $"{where}.{pair.Key}"))).ToArray();
        return (root, forScreen) =>
        {
            var map = (IDictionary)Activator.CreateInstance(type)!;
            foreach (var (key, make) in items)
            {
                map[key] = make(root, forScreen);
            }

            return map;
        };
    }

    private MakeValue Record(Type type, JsonObject json, string where)
    {
        var set = Fields(type, json, where);
        return (root, forScreen) =>
        {
            // Members that the JSON leaves out keep what the constructor gave them. A struct stays
            // in this one box while it is filled, so the changes are not lost on a copy.
            var record = Activator.CreateInstance(type, nonPublic: true)!;
            set(record, root, forScreen);
            return record;
        };
    }
}
