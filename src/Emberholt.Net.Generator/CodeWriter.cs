/*
 * Lines go into one buffer at the current depth. Block raises the depth and its Closer lowers it
 * again, so blocks must be disposed innermost first, as nested using statements do.
 */
using System.Text;

namespace Emberholt.Net.Generator;

/// <summary>Builds indented source text.</summary>
internal sealed class CodeWriter
{
    private readonly StringBuilder text = new();
    private int depth;

    /// <summary>
    /// Only the start is indented: at depth 2, by eight spaces. The ending is \n on every platform.
    /// </summary>
    public void Line(string line) => text.Append(' ', depth * 4).Append(line).Append('\n');

    /// <summary>Opens braces under a header; disposing the result closes them.</summary>
    public IDisposable Block(string header, string close = "}")
    {
        Line(header);
        Line("{");
        depth++;
        return new Closer(this, close);
    }

    /// <summary>A whole block of plain statements.</summary>
    public void Statements(string header, params string[] statements)
    {
        using (Block(header))
        {
            foreach (var statement in statements)
            {
                Line(statement);
            }
        }
    }

    public override string ToString() => text.ToString();

    private sealed class Closer(CodeWriter code, string close) : IDisposable
    {
        public void Dispose()
        {
            // Lowered first, so that the closing text lines up with the header.
            code.depth--;
            code.Line(close);
        }
    }
}
