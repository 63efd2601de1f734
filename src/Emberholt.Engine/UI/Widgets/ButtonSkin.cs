using Emberholt.Engine.Graphics;

namespace Emberholt.Engine.UI;

/// <summary>The backgrounds of a button's states. A state without one shows <paramref name="Normal"/>.</summary>
/// <param name="Chosen">Shown while <see cref="Button.Chosen"/>: the open tab, the picked row.</param>
/// <param name="RestTint">Tints it while the pointer is elsewhere, in place of a hover sprite.</param>
public sealed record ButtonSkin(
    Sprite? Normal,
    Sprite? Hover = null,
    Sprite? Pressed = null,
    Sprite? Disabled = null,
    Sprite? Chosen = null,
    Rgba? RestTint = null);
