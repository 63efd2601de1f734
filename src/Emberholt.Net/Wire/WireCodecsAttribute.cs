namespace Emberholt.Net.Wire;

/// <summary>
/// Marks a class whose static methods <c>void Any(NetWriter, T)</c> and <c>T Any(NetReader)</c> give the layout of T
/// in replicated properties and remote calls.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WireCodecsAttribute : Attribute;
