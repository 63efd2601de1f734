/*
 * Walks the object graph from a Peer with an explicit stack and adds up estimated bytes per type.
 * Of sizes an object by its cached layout and pushes what its fields and elements hold; LayoutOf,
 * SizeOf and MayRefer work the layouts out by reflection. Where IsShared says so, the walk stops
 * and counts nothing.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Emberholt.Net.Transports;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>
/// Measures the memory that one peer holds on to, by walking its references. The collector's own figure would count
/// every test that runs beside this one.
/// </summary>
internal static class HeapCensus
{
    private const int HeaderBytes = 16;
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <returns>Approximate bytes, by type.</returns>
    public static Dictionary<Type, long> Of(Peer peer)
    {
        var bytes = new Dictionary<Type, long>();
        var layouts = new Dictionary<Type, (int Size, FieldInfo[] References)>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var open = new Stack<object?>([peer]);
        while (open.TryPop(out var item))
        {
            // Values skip the seen set, because FieldInfo.GetValue boxes a new copy each time and
            // no reference would ever match.
            if (item is null || IsShared(item) || (item is not ValueType && !seen.Add(item)))
            {
                continue;
            }

            var type = item.GetType();
            if (!layouts.TryGetValue(type, out var layout))
            {
                layouts[type] = layout = LayoutOf(type);
            }

            // A boxed value counts 0, as its bytes are already in the size of its holder. A string
            // of 10 characters counts 16 + 20 = 36.
            var size = item switch
            {
                string text => HeaderBytes + 2 * text.Length,
                Array array => HeaderBytes + array.Length * SizeOf(type.GetElementType()!),
                ValueType => 0,
                _ => layout.Size,
            };
            bytes[type] = bytes.GetValueOrDefault(type) + size;
            Array.ForEach(layout.References, field => open.Push(field.GetValue(item)));
            if (item is Array elements && MayRefer(type.GetElementType()!))
            {
                foreach (var element in elements)
                {
                    open.Push(element);
                }
            }
        }

        return bytes;
    }

    private static bool IsShared(object item) => item is ContentLibrary or TestPeer or TestNetwork or Store or ITransport
        or IEndpoint or ILink or MemberInfo or Assembly or Thread or Task or Pointer;

    public static (int Size, FieldInfo[] References) LayoutOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base type's private fields from the derived type, hence the
        // climb.
        for (var level = type; level is not null; level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared));
        }

        return (HeaderBytes + fields.Sum(field => SizeOf(field.FieldType)), [.. fields.Where(f => MayRefer(f.FieldType))]);
    }

    private static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);

    /// <summary>
    /// Primitives are ruled out first because int, for one, has a field of its own type and would
    /// recurse for ever. Declared leaves out static fields, which prevents the same with structs
    /// that hold a static of their own type.
    /// </summary>
    private static bool MayRefer(Type type) => type.IsValueType
        ? !type.IsPrimitive && type.GetFields(Declared).Any(field => MayRefer(field.FieldType))
        : !type.IsPointer;
}
