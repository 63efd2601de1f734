namespace Emberholt.Engine.Patching;

/// <summary>How far a patch has come, from 0 to 1, with a line for the player.</summary>
public readonly record struct PatchProgress(float Value, string Status);

/// <summary>A failure: a text for the player, and its cause for the log.</summary>
public readonly record struct PatchError(string Text, Exception? Error);
