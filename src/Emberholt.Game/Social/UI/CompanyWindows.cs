namespace Emberholt.Game.Social;

/// <summary>Adds the windows of chat, friends, parties and guilds to the scene, with their buttons on the HUD.</summary>
internal static class CompanyWindows
{
    public static void Build(UIConfirmation confirmation)
    {
        var hud = Hud.Current;
        AddChatAndFriends(hud, confirmation);
        AddParty(hud);
        AddGuild(hud, confirmation);
        hud.Shortcuts.Add("title", "Titles", Key.T).Switches(Place(UIInventoryTitle.Build()).panel);
    }

    private static void AddChatAndFriends(Hud hud, UIConfirmation confirmation)
    {
        var emojis = Place(UIEmojie.Build());
        var chat = UIChat.Build(Opens(HudButtons.Create("emoji", "Emojis", Key.J), emojis.panel, emojis.Show));
        chat.BecomeSingleton();
        hud.BottomLeft.Append(chat.Object);

        var friends = Place(UIFriends.Build(confirmation, chat));
        Opens(hud.Shortcuts.Add("friends", "Friends", Key.F), friends.panel, friends.Show);
    }

    private static void AddParty(Hud hud)
    {
        hud.Shortcuts.partyPanel = Place(UIParty.Build()).panel;
        hud.TopLeft.Append(UIPartyHUD.Build().Object);
        hud.Banners.Append(new UIPartyInvite().Object);
    }

    private static void AddGuild(Hud hud, UIConfirmation confirmation)
    {
        var guild = Place(UIGuild.Build(confirmation));
        hud.Shortcuts.guildPanel = guild.panel;
        guild.Object.Add(new UIButtonGuild { m_Panel = hud.Shortcuts.guildButton.OnClick(guild.Show) });
        hud.Banners.Append(new UIGuildInvite().Object);
        Place(UINpcGuildManagement.Build(confirmation));
    }

    private static T Place<T>(T window) where T : Component
    {
        Scene.Current.Add(window.Object);
        return window;
    }

    /// <summary>The button closes an open window, and opens a closed one in the window's own way.</summary>
    private static Button Opens(Button button, Widget panel, Action show) => button.OnClick(() =>
    {
        if (panel.Visible)
        {
            panel.Visible = false;
        }
        else
        {
            show();
        }
    });
}
