namespace Emberholt.Art.Core;

/// <summary>Where the tool reads and writes, found from the solution file above the running program.</summary>
public static class Folders
{
    private static readonly string Root = FindRoot();

    public static string Source(string path) => Path.Combine(Root, "tools", "Emberholt.Art", "Sources", path);

    /// <summary>The full path of a file to write under content/. Its folder is created.</summary>
    public static string Content(string path) => Prepare(Path.Combine(Root, "content", path));

    /// <summary>The full path of a file to write under artifacts/art/. Its folder is created.</summary>
    public static string Preview(string path) => Prepare(Path.Combine(Root, "artifacts", "art", path));

    private static string Prepare(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Emberholt.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("The art tool runs only inside the repository.");
    }
}
