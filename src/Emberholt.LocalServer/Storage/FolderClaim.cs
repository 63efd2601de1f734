namespace Emberholt.LocalServer.Storage;

/// <summary>Keeps two processes from working in one folder. A claim ends with its process, however that ends.</summary>
public static class FolderClaim
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder if need be, and holds it until the result is disposed.</summary>
    /// <exception cref="IOException">Another process holds it, or it cannot be written.</exception>
    public static FileStream Take(string folder, string holder)
    {
        try
        {
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, OwnerOnly);
            var path = Path.Combine(folder, holder + ".lock");
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"{folder} is in use by another {holder} or cannot be written", problem);
        }
    }
}
