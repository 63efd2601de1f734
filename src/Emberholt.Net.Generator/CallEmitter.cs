/*
 * Emit checks each marked method, reports those that cannot be remote calls, and passes the others
 * to EmitCall. That writes a stub which serializes the arguments and sends them, and a static
 * RemoteCall field whose lambda reads them back and calls the On method. Both sides use the same
 * codecs in the same order, which keeps writer and reader in step. Last, Emit overrides
 * DeclareCalls to list the fields.
 */
using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>Writes the send stub, receive handler and registration of each remote call of a class.</summary>
internal static class CallEmitter
{
    public static void Emit(CodeWriter code, IEnumerable<MarkedSymbol> members, Codecs codecs, Problems problems)
    {
        // Holds the accepted names only. Ordinal order makes the generated list independent of
        // culture and of the order of declaration.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var member in members.OrderBy(member => member.Symbol.Name, StringComparer.Ordinal))
        {
            var method = (IMethodSymbol)member.Symbol;
            if (method is not { IsPartialDefinition: true, ReturnsVoid: true, IsStatic: false, IsGenericMethod: false }
                || method.Parameters.Any(parameter => parameter.RefKind != RefKind.None))
            {
                problems.Declaration(method, "must be a partial void instance method with plain parameters");
            }
            else if (!names.Add(method.Name))
            {
                // The first method of a name keeps its call; later ones are only reported.
                problems.Declaration(method, "cannot be overloaded: a call is known by its name alone");
            }
            else
            {
                EmitCall(code, member, codecs, problems);
            }
        }

        if (names.Count > 0)
        {
            code.Statements(
                $"protected override void DeclareCalls(global::{Names.List}<global::{Names.RemoteCall}> all)",
                ["base.DeclareCalls(all);", .. names.Select(name => $"all.Add(__call_{name});")]);
        }
    }

    private static void EmitCall(CodeWriter code, MarkedSymbol member, Codecs codecs, Problems problems)
    {
        var method = (IMethodSymbol)member.Symbol;
        var namesReceiver = member.Is(Names.OwnerCall)
            && method.Parameters.FirstOrDefault()?.Type.FullName() == Names.NetConnection;
        var sent = method.Parameters.Skip(namesReceiver ? 1 : 0).ToList();
        var layouts = sent.Select(parameter => codecs.For(parameter, parameter.Type, problems)).ToList();
        var arguments = string.Join(", ", sent.Select((_, i) => $"argument{i}"));
        var hasBody = method.ContainingType.HasMethod($"On{method.Name}", sent.Select(p => p.Type));
        if (!hasBody)
        {
            problems.Declaration(method, $"needs its body: a method On{method.Name} that takes the arguments sent");
        }

        // The stub hands over to a local function, so that no parameter's name can collide with the writer's.
        var declared = string.Join(", ", method.Parameters.Select(p => $"{p.Type.Code()} @{p.Name}"));
        using (code.Block($"{method.Modifiers()}void {method.Name}({declared})"))
        {
            var receiver = namesReceiver ? $"@{method.Parameters[0].Name}" : "null";
            code.Line($"using var __writer = global::{Names.NetWriter}.Rent();");
            // Each argument brings its own leading comma, so a call without parameters gives
            // __Write(__writer).
            code.Line($"__Write(__writer{string.Concat(sent.Select(p => $", @{p.Name}"))});");
            code.Line($"SendCall(__call_{method.Name}, __writer.Written, {receiver});");
            var taken = string.Concat(sent.Select((p, i) => $", {p.Type.Code()} argument{i}"));
            code.Statements(
                $"static void __Write(global::{Names.NetWriter} writer{taken})",
                [.. layouts.Select((layout, i) => $"{layout.Write($"argument{i}")};")]);
        }

        // The attribute's name without "Attribute" must be a member of the CallKind enum, as it is
        // pasted into the generated code.
        var kind = member.Attribute.AttributeClass!.Name.Replace("Attribute", "");
        var types = string.Join(", ", sent.Select(p => $"typeof({p.Type.BareCode()})"));
        code.Line($"private static readonly global::{Names.RemoteCall} __call_{method.Name} = new(");
        code.Line($"    \"{method.ContainingType.Name}\", \"{method.Name}\", global::{Names.CallKind}.{kind}, [{types}],");
        // The closing text ends both the lambda and the constructor call opened above.
        using (code.Block("    static (target, reader) =>", "});"))
        {
            for (var i = 0; i < layouts.Count; i++)
            {
                code.Line($"var argument{i} = {layouts[i].Read};");
            }

            // Runs after the last argument is read and before the body is called, so the length is
            // checked before the call has any effect.
            code.Line("reader.ExpectEnd();");
            // Without a body the call is left out, so the generated code does not refer to a
            // method that does not exist.
            if (hasBody)
            {
                code.Line($"(({method.ContainingType.BareCode()})target).On{method.Name}({arguments});");
            }
        }
    }
}
