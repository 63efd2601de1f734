using Emberholt.Engine.Input;

namespace Emberholt.Engine.UI;

/// <summary>A widget that the player works with the pointer or the keys.</summary>
public abstract class Control : Widget, IHoverHandler, IPressHandler
{
    private const float DisabledOpacity = 0.55f;

    /// <summary>A control that is not interactable is dimmed and does nothing, but still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Deselect();
            }
        }
    } = true;

    /// <summary>Whether Tab visits this control.</summary>
    public bool TabStop { get; set; } = true;

    /// <summary>The colour of the frame that shows where the keys are.</summary>
    public Rgba FocusColor { get; set; } = Rgba.White;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public bool IsSelected { get; private set; }

    /// <summary>Clear it while the content itself shows why the control is disabled.</summary>
    public bool DimsWhenDisabled { get; set; } = true;

    protected virtual float ContentOpacity => Interactable || !DimsWhenDisabled ? 1 : DisabledOpacity;

    protected virtual bool ShowsFocusFrame => true;

    /// <summary>Takes the keys, if the control is shown and interactable.</summary>
    public void Select()
    {
        if (IsShown && Interactable)
        {
            UISystem.Of(Peer).Select(this);
        }
    }

    public void Deselect()
    {
        if (IsSelected)
        {
            UISystem.Of(Peer).Select(null);
        }
    }

    void IHoverHandler.OnPointerEnter() => IsHovered = true;

    void IHoverHandler.OnPointerExit() => IsHovered = false;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        IsPressed = Accepts(pointer);
        if (IsPressed)
        {
            OnPressed(pointer);
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected bool Accepts(PointerEvent pointer) => Interactable && pointer.Button == PointerButton.Left;

    protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    /// <summary>What Enter does while the control is selected.</summary>
    protected internal virtual void Activate()
    {
    }

    /// <summary>Called every frame while the control is selected.</summary>
    protected internal virtual void OnKeys(InputState input)
    {
    }

    protected internal virtual void OnSelected() => IsSelected = true;

    protected internal virtual void OnDeselected() => IsSelected = false;

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        IsPressed = false;
        Deselect();
    }

    protected override void DrawChildren(Painter painter)
    {
        using (painter.Faded(ContentOpacity))
        {
            base.DrawChildren(painter);
        }

        if (IsSelected && ShowsFocusFrame)
        {
            painter.Frame(Rect, FocusColor);
        }
    }
}
