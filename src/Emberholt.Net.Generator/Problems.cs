/*
 * Turns broken rules into compile errors placed at the offending declaration. The emitters call
 * Declaration, Unsupported or RequireDistinct, and all three end in Report, which does not throw
 * or stop the emitter, so one run can report several mistakes.
 */
using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>Reports mistakes in networked declarations as compile errors.</summary>
internal sealed class Problems(SourceProductionContext output)
{
    private static readonly DiagnosticDescriptor UnsupportedType = Error(
        "EMB001", "'{0}' cannot travel: {1} needs a writer and a reader in a [WireCodecs] class");

    /// <summary>
    /// Report fills {0} with the symbol's name and {1} with the rule, so a rule must read as the
    /// rest of a sentence that starts with the name.
    /// </summary>
    private static readonly DiagnosticDescriptor BadDeclaration = Error("EMB002", "'{0}' {1}");

    public void Unsupported(ISymbol symbol, ITypeSymbol type) => Report(UnsupportedType, symbol, type.FullName());

    public void Declaration(ISymbol symbol, string rule) => Report(BadDeclaration, symbol, rule);

    /// <summary>Two members with one number would leave their wire order to the order of the source files.</summary>
    public void RequireDistinct<T>(IEnumerable<T> members, Func<T, ISymbol> symbol, Func<T, int> number, string what)
    {
        foreach (var same in members.GroupBy(number))
        {
            // The first member of a group is not reported. Three members with bit 4 give two
            // errors, both naming the first.
            foreach (var later in same.Skip(1))
            {
                Declaration(symbol(later), $"has the same {what} as '{symbol(same.First()).Name}'");
            }
        }
    }

    private static DiagnosticDescriptor Error(string id, string format) =>
        new(id, "Networked declaration", format, "Networking", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private void Report(DiagnosticDescriptor kind, ISymbol symbol, string detail) =>
        output.ReportDiagnostic(Diagnostic.Create(kind, symbol.Locations.FirstOrDefault(), symbol.Name, detail));
}
