namespace Emberholt.Game.Social;

/// <summary>The chat window: the global and the trade history, and the input.</summary>
public sealed partial class UIChat : Component
{
    private const float CaretDelay = 0.1f;

    private static readonly PeerLocal<UIChat?> First = new();

    public required Widget panel;
    public required TextField messageInput;
    public required Button sendButton;
    public required Widget content;
    public required Widget contentTrade;
    public required ScrollView scrollRect;
    public required Widget notificationIcon;
    public required Button openButton;
    public required Tabs channelTabs;
    public required ChatFade fade;
    public Key[] activationKeys = [Key.Enter, Key.KeypadEnter];
    public int keepHistory = 100;
    public int currentChannel;

    /// <summary>Keeps the key that submitted a line from focusing the input again.</summary>
    private bool eatActivation;
    private bool isWriting;

    public static UIChat? singleton => First.Value.OrNone();

    public bool IsOpen
    {
        get => panel.Visible;
        set
        {
            panel.Visible = channelTabs.Visible = value;
            if (value)
            {
                RemoveNotification();
            }
        }
    }

    /// <summary>The HUD is dormant until the player has started, and by then the first lines have come.</summary>
    public void BecomeSingleton() => First.Value = singleton ?? this;

    public void AddMessage(ChatMessage message, int channel)
    {
        if (channel is not (PlayerChat.GlobalChannel or PlayerChat.TradeChannel))
        {
            return;
        }

        var history = (channel == PlayerChat.TradeChannel ? contentTrade : content).Object;
        HalveIfFull(history);
        var entry = message.textPrefab.Instantiate(history).Require<UIChatEntry>();
        entry.text.Text = message.Construct().ReplaceLineEndings(" ");
        entry.message = message;
        fade.Wake();
        AutoScroll();
    }

    public void AddNotification() => notificationIcon.Visible = !IsOpen;

    public void RemoveNotification() => notificationIcon.Visible = false;

    public void SwitchChannelGlobal() => SwitchChannel(PlayerChat.GlobalChannel);

    public void SwitchChannelTrade() => SwitchChannel(PlayerChat.TradeChannel);

    public void AutoScroll() => scrollRect.ScrollToBottom();

    public void MoveTextEnd() => messageInput.MoveCaretToEnd();

    public void OnEntryClicked(UIChatEntry entry)
    {
        if (entry.CanReply)
        {
            StartLine(entry.message.replyPrefix);
            After(CaretDelay, MoveTextEnd);
        }
    }

    /// <summary>Opens the chat with the caret after a beginning.</summary>
    public void StartLine(string beginning)
    {
        IsOpen = true;
        messageInput.Text = beginning;
        messageInput.Select();
    }

    // Enter is offered in the interface's turn, before the game's keys read the frame, so that the letters typed
    // with it go into the input and open no window. The chat that was enabled last listens; one that stopped ignores it.
    protected override void OnEnabled() =>
        UISystem.Current.UnclaimedEnter.SetListener(this, static chat => chat.OnUnclaimedEnter());

    protected override void OnFrame()
    {
        if (Player.localPlayer is not { } player)
        {
            return;
        }

        messageInput.CharacterLimit = player.chat.maxLength;
        eatActivation = false;
        ReportTyping(player);
    }

    private void OnUnclaimedEnter()
    {
        if (IsRunning && Player.localPlayer is not null && Utils.AnyKeyDown(activationKeys) && !eatActivation)
        {
            StartLine(messageInput.Text);
        }
    }

    /// <summary>Lines leave their parent at once, so that several in one frame halve the history only once.</summary>
    private void HalveIfFull(SceneObject history)
    {
        if (history.Children.Count < keepHistory)
        {
            return;
        }

        foreach (var line in history.Children.Take(history.Children.Count / 2).ToList())
        {
            line.Active = false;
            line.SetParent(null);
            line.Destroy();
        }
    }

    private void SwitchChannel(int channel)
    {
        currentChannel = channelTabs.Index = channel;
        content.Visible = channel == PlayerChat.GlobalChannel;
        contentTrade.Visible = channel == PlayerChat.TradeChannel;
        AutoScroll();
    }

    private void ReportTyping(Player player)
    {
        if (InputState.Current.IsScreenKeyboardVisible == isWriting)
        {
            return;
        }

        isWriting = !isWriting;
        if (isWriting)
        {
            player.CmdIsWriting();
        }
        else
        {
            player.CmdEndWriting();
        }
    }

    private void OnEditEnded(string text)
    {
        if (Utils.AnyKeyDown(activationKeys) || AppHost.Current.Platform is PlatformKind.Android or PlatformKind.IPhone)
        {
            Submit(text);
            eatActivation = true;
        }
    }

    private void OnSendClicked()
    {
        Submit(messageInput.Text);
        UIUtils.DeselectCarefully();
    }

    private void Submit(string text)
    {
        messageInput.Text = Player.localPlayer?.chat.OnSubmit(text, currentChannel) ?? "";
        MoveTextEnd();
    }
}
