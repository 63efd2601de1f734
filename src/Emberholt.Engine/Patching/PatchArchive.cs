using System.IO.Compression;

namespace Emberholt.Engine.Patching;

/// <summary>Reads the ZIP of a patch. Its entries are never written out as files.</summary>
internal static class PatchArchive
{
    private const long MaxUnpackedBytes = 512L << 20;

    private static readonly string[] ContentExtensions = [".json", ".png", ".wav", ".tmj"];

    /// <summary>The files, by their path in the content.</summary>
    /// <exception cref="InvalidDataException">It is no ZIP, or holds anything but content.</exception>
    public static Dictionary<string, byte[]> Unpack(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        var files = new Dictionary<string, byte[]>();
        var room = MaxUnpackedBytes;
        foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
        {
            CheckPath(entry.FullName);
            if (entry.Length < 0 || entry.Length > room)
            {
                throw new InvalidDataException("The patch unpacks to more than any content needs.");
            }

            room -= entry.Length;
            using var stream = entry.Open();
            stream.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
        }

        return files;
    }

    private static void CheckPath(string path)
    {
        if (path.AsSpan().ContainsAny('\\', ':') || path.Split('/').Any(step => step is "" or "." or ".."))
        {
            throw new InvalidDataException($"'{path}' leaves the content folder.");
        }

        if (!ContentExtensions.Contains(Path.GetExtension(path)))
        {
            throw new InvalidDataException($"'{path}' is not a content file.");
        }
    }
}
