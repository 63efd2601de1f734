using System.Reflection;

namespace Emberholt.Engine.Content;

/// <summary>A field or settable property that content may set.</summary>
internal readonly record struct Member(Type Type, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Finds it by name; the key may begin in lower case where the member does not.</summary>
    public static Member Find(Type type, string key, string where) =>
        FindEither(type, key, key.Length == 0 ? key : char.ToUpperInvariant(key[0]) + key[1..])
        ?? throw new ContentException(where, $"{type.Name} has no such field");

    private static Member? FindEither(Type type, string key, string capitalised)
    {
        // A property goes before a private field, which is likely to be just its storage.
        return Search(level => Field(level, key, BindingFlags.Public) ?? Property(level, key))
            ?? Search(level => Field(level, capitalised, BindingFlags.Public) ?? PublicProperty(level, capitalised))
            ?? Search(level => Field(level, key, BindingFlags.NonPublic) ?? Property(level, capitalised));

        Member? Search(Func<Type, Member?> find)
        {
            for (var level = type; level is not null; level = level.BaseType)
            {
                if (find(level) is { } member)
                {
                    return member;
                }
            }

            return null;
        }
    }

    private static Member? Field(Type level, string name, BindingFlags access) =>
        level.GetField(name, BindingFlags.Instance | BindingFlags.DeclaredOnly | access) is { } field
            ? new Member(field.FieldType, field.SetValue)
            : null;

    private static Member? PublicProperty(Type level, string name) =>
        level.GetProperty(name, Declared)?.SetMethod?.IsPublic == true ? Property(level, name) : null;

    private static Member? Property(Type level, string name) =>
        level.GetProperty(name, Declared) is { CanWrite: true } property
            ? new Member(property.PropertyType, property.SetValue)
            : null;
}
