/*
 * Builds one template for each look of a chat line; PlayerChat's channels hold them, and UIChat
 * instantiates the one that a message names.
 */
namespace Emberholt.Game.Social;

/// <summary>The templates of the chat's lines, told apart by colour.</summary>
public static class ChatLines
{
    public static readonly Template Local = Line(Theme.Light);
    public static readonly Template Whisper = Line(Rgba.FromRgb(0xf7a8cf));
    public static readonly Template Party = Line(Rgba.FromRgb(0x57f6b3));
    public static readonly Template Guild = Line(Rgba.FromRgb(0x8fc8ff));
    public static readonly Template Info = Line(Rgba.FromRgb(0xb9b4c7));
    public static readonly Template Supporter = Line(Theme.Gold);
    public static readonly Template Admin = Line(Rgba.FromRgb(0xff8f5e));

    private static Template Line(Rgba color) => Ui.Prefab(() =>
    {
        var text = Ui.Paragraph().Literal().Colored(color);
        // The entry sits on the label's own object, because UIChat.AddMessage requires a
        // UIChatEntry on each instance.
        return text.As(new UIChatEntry { text = text });
    });
}
