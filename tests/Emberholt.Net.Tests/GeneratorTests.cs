/*
 * Runs NetGenerator in memory over short member declarations and checks what is reported. Compile
 * wraps the members in a partial NetComponent class, runs the generator and returns the text of
 * warnings and errors, both its own and the compiler's. One test looks for a phrase that names the
 * mistake; the other wants an empty list for unusual but valid declarations.
 */
using Emberholt.Net.Generator;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Emberholt.Net.Tests;

public class GeneratorTests
{
    /// <summary>
    /// The runtime's own list of assemblies for this process, so a snippet resolves the framework
    /// and Emberholt.Net just as the tests do.
    /// </summary>
    private static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>
    /// One matching message is enough for a row to pass; a refused member may bring further
    /// compiler errors with it.
    /// </summary>
    [Theory]
    [InlineData("[Replicated(Bit = 0)] public partial decimal A { get; set; }", "cannot travel")]
    [InlineData("[Command] public partial void Cmd(object[] a); void OnCmd(object[] a) { }", "cannot travel")]
    [InlineData("[Replicated(Bit = 0)] public int A { get; set; }", "must be a partial")]
    [InlineData("[Replicated(Bit = 64)] public partial int A { get; set; }", "needs a Bit")]
    [InlineData("[Replicated(Bit = 0, Changed = \"No\")] public partial int A { get; set; }", "needs a method No")]
    [InlineData("[Replicated(Bit = 0)] public partial NetIdentity A { get; set; }", "must be nullable")]
    [InlineData("[Command] public partial void Cmd(int a); void OnCmd(long a) { }", "needs its body")]
    [InlineData("[ReplicatedCollection(0)] public readonly int[] a = [];", "must be a read-only ReplicatedList")]
    [InlineData(
        "[Replicated(Bit = 1)] partial int A { get; set; } [Replicated(Bit = 1)] partial int B { get; set; }",
        "same bit")]
    public void A_mistaken_declaration_is_a_compile_error(string members, string message) =>
        Assert.Contains(Compile(members), problem => problem.Contains(message, StringComparison.Ordinal));

    [Fact]
    public void Awkward_but_sound_declarations_compile_without_a_warning()
    {
        // Bits 0 and 63 are the two ends of the range, as 64 is refused above. Keywords used as
        // names must keep their @ in generated code, and OnTell leaves out the connection that
        // only names the receiver.
        Assert.Empty(Compile("""
            public enum Turn : sbyte { Left = -1 }
            [Replicated(Bit = 0)] public partial string @class { get; private set; } = "";
            [Replicated(Bit = 1)] protected partial string? mask { get; set; }
            [Replicated(Bit = 63)] public virtual partial Turn old { get; set; }
            [Command] internal partial void Cmd(string[] writer, Turn[]? reader, int @event = 1);
            void OnCmd(string[] writer, Turn[]? reader, int @event) { }
            [OwnerCall] public partial void Tell(NetConnection? to);
            void OnTell() { }
            """));
    }

    private static List<string> Compile(string members)
    {
        var source = CSharpSyntaxTree.ParseText($$"""
            using Emberholt.Net;
            using Emberholt.Net.Calls;
            using Emberholt.Net.Replication;
            public partial class Thing : NetComponent { {{members}} }
            """);
        // Without nullable enabled, each ? on a reference type would itself be a warning. A
        // library needs no entry point.
        var options = new CSharpCompilationOptions(
            OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable);
        // The updated compilation holds the generated halves; checked without them, sound partial
        // members would be errors too.
        CSharpGeneratorDriver.Create(new NetGenerator()).RunGeneratorsAndUpdateCompilation(
            CSharpCompilation.Create("Sample", [source], References, options), out var compiled, out var reported);

        return
        [
            .. reported.Concat(compiled.GetDiagnostics())
                .Where(diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning)
                .Select(diagnostic => diagnostic.ToString()),
        ];
    }
}
