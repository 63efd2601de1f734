using Emberholt.Engine.Content;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Patching;

/// <summary>
/// The shipped content with the installed patch laid over it. A patch is one ZIP, named after its version, that holds
/// every change since the shipped content; so installing it is one rename, which happens or does not.
/// </summary>
/// <param name="folder">Holds the patch of this build of the program.</param>
/// <param name="shipped">What the patch lies over.</param>
/// <param name="load">Loads content, and throws when it is unsound.</param>
public sealed class PatchedContent(string folder, ContentSource shipped, Func<ContentSource, ContentLibrary> load)
{
    public static readonly Version EmptyVersion = new(0, 0);

    private readonly Lock loading = new();
    private ContentLibrary? library;

    /// <summary>A last trial of a new patch, too slow for every start. It throws when the content will not do.</summary>
    public Action<ContentLibrary>? TryOut { get; init; }

    /// <summary><see cref="EmptyVersion"/> while there is no patch.</summary>
    public Version InstalledVersion => StoredVersions().Max() ?? EmptyVersion;

    /// <summary>Why an installed patch was thrown away when it was loaded, if it was.</summary>
    public Exception? Discarded { get; private set; }

    /// <summary>
    /// Loads the content once, on any thread. A patch that no longer loads is removed, so that it is fetched again.
    /// </summary>
    public ContentLibrary Load()
    {
        using var exclusive = loading.EnterScope();
        while (library is null && InstalledVersion is var version && version != EmptyVersion)
        {
            var zip = File.ReadAllBytes(PathOf(version));
            try
            {
                library = load(shipped.WithFiles(PatchArchive.Unpack(zip)));
            }
            catch (Exception damage)
            {
                Discarded = damage;
                File.Delete(PathOf(version));
            }
        }

        return library ??= load(shipped);
    }

    /// <summary>Keeps a patch only once the content has loaded with it. Throws, and changes nothing, otherwise.</summary>
    public void Install(Version version, byte[] zip)
    {
        var files = PatchArchive.Unpack(zip);
        var patched = load(shipped.WithFiles(files));
        foreach (var path in files.Keys)
        {
            PatchMedia.Check(patched, path);
        }

        TryOut?.Invoke(patched);
        AtomicFile.Write(PathOf(version), zip);
        library = patched;
    }

    /// <summary>Frees the room of the patches that the installed one has replaced.</summary>
    public void RemoveOlderPatches()
    {
        foreach (var version in StoredVersions().OrderDescending().Skip(1))
        {
            File.Delete(PathOf(version));
        }
    }

    private string PathOf(Version version) => Path.Combine(folder, $"{version}.zip");

    private IEnumerable<Version> StoredVersions() => (Directory.Exists(folder) ? Directory.GetFiles(folder, "*.zip") : [])
        .Select(file => Version.TryParse(Path.GetFileNameWithoutExtension(file), out var version) ? version : null)
        .OfType<Version>();
}
