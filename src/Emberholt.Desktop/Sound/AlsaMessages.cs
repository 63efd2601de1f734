using System.Runtime.InteropServices;

namespace Emberholt.Desktop.Sound;

/// <summary>Linux's sound library prints a line for every device that it tries and does not find.</summary>
internal static unsafe class AlsaMessages
{
    public static void MuteDuring(Action probe)
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            probe();
            return;
        }

        var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)export;
        setHandler(&Ignore);
        try
        {
            probe();
        }
        finally
        {
            setHandler(null);
        }
    }

    // In C the caller clears the arguments away, so a handler need not declare them.
    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
