using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Emberholt.Engine.Scenes;

namespace Emberholt.Engine.Content;

/// <summary>
/// The loaded content. Data assets and templates are read and checked at once; everything else on first use.
/// It is immutable and safe to share between peers and threads.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    private readonly ConcurrentDictionary<(Type, string), Lazy<object>> named = new();
    private readonly ConcurrentDictionary<Type, object> assetsByKind = new();
    private readonly Dictionary<string, JsonTemplate> templates = [];
    private readonly List<DataAsset> assets = [];
    private readonly ILookup<string, DataAsset> assetsByName;

    /// <param name="source">The files.</param>
    /// <param name="assemblies">Where the classes that the files name are found, besides the engine.</param>
    public ContentLibrary(ContentSource source, params Assembly[] assemblies) : this(source, assemblies, [])
    {
    }

    /// <inheritdoc cref="ContentLibrary(ContentSource, Assembly[])"/>
    /// <param name="headStarts">
    /// Each runs on a thread of its own while the assets and templates are read, and may <see cref="Load{T}"/> what
    /// needs neither. Its failure is left for whoever asks for that content.
    /// </param>
    public ContentLibrary(ContentSource source, Assembly[] assemblies, Action<ContentLibrary>[] headStarts)
    {
        Source = source;
        Layers = ReadLayers();
        Binder = new Binder(this);
        foreach (var headStart in headStarts)
        {
            Task.Factory.StartNew(() => headStart(this), TaskCreationOptions.LongRunning);
        }

        Kinds = new KindTable([typeof(ContentLibrary).Assembly, .. assemblies]);

        // Everything exists before anything is filled in, so that references may run in circles.
        var assetEntries = EntryReader.Read(this, "data");
        var templateEntries = EntryReader.Read(this, "templates");
        assets.AddRange(assetEntries.Select(CreateAsset));
        assetsByName = assets.ToLookup(asset => asset.Name);
        templateEntries.ForEach(DeclareTemplate);

        foreach (var (entry, asset) in assetEntries.Zip(assets))
        {
            Binder.Fields(asset.GetType(), entry.Json, entry.Where)(asset, null, true);
        }

        foreach (var entry in templateEntries)
        {
            templates[entry.Name].Compile(this, entry.Json, entry.Where);
        }

        Check(assetEntries);
    }

    /// <summary>The current peer's content.</summary>
    public static ContentLibrary Current => Peer.Current.Content;

    public ContentSource Source { get; }
    public LayerTable Layers { get; }
    public IEnumerable<Template> Templates => templates.Values;

    internal KindTable Kinds { get; }
    internal Binder Binder { get; }

    /// <summary>Every data asset of a kind, in the order of the files.</summary>
    public IReadOnlyList<T> All<T>() where T : DataAsset =>
        (T[])assetsByKind.GetOrAdd(typeof(T), static (_, assets) => assets.OfType<T>().ToArray(), assets);

    public T? FindAsset<T>(string name) where T : DataAsset => assetsByName[name].OfType<T>().FirstOrDefault();

    public T Asset<T>(string name) where T : DataAsset => (T)Asset(typeof(T), name, "data");

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    public Template Template(string name) =>
        FindTemplate(name) ?? throw new ContentException("templates", $"there is no template '{name}'");

    public T Load<T>(string name) where T : class, INamedContent<T> => (T)named.GetOrAdd(
        (typeof(T), name),
        static (key, library) => new Lazy<object>(() => T.Load(library, key.Item2)),
        this).Value;

    public JsonNode ReadJson(string path)
    {
        try
        {
            return JsonNode.Parse(Source.Read(path), null, Lenient) ?? throw new JsonException("it is null");
        }
        catch (JsonException exception)
        {
            throw new ContentException(path, exception.Message);
        }
    }

    /// <summary>Reads a file into a plain class or struct, by the same rules as a data asset's fields.</summary>
    public T ReadJson<T>(string path) => (T)Binder.Value(typeof(T), ReadJson(path), path)(null, true)!;

    /// <summary>
    /// A template with some fields of its root's components replaced. Keys are "Component.field"; a string for a field
    /// that takes a list or an object is read as JSON.
    /// </summary>
    public Template Vary(Template template, IEnumerable<KeyValuePair<string, JsonNode?>> overrides, string where) =>
        new VariedTemplate(this, template, overrides, where);

    internal DataAsset Asset(Type kind, string name, string where) =>
        assetsByName[name].Where(kind.IsInstanceOfType).ToArray() switch
        {
            [var only] => only,
            [] => throw new ContentException(where, $"there is no {kind.Name} '{name}'"),
            _ => throw new ContentException(where, $"more than one {kind.Name} is named '{name}'"),
        };

    private LayerTable ReadLayers()
    {
        const string Path = "layers.json";
        if (!Source.Exists(Path))
        {
            return new LayerTable(["Default"]);
        }

        return ReadJson(Path) is JsonArray { Count: <= LayerTable.Capacity } names
            ? new LayerTable([.. names.Select(name => $"{name}")])
            : throw new ContentException(Path, $"expected a list of at most {LayerTable.Capacity} names");
    }

    private DataAsset CreateAsset(Entry entry)
    {
        var kind = Kinds.Find<DataAsset>($"{entry.Json["kind"]}", entry.Where + ".kind");
        entry.Json.Remove("kind");
        var asset = (DataAsset)Activator.CreateInstance(kind, nonPublic: true)!;
        asset.Name = entry.Name;
        return asset;
    }

    private void DeclareTemplate(Entry entry)
    {
        if (!templates.TryAdd(entry.Name, new JsonTemplate(entry.Name)))
        {
            throw new ContentException(entry.Where, "another template has this name");
        }
    }

    private void Check(List<Entry> assetEntries)
    {
        // Peers and saves know assets and templates by the hash of their name.
        var names = new Dictionary<int, string>();
        foreach (var name in assets.Select(asset => asset.Name).Concat(templates.Keys))
        {
            var hash = StableHash.Of(name);
            if (!names.TryAdd(hash, name) && names[hash] != name)
            {
                throw new ContentException(name, $"its name has the same hash as '{names[hash]}'");
            }
        }

        // Building finds the paths that lead nowhere, and the built components judge their own fields.
        foreach (var template in templates.Values)
        {
            template.Check();
        }

        foreach (var (entry, asset) in assetEntries.Zip(assets))
        {
            if (asset.FindFault(this) is { } fault)
            {
                throw new ContentException(entry.Where, fault);
            }
        }
    }
}
