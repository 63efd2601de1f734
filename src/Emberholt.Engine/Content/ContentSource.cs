/*
 * Keeps a table from relative path to a function that yields the file's bytes. Each method that
 * adds or removes files copies the table into a new source, so a source never changes once made,
 * and a later layer replaces an earlier file only where the path is the same. Files from a folder
 * are read from disk at each Read, while those given as text or bytes stay in memory.
 */
using System.Text;

namespace Emberholt.Engine.Content;

/// <summary>The content files by relative path: folders and single files, each laid over those before it.</summary>
public sealed class ContentSource
{
    private readonly Dictionary<string, Func<byte[]>> files;

    private ContentSource(Dictionary<string, Func<byte[]>> files) => this.files = files;

    public static ContentSource Empty { get; } = new([]);

    /// <summary>The <c>content</c> folder beside the program or above it.</summary>
    public static string FindShippedFolder()
    {
        // Climbs from the program's directory to the root of the drive. A folder named content
        // counts only if it holds layers.json, so an unrelated one on the way is passed over.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "layers.json")))
            {
                return candidate;
            }
        }

        throw new ContentException(AppContext.BaseDirectory, "there is no content folder here or above");
    }

    public static ContentSource Shipped() => Empty.WithFolder(FindShippedFolder());

    public ContentSource WithFolder(string folder)
    {
        var merged = new Dictionary<string, Func<byte[]>>(files);
        // The paths are listed now but read later: a file added afterwards is not seen, and one
        // deleted afterwards makes Read throw an IO exception, not a ContentException.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Forward slashes on every platform, since List and Without split and compare paths by
            // them.
            merged[Path.GetRelativePath(folder, file).Replace('\\', '/')] = () => File.ReadAllBytes(file);
        }

        return new ContentSource(merged);
    }

    public ContentSource WithFile(string path, string text) => WithFile(path, Encoding.UTF8.GetBytes(text));

    public ContentSource WithFile(string path, byte[] bytes) => new(new(files) { [path] = () => bytes });

    public ContentSource WithFiles(IReadOnlyDictionary<string, byte[]> more)
    {
        var merged = new Dictionary<string, Func<byte[]>>(files);
        foreach (var (path, bytes) in more)
        {
            merged[path] = () => bytes;
        }

        return new ContentSource(merged);
    }

    /// <summary>All but the files below some top folders.</summary>
    public ContentSource Without(params string[] folders) =>
        new(files.Where(file => !folders.Contains(file.Key.Split('/')[0])).ToDictionary());

    public bool Exists(string path) => files.ContainsKey(path);

    public byte[] Read(string path) =>
        files.TryGetValue(path, out var read) ? read() : throw new ContentException(path, "there is no such file");

    /// <summary>The paths below a folder that have an extension, in ordinal order.</summary>
    public IEnumerable<string> List(string folder, string extension) => files.Keys
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)
            && path.EndsWith(extension, StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);
}
