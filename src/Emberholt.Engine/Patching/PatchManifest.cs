using System.Text.Json;
using System.Text.Json.Serialization;

namespace Emberholt.Engine.Patching;

/// <summary>The web host's document about the newest content. One without members says that nothing is new.</summary>
public sealed record PatchManifest
{
    public const string Path = "/patch.json";

    /// <summary>The oldest program that may play.</summary>
    public Version? MinimumBuild { get; init; }

    /// <summary>The version of the content in the patch.</summary>
    public Version? Version { get; init; }

    /// <summary>The address of the ZIP, whole or relative to this document's.</summary>
    public string File { get; set; } = "";

    public long Size { get; init; }

    /// <summary>Of the ZIP, in hexadecimal.</summary>
    public string Sha256 { get; set; } = "";

    public string? Notes { get; init; }

    /// <summary>None for an empty document.</summary>
    /// <exception cref="JsonException">It is not a manifest.</exception>
    public static PatchManifest? Parse(string json) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, PatchJson.Default.PatchManifest);

    public UpdateStatus StatusFor(Version build, Version installedContent) =>
        MinimumBuild > build ? UpdateStatus.NewBuildRequired
        : Version > installedContent ? UpdateStatus.ContentUpdateRequired
        : UpdateStatus.NoUpdateRequired;
}

/// <summary>Generated, because reading by reflection would hold up every start.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PatchManifest))]
internal sealed partial class PatchJson : JsonSerializerContext;
