/*
 * Generates an override of DeclareCollections that adds a class's marked collection members to the
 * list it is given. Emit sorts the members by the number in their attribute, reports numbers used
 * twice, and writes one Add line for each member that passes the type check. The base class is
 * called first, so inherited collections precede those of the class itself.
 */
using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>Writes the registration of a class's replicated collections.</summary>
internal static class CollectionEmitter
{
    public static void Emit(CodeWriter code, IEnumerable<MarkedSymbol> members, Problems problems)
    {
        var collections = members.OrderBy(Order).ToList();
        if (collections.Count == 0)
        {
            return;
        }

        problems.RequireDistinct(collections, c => c.Symbol, Order, "order");
        var parameter = $"global::{Names.List}<global::{Names.Collection}> all";
        using (code.Block($"protected override void DeclareCollections({parameter})"))
        {
            code.Line("base.DeclareCollections(all);");
            foreach (var symbol in collections.Select(c => c.Symbol))
            {
                // ReadOnlyType gives null for a static or writable member, and DerivesFrom answers
                // false for null, so both mistakes end in the same error as a wrong type.
                if (ReadOnlyType(symbol).DerivesFrom(Names.Collection))
                {
                    code.Line($"all.Add(this.@{symbol.Name});");
                }
                else
                {
                    problems.Declaration(symbol, "must be a read-only ReplicatedList or ReplicatedDictionary");
                }
            }
        }
    }

    /// <summary>
    /// A missing or non-integer argument counts as 0, so two members without a number are reported
    /// as duplicates.
    /// </summary>
    private static int Order(MarkedSymbol member) =>
        member.Attribute.ConstructorArguments.FirstOrDefault().Value as int? ?? 0;

    private static ITypeSymbol? ReadOnlyType(ISymbol symbol) => symbol switch
    {
        IFieldSymbol { IsReadOnly: true, IsStatic: false } field => field.Type,
        IPropertySymbol { IsReadOnly: true, IsStatic: false } property => property.Type,
        _ => null,
    };
}
