/*
 * Builds the chat's widgets and wires them to one UIChat. The panel holds the two histories and
 * the input; the bar below it holds the buttons and the channel tabs. Folding hides the panel and
 * the tabs, while the bar stays, so the chat can be opened again.
 */
namespace Emberholt.Game.Social;

// The chat's corner of the HUD: the panel, over a row with the button that folds it away.
public sealed partial class UIChat
{
    private const float Width = 350;
    private const float HistoryHeight = 110;

    /// <param name="emojiButton">Lies beside the chat's own button.</param>
    public static UIChat Build(Button emojiButton)
    {
        // Both histories share one scroll view. Trade starts hidden, which matches currentChannel
        // starting at 0, the global one.
        var scrollRect = Ui.BareScroll(
            HistoryHeight,
            Ui.Column().Spaced(0).Out(out var content),
            Ui.Column().Spaced(0).Hidden().Out(out var contentTrade));
        var panel = Ui.Panel(
            scrollRect,
            Ui.Row(
                Ui.Field("Press Enter to chat").Grows().Out(out var messageInput),
                Ui.ArrowButton("right").Named("Send").Tip("Send").Out(out var sendButton)).Spaced(Theme.SmallGap));
        var openButton = HudButtons.Create("chat", "Chat", Key.None);
        // Hidden until a whisper arrives while the panel is folded; opening the chat hides it
        // again.
        openButton.Append(Ui.Label("!").Bold().Colored(Theme.Gold).Outlined().Floating(Anchor.TopRight, 4, -2)
            .Hidden().Out(out var notificationIcon));
        var channelTabs = Ui.Tabs("Global", "Trade");
        var bar = Ui.Row(openButton, emojiButton, channelTabs).Spaced(UIScale.Pixel);
        var corner = Ui.Column(panel, bar).Spaced(UIScale.Pixel);
        var chat = new UIChat
        {
            panel = panel.Wide(Width).Padded(Theme.Gap),
            messageInput = messageInput,
            sendButton = sendButton,
            content = content,
            contentTrade = contentTrade,
            scrollRect = scrollRect,
            notificationIcon = notificationIcon,
            openButton = openButton,
            channelTabs = channelTabs,
            fade = corner.As(new ChatFade { panel = panel, input = messageInput, corner = corner }),
        };
        openButton.Clicked.Wire(() => chat.IsOpen = !chat.IsOpen);
        // The tabs are found by channel number, so their captions must stand in that order.
        channelTabs.Buttons[PlayerChat.GlobalChannel].OnClick(chat.SwitchChannelGlobal);
        channelTabs.Buttons[PlayerChat.TradeChannel].OnClick(chat.SwitchChannelTrade);
        messageInput.EditEnded.Wire(chat.OnEditEnded);
        sendButton.Clicked.Wire(chat.OnSendClicked);
        // The chat is attached above its histories, which is how a clicked UIChatEntry finds it
        // among its parents.
        return corner.As(chat);
    }
}
