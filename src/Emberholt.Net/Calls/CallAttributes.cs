namespace Emberholt.Net.Calls;

/// <summary>On a partial method <c>X</c>: the owning client calls it, and <c>OnX</c> runs on the server.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute;

/// <summary>On a partial method <c>X</c>: the server calls it, and <c>OnX</c> runs on every observing client.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ObserversCallAttribute : Attribute;

/// <summary>
/// On a partial method <c>X</c>: the server calls it, and <c>OnX</c> runs on the owner's client. A first parameter of
/// type <see cref="NetConnection"/> names another receiver; it does not travel, and <c>OnX</c> does not take it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnerCallAttribute : Attribute;
