using System.Runtime.CompilerServices;
using Emberholt.Engine.Services;

namespace Emberholt.Net;

/// <summary>
/// Guards for operations of one side: <c>if (!NetSide.RequireServer()) return;</c>. The warning names the caller as
/// "Class.Member", the class being the source file's name up to its first dot.
/// </summary>
public static class NetSide
{
    public static bool RequireServer([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        if (!NetServer.IsActive)
        {
            Log.Warning($"[Server] function '{Signature(file, member)}' called on client");
        }

        return NetServer.IsActive;
    }

    public static bool RequireClient([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        if (!NetClient.IsActive)
        {
            Log.Warning($"[Client] function '{Signature(file, member)}' called on server");
        }

        return NetClient.IsActive;
    }

    private static string Signature(string file, string member) => $"{file.Split('/', '\\')[^1].Split('.')[0]}.{member}";
}
