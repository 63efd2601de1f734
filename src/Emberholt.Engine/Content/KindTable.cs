/*
 * Finds the class that a name in the content stands for, among the concrete components and data
 * assets of the given assemblies.
 */
using System.Reflection;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Content;

/// <summary>The classes of components and data assets that content may name.</summary>
internal sealed class KindTable(Assembly[] assemblies)
{
    /// <summary>
    /// An assembly listed twice would otherwise make each of its names ambiguous.
    /// </summary>
    private readonly ILookup<string, Type> kinds = assemblies.Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset))))
        .ToLookup(type => type.Name);

    /// <summary>
    /// Filters by base class before counting, so a component and an asset may share a name.
    /// </summary>
    public Type Find<TBase>(string name, string where) =>
        kinds[name].Where(type => type.IsSubclassOf(typeof(TBase))).ToArray() switch
        {
            [var only] => only,
            [] => throw new ContentException(where, $"'{name}' is no kind of {typeof(TBase).Name}"),
            _ => throw new ContentException(where, $"more than one class is named '{name}'"),
        };
}
