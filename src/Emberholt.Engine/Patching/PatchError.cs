namespace Emberholt.Engine.Patching;

/// <summary>A failure: a text for the player, and its cause for the log.</summary>
public readonly record struct PatchError(string Text, Exception? Error);
