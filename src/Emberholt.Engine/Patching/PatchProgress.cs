namespace Emberholt.Engine.Patching;

/// <summary>How far a patch has come, from 0 to 1, with a line for the player.</summary>
public readonly record struct PatchProgress(float Value, string Status);
