/*
 * Downloads a patch into one buffer of the size that its manifest states, and returns it only if
 * length and hash both match. Fetch does the checking and calls Read for each piece of the body.
 * The type of exception matters, since PatchDownloader picks the player's text by it.
 */
using System.Security.Cryptography;
using Emberholt.Engine.Services;

namespace Emberholt.Engine.Patching;

/// <summary>Downloads the ZIP of a patch, and checks it against its manifest.</summary>
internal static class PatchTransfer
{
    private const int MaxBytes = 256 << 20;

    private static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(30);

    /// <exception cref="InvalidDataException">What arrived is not what the manifest describes.</exception>
    public static async Task<byte[]> Fetch(Uri address, PatchManifest manifest, Action<long> received)
    {
        if (manifest.Size is <= 0 or > MaxBytes)
        {
            throw new InvalidDataException($"No patch has {manifest.Size} bytes.");
        }

        var client = HttpWebClient.ClientFor(address)
            ?? throw new HttpRequestException($"Not an HTTPS address: {address}");
        // Returns once the headers are in, so that the loop below can report progress while the
        // body arrives.
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();

        var zip = new byte[manifest.Size];
        // Reports the running total after each read: pieces of 6 and 4 bytes give 6, then 10.
        for (var length = 0; length < zip.Length; received(length))
        {
            var read = await Read(body, zip.AsMemory(length));
            length += read > 0
                ? read
                : throw new InvalidDataException($"The patch ends after {length} of {zip.Length} bytes.");
        }

        // The loop stops at a full buffer, so only one more read shows whether the body ends
        // there.
        if (await Read(body, new byte[1]) > 0)
        {
            throw new InvalidDataException($"The patch is longer than {zip.Length} bytes.");
        }

        return Convert.ToHexString(SHA256.HashData(zip)).Equals(manifest.Sha256, StringComparison.OrdinalIgnoreCase)
            ? zip
            : throw new InvalidDataException("The patch does not have its SHA-256.");
    }

    private static async Task<int> Read(Stream body, Memory<byte> buffer)
    {
        // A new timer for each read limits the silence between pieces, not the whole download.
        using var stall = new CancellationTokenSource(LongestStall);
        try
        {
            return await body.ReadAsync(buffer, stall.Token);
        }
        catch (IOException broken)
        {
            // Not to be mistaken for a failure of the disk.
            throw new HttpRequestException("The connection broke.", broken);
        }
    }
}
