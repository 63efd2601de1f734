/*
 * Pairs a symbol with one of its attributes, so that the emitters can sort and check members by
 * the attribute's arguments.
 */
using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>A declaration with the networking attribute that it carries.</summary>
internal sealed class MarkedSymbol(ISymbol symbol, AttributeData attribute)
{
    public ISymbol Symbol => symbol;

    public AttributeData Attribute => attribute;

    public bool Is(string attributeName) => attribute.AttributeClass!.FullName() == attributeName;

    /// <summary>
    /// Gives null for an argument that the declaration leaves out.
    /// </summary>
    public object? Argument(string name) => attribute.NamedArguments.FirstOrDefault(a => a.Key == name).Value.Value;
}
