namespace Emberholt.Engine.Scenes;

/// <summary>The repeating steps that a kind of component overrides.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    Fixed = 1,
    Frame = 2,
    Late = 4,
    TriggerStay = 8,
}
