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
        var active = NetServer.IsActive;
        if (!active)
        {
            Log.Warning($"[Server] function '{Signature(file, member)}' called on client");
        }

        return active;
    }

    public static bool RequireClient([CallerMemberName] string member = "", [CallerFilePath] string file = "")
    {
        var active = NetClient.IsActive;
        if (!active)
        {
            Log.Warning($"[Client] function '{Signature(file, member)}' called on server");
        }

        return active;
    }

    private static string Signature(string file, string member) => $"{file.Split('/', '\\')[^1].Split('.')[0]}.{member}";
}
