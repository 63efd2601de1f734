namespace Emberholt.Engine.Patching;

/// <summary>The outcome of asking the web host for updates.</summary>
/// <param name="Status">What is needed.</param>
/// <param name="PatchSize">In bytes.</param>
/// <param name="ReleaseNotes">As the host wrote them.</param>
public sealed record UpdateMetadata(UpdateStatus Status, long PatchSize, string ReleaseNotes);
