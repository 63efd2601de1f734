using System.Security.Cryptography;
using System.Text;
using Emberholt.Engine.Services;
using Emberholt.LocalServer.Storage;

namespace Emberholt.Desktop.Launch;

/// <summary>
/// One player's folder: preferences, the local server's saves, and the account that stands in for a sign-in.
/// </summary>
public sealed class Profile : IDisposable
{
    private const int TokenDigits = 64;
    private const int AccountDigits = 9;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream claim;

    /// <exception cref="IOException">The profile is being played, or cannot be read or written.</exception>
    public Profile(string folder)
    {
        Folder = folder;
        claim = FolderClaim.Take(folder, "game");
        var path = Path.Combine(folder, "account");
        if (!File.Exists(path))
        {
            CreateAccount(path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            // It may have been copied, or restored from a backup, with whatever mode that gave it.
            File.SetUnixFileMode(path, OwnerOnly);
        }

        if (File.ReadAllLines(path) is not [var account, var token])
        {
            claim.Dispose();
            throw new IOException($"{path} should hold two lines: the account's name and its token");
        }

        Account = account;
        Token = token;
    }

    public string Folder { get; }
    public string Account { get; }
    public string Token { get; }
    public string PreferencesFile => Path.Combine(Folder, "preferences.json");
    public string SavesFolder => Path.Combine(Folder, "saves");

    /// <summary>
    /// Each build and web host has its own. A patch fits only the content that it was made for, and one from elsewhere
    /// must not reach the local server, which drops from its saves whatever the content no longer has.
    /// </summary>
    /// <param name="webHost">None for local play.</param>
    public string PatchFolder(string? webHost) =>
        Path.Combine(Folder, "patches", AppHost.EngineVersion, webHost is null ? "local" : FolderNameOf(webHost));

    public void Dispose() => claim.Dispose();

    private static string FolderNameOf(string webHost) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(webHost.TrimEnd('/'))).AsSpan(0, 8));

    private static void CreateAccount(string path)
    {
        var account = "player_" + RandomNumberGenerator.GetHexString(AccountDigits, lowercase: true);
        var token = RandomNumberGenerator.GetHexString(TokenDigits);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        var draft = path + ".tmp";
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(Encoding.UTF8.GetBytes($"{account}\n{token}\n"));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path);
    }
}
