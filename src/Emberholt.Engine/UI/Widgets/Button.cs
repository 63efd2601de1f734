using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>A control that is clicked. Its caption or icon is a child.</summary>
public class Button : Control, IClickHandler
{
    public UIEvent Clicked { get; } = new();

    public ButtonSkin? Skin { get; set; }

    /// <summary>Marks this button as the current one of its group. A chosen button is never dimmed.</summary>
    public bool Chosen { get; set; }

    /// <summary>Enter, Escape or both: such a key presses the frontmost button that names it.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    /// <summary>The first label inside.</summary>
    public Label Caption => field ??= Object.GetInChildren<Label>()
        ?? throw new InvalidOperationException($"The button '{Object.Name}' has no label.");

    /// <summary>The first image inside.</summary>
    public Image Icon => field ??= Object.GetInChildren<Image>()
        ?? throw new InvalidOperationException($"The button '{Object.Name}' has no image.");

    protected override float ContentOpacity => Chosen ? 1 : base.ContentOpacity;

    protected override bool IsOpaque => (Skin?.Normal ?? Background) is not null;

    private bool IsDown => IsPressed && IsHovered && Interactable;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Activate();
        }
    }

    protected internal override void Activate() => Clicked.Invoke();

    protected override void Draw(Painter painter)
    {
        var state = this switch
        {
            { Chosen: true } => Skin?.Chosen ?? Skin?.Pressed,
            { Interactable: false } => Skin?.Disabled,
            { IsDown: true } => Skin?.Pressed ?? Skin?.Hover,
            { IsHovered: true } => Skin?.Hover,
            _ => null,
        };
        var lit = Chosen || (IsHovered && Interactable);
        var tint = lit ? Rgba.White : Skin?.RestTint ?? Rgba.White;
        painter.Sprite(state ?? Skin?.Normal ?? Background, Rect, BackgroundColor * tint);
    }

    protected override void DrawChildren(Painter painter)
    {
        using var sunk = painter.Shifted(new Vector2(0, IsDown ? UIScale.Pixel : 0));
        base.DrawChildren(painter);
    }
}
