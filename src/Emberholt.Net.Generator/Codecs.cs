using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>
/// Finds how a type travels: as a primitive, an object reference, a declared value, an enum or an array.
/// </summary>
internal sealed class Codecs
{
    private static readonly Dictionary<string, string> Primitives = new()
    {
        ["bool"] = "Bool",
        ["byte"] = "Byte",
        ["sbyte"] = "SByte",
        ["ushort"] = "UInt16",
        ["int"] = "Int32",
        ["uint"] = "UInt32",
        ["long"] = "Int64",
        ["ulong"] = "UInt64",
        ["float"] = "Float",
        ["double"] = "Double",
        ["string"] = "String",
        ["System.Numerics.Vector2"] = "Vector2",
    };

    private readonly Dictionary<string, string> writers = [];
    private readonly Dictionary<string, string> readers = [];

    public Codecs(IEnumerable<INamedTypeSymbol> codecClasses)
    {
        var methods = codecClasses.SelectMany(type => type.GetMembers()).OfType<IMethodSymbol>()
            .Where(m => m is { IsStatic: true, DeclaredAccessibility: Accessibility.Public or Accessibility.Internal });
        foreach (var method in methods)
        {
            var name = $"{method.ContainingType.BareCode()}.{method.Name}";
            var parameters = method.Parameters.Select(p => p.Type.FullName()).ToList();
            if (parameters.Count == 2 && parameters[0] == Names.NetWriter)
            {
                writers[parameters[1]] = name;
            }
            else if (parameters.Count == 1 && parameters[0] == Names.NetReader)
            {
                readers[method.ReturnType.FullName()] = name;
            }
        }
    }

    /// <summary>Whether the type travels as a network id.</summary>
    public static bool IsReference(ITypeSymbol type) =>
        type.FullName() is Names.SceneObject or Names.NetIdentity || type.DerivesFrom(Names.NetComponent);

    /// <summary>Code for the scene object behind a value of a reference type.</summary>
    public static string ToObject(ITypeSymbol type, string value) =>
        type.FullName() == Names.SceneObject ? value : $"{value}?.Object";

    /// <summary>Code for the value of a reference type that a scene object holds.</summary>
    public static string FromObject(ITypeSymbol type, string sceneObject) =>
        type.FullName() == Names.SceneObject ? sceneObject : $"{sceneObject}?.Get<{type.BareCode()}>()";

    /// <summary>
    /// The codec for a property or parameter. Without one, it reports why and gives code that only compiles.
    /// </summary>
    public Codec For(ISymbol user, ITypeSymbol type, Problems problems)
    {
        if (IsReference(type) && type.NullableAnnotation == NullableAnnotation.NotAnnotated)
        {
            problems.Declaration(user, "must be nullable: the object may be missing on the peer that receives it");
        }

        var codec = Find(type);
        if (codec is null)
        {
            problems.Unsupported(user, type);
        }

        return codec ?? new Codec(value => $"_ = {value}", $"default({type.BareCode()})");
    }

    private Codec? Find(ITypeSymbol type)
    {
        var codec = FindLayout(type);
        if (codec is null || type.NullableAnnotation != NullableAnnotation.NotAnnotated)
        {
            return codec;
        }

        // The wire can always carry null; what is declared never to be null receives an empty value instead.
        return type switch
        {
            { SpecialType: SpecialType.System_String } => new Codec(codec.Write, $"({codec.Read} ?? \"\")"),
            IArrayTypeSymbol => new Codec(codec.Write, $"({codec.Read} ?? [])"),
            _ => codec,
        };
    }

    private Codec? FindLayout(ITypeSymbol type)
    {
        var name = type.FullName();
        if (Primitives.TryGetValue(name, out var primitive))
        {
            return new Codec(value => $"writer.Write{primitive}({value})", $"reader.Read{primitive}()");
        }

        if (IsReference(type))
        {
            return new Codec(
                value => $"writer.WriteObject({ToObject(type, value)})", FromObject(type, "reader.ReadObject()"));
        }

        if (writers.TryGetValue(name, out var write) && readers.TryGetValue(name, out var read))
        {
            return new Codec(value => $"{write}(writer, {value})", $"{read}(reader)");
        }

        if (type is INamedTypeSymbol { EnumUnderlyingType: { } number } && Find(number) is { } numeric)
        {
            return new Codec(value => numeric.Write($"({number.Code()}){value}"), $"({type.Code()}){numeric.Read}");
        }

        if (type is IArrayTypeSymbol { Rank: 1 } array && Find(array.ElementType) is { } element)
        {
            return new Codec(
                value => $"writer.WriteArray({value}, static (writer, element) => {element.Write("element")})",
                $"reader.ReadArray(static reader => {element.Read})");
        }

        return null;
    }
}
