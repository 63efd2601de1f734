/*
 * Generates the backing code of replicated properties: setters that mark changes, and overrides
 * that write, read and apply them. Emit drops unsound members, sorts the rest by bit, and passes
 * that one list to the writer, reader and apply steps, which keeps the wire order the same on both
 * ends. In the generated class, ReadProperties stores the mask and the incoming fields, and
 * ApplyProperties must run after it because it uses both. References are kept as network ids and
 * looked up on each get, while other values live in the property's own field.
 */
using Microsoft.CodeAnalysis;

namespace Emberholt.Net.Generator;

/// <summary>
/// Writes a class's replicated properties and its part of the state. Reading only fills incoming fields; they are
/// applied once the whole message has parsed.
/// </summary>
internal static class PropertyEmitter
{
    public static void Emit(CodeWriter code, IEnumerable<MarkedSymbol> members, Codecs codecs, Problems problems)
    {
        // The filter must come before the Property constructor, which unboxes Bit and would throw
        // if it were missing. Unsound members are reported and left out, and the others are still
        // generated.
        var properties = members.Where(member => IsSound(member, problems))
            .Select(member => new Property(member, codecs, problems))
            .OrderBy(property => property.Bit)
            .ToList();
        if (properties.Count == 0)
        {
            return;
        }

        problems.RequireDistinct(properties, p => p.Symbol, p => p.Bit, "bit");
        // Private to each generated class, so a base class and a derived class each keep the mask
        // that they read for themselves.
        code.Line("private ulong __incomingMask;");
        foreach (var property in properties)
        {
            if (property.IsReference)
            {
                EmitReference(code, property);
            }
            else
            {
                EmitValue(code, property);
            }
        }

        EmitWriter(code, properties);
        EmitReader(code, properties);
        EmitApply(code, properties);
    }

    private static bool IsSound(MarkedSymbol member, Problems problems)
    {
        var symbol = (IPropertySymbol)member.Symbol;
        var hook = member.Argument("Changed") as string;
        // The arms run in order and only the first broken rule is reported. An omitted Bit is null
        // and fails the range pattern just as 64 does.
        var broken = symbol switch
        {
            not { IsPartialDefinition: true, IsStatic: false, GetMethod: not null, SetMethod.IsInitOnly: false } =>
                "must be a partial instance property with get and set",
            _ when member.Argument("Bit") is not (int and >= 0 and < 64) => "needs a Bit from 0 to 63",
            _ when hook is not null && Codecs.IsReference(symbol.Type) =>
                "cannot have a hook: its object may arrive later than its id",
            _ when hook is not null && !symbol.ContainingType.HasMethod(hook, [symbol.Type, symbol.Type]) =>
                $"needs a method {hook}(old, new) that takes its type twice",
            _ => null,
        };

        if (broken is not null)
        {
            problems.Declaration(symbol, broken);
        }

        return broken is null;
    }

    private static void EmitReference(CodeWriter code, Property property)
    {
        var type = property.Symbol.Type;
        code.Line($"private global::{Names.NetReference} {property.Reference};");
        code.Line($"private uint {property.Incoming};");
        using (code.Block(property.Header))
        {
            // SceneObject itself uses the plain Find; other types are passed as a type argument,
            // spelt without the nullable mark.
            var read = type.FullName() == Names.SceneObject
                ? $"{property.Reference}.Find()"
                : $"{property.Reference}.Find<{type.BareCode()}>()";
            code.Line($"{property.Getter} => {read};");
            // The bit is marked only when Set returns true.
            code.Statements(
                property.Setter,
                $"if ({property.Reference}.Set({Codecs.ToObject(type, "value")})) MarkDirty({property.Mask});");
        }
    }

    private static void EmitValue(CodeWriter code, Property property)
    {
        // Read from the wire before it is used; the initialiser lets a class with such properties declare a constructor.
        code.Line($"private {property.Symbol.Type.Code()} {property.Incoming} = default!;");
        using (code.Block(property.Header))
        {
            code.Line($"{property.Getter} => field;");
            using (code.Block(property.Setter))
            {
                // An equal value leaves before anything is marked, so it is not sent and runs no
                // hook.
                code.Line($"if ({property.AreEqual("field", "value")}) return;");
                // With a hook, the tuple saves the old value in the same statement that overwrites
                // it.
                code.Line(property.Hook is null ? "field = value;" : "(var old, field) = (field, value);");
                code.Line($"MarkDirty({property.Mask});");
                if (property.Hook is not null)
                {
                    // By now the value is stored and marked, so refusing entry skips only the
                    // hook. The finally block leaves the hook even if it throws, and the exception
                    // still reaches the code that set the property.
                    code.Line($"if (!TryEnterHostHook({property.Mask})) return;");
                    code.Statements("try", $"{property.Hook}(old, value);");
                    code.Statements("finally", $"LeaveHostHook({property.Mask});");
                }
            }
        }
    }

    private static void EmitWriter(CodeWriter code, List<Property> properties)
    {
        using (code.Block($"protected override void WriteProperties(global::{Names.NetWriter} writer, bool full)"))
        {
            code.Line("base.WriteProperties(writer, full);");
            // A full write sends every property and no mask, and the reader must be given the same
            // value of full to know this. Otherwise the mask goes first: with bits 0 and 5 dirty
            // it is 0x21, followed by the value of bit 0 and then that of bit 5.
            code.Line("var mask = full ? ulong.MaxValue : DirtyMask;");
            code.Line("if (!full) writer.WriteUInt64(mask);");
            foreach (var property in properties)
            {
                var write = property.IsReference
                    ? $"writer.WriteUInt32({property.Reference}.NetId)"
                    : property.Codec.Write(property.Access);
                code.Line($"if ((mask & {property.Mask}) != 0) {write};");
            }
        }
    }

    private static void EmitReader(CodeWriter code, List<Property> properties)
    {
        using (code.Block($"protected override void ReadProperties(global::{Names.NetReader} reader, bool full)"))
        {
            code.Line("base.ReadProperties(reader, full);");
            // Must mirror WriteProperties step by step, since nothing on the wire marks where one
            // value ends and the next begins.
            code.Line("__incomingMask = full ? ulong.MaxValue : reader.ReadUInt64();");
            foreach (var property in properties)
            {
                var read = property.IsReference ? "reader.ReadUInt32()" : property.Codec.Read;
                code.Line($"if ((__incomingMask & {property.Mask}) != 0) {property.Incoming} = {read};");
            }
        }
    }

    private static void EmitApply(CodeWriter code, List<Property> properties)
    {
        using (code.Block("protected override void ApplyProperties()"))
        {
            code.Line("base.ApplyProperties();");
            foreach (var property in properties)
            {
                // An incoming field whose bit is not set may still hold a value from an earlier
                // message, so the mask decides what is applied.
                using (code.Block($"if ((__incomingMask & {property.Mask}) != 0)"))
                {
                    EmitAssignment(code, property);
                }
            }
        }
    }

    private static void EmitAssignment(CodeWriter code, Property property)
    {
        if (property.IsReference)
        {
            // Replaces the reference directly, without the setter, so that nothing is marked
            // dirty.
            code.Line($"{property.Reference} = new({property.Incoming});");
            return;
        }

        if (property.Hook is null)
        {
            // Goes through the generated setter, so an equal value changes nothing and a different
            // one is marked dirty too.
            code.Line($"{property.Access} = {property.Incoming};");
            return;
        }

        code.Line($"var old = {property.Access};");
        code.Line($"{property.Access} = {property.Incoming};");
        // The old value was saved before the assignment, so the hook runs only on a real change.
        // An exception from this call is reported under the hook's name, and the properties that
        // follow are still applied.
        code.Statements(
            "try", $"if (!{property.AreEqual("old", property.Incoming)}) {property.Hook}(old, {property.Incoming});");
        code.Statements("catch (global::System.Exception failure)", $"ReportFailure(\"{property.Hook}\", failure);");
    }

    private sealed class Property
    {
        public Property(MarkedSymbol member, Codecs codecs, Problems problems)
        {
            Symbol = (IPropertySymbol)member.Symbol;
            // The cast relies on IsSound having accepted the member.
            Bit = (int)member.Argument("Bit")!;
            Hook = member.Argument("Changed") as string;
            Codec = codecs.For(Symbol, Symbol.Type, problems);
        }

        public IPropertySymbol Symbol { get; }

        public int Bit { get; }

        public string? Hook { get; }

        public Codec Codec { get; }

        public bool IsReference => Codecs.IsReference(Symbol.Type);

        /// <summary>
        /// Bit 5 gives 0x20UL and bit 63 gives 0x8000000000000000UL. The limit of 63 matters
        /// because a shift by 64 wraps round to bit 0.
        /// </summary>
        public string Mask => $"0x{1UL << Bit:X}UL";

        /// <summary>
        /// The @ lets a property be named after a C# keyword.
        /// </summary>
        public string Access => $"this.@{Symbol.Name}";

        public string Incoming => $"__incoming_{Symbol.Name}";

        public string Reference => $"__reference_{Symbol.Name}";

        public string Header => $"{Symbol.Modifiers()}{Symbol.Type.Code()} @{Symbol.Name}";

        public string Getter => $"{Symbol.GetMethod!.Modifiers()}get";

        /// <summary>
        /// Modifiers end in a space, so a private setter gives "private set" and a plain one "set".
        /// </summary>
        public string Setter => $"{Symbol.SetMethod!.Modifiers()}set";

        public string AreEqual(string left, string right) =>
            $"global::System.Collections.Generic.EqualityComparer<{Symbol.Type.Code()}>.Default.Equals({left}, {right})";
    }
}
