using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Emberholt.Net.Generator;

/// <summary>Questions about symbols, and their spelling in generated code.</summary>
internal static class SymbolExtensions
{
    private static readonly SymbolDisplayFormat WithNullability = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    /// <summary>The name to compare by: with its namespace, without nullability.</summary>
    public static string FullName(this ITypeSymbol type) => type.BareCode().Replace("global::", "");

    public static string Code(this ITypeSymbol type) => type.ToDisplayString(WithNullability);

    public static string BareCode(this ITypeSymbol type) =>
        type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static bool DerivesFrom(this ITypeSymbol? type, string baseName) =>
        type is not null && (type.FullName() == baseName || type.BaseType.DerivesFrom(baseName));

    /// <summary>The modifiers as declared, which the other half of a partial member must repeat.</summary>
    public static string Modifiers(this ISymbol symbol)
    {
        return symbol.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() switch
        {
            MemberDeclarationSyntax member => string.Concat(member.Modifiers.Select(m => m.Text + " ")),
            AccessorDeclarationSyntax accessor => string.Concat(accessor.Modifiers.Select(m => m.Text + " ")),
            _ => "",
        };
    }

    /// <summary>Whether the type declares or inherits a method of this name with exactly these parameters.</summary>
    public static bool HasMethod(this ITypeSymbol? type, string name, IEnumerable<ITypeSymbol> parameters)
    {
        if (type is null)
        {
            return false;
        }

        var wanted = parameters.Select(FullName);
        return type.GetMembers(name).OfType<IMethodSymbol>()
                .Any(method => method.Parameters.Select(p => p.Type.FullName()).SequenceEqual(wanted))
            || type.BaseType.HasMethod(name, parameters);
    }
}
