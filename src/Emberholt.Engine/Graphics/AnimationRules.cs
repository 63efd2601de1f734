using Emberholt.Engine.Content;

namespace Emberholt.Engine.Graphics;

/// <summary>
/// Which clip an <see cref="Animator"/> plays: that of the first rule that holds and whose clip the sheet has.
/// </summary>
public sealed class AnimationRules : DataAsset
{
    public AnimationRule[] Rules { get; init; } = [];

    /// <summary>
    /// The float parameters, x and y, that choose among a clip's _down, _up, _left and _right; or neither.
    /// </summary>
    public string[] Facing { get; init; } = [];

    protected internal override string? FindFault() =>
        Facing.Length is not (0 or 2) ? "facing takes two parameter names"
        : Rules.Length > 32 ? "there are more than 32 rules"
        : null;
}

/// <summary>One clip and the parameter that calls for it.</summary>
public sealed class AnimationRule
{
    /// <summary>
    /// A bool parameter, or a trigger, which holds until the clip ends. Without it the rule always holds.
    /// </summary>
    public string? When { get; init; }

    public string Clip { get; init; } = "";

    /// <summary>Otherwise it stays on its last frame.</summary>
    public bool Loop { get; init; } = true;

    /// <summary>The by-name message that the animator's object gets when the clip begins.</summary>
    public string? OnStart { get; init; }

    /// <summary>The by-name message that it gets when the clip has played through for the first time.</summary>
    public string? OnEnd { get; init; }
}
