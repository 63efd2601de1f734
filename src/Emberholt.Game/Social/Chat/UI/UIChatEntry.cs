/*
 * Holds one shown message with its label, turns the label italic under the pointer, and passes a
 * click up to the UIChat above it.
 */
namespace Emberholt.Game.Social;

/// <summary>One line of the chat window. A click starts a whisper to its sender.</summary>
public sealed class UIChatEntry : Component, IHoverHandler, IClickHandler
{
    public required Label text;
    public ChatMessage message;
    public FontFace mouseOverStyle = FontFace.Italic;
    public FontFace defaultStyle;

    public bool CanReply => !string.IsNullOrWhiteSpace(message.replyPrefix);

    void IHoverHandler.OnPointerEnter()
    {
        if (CanReply)
        {
            defaultStyle = text.Face;
            text.Face = mouseOverStyle;
        }
    }

    void IHoverHandler.OnPointerExit() => text.Face = defaultStyle;

    /// <summary>
    /// A line already taken out of the history has no UIChat above it, and its click does nothing.
    /// </summary>
    void IClickHandler.OnPointerClick(PointerEvent pointer) => Object.GetInParents<UIChat>()?.OnEntryClicked(this);
}
