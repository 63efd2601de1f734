/*
 * Builds the social windows for the current HUD and ties them to the buttons that open them. Build
 * runs the three Add methods in turn and then places the titles window itself. The confirmation it
 * receives is passed on to the friends, guild and guild management windows, so they share one
 * dialog.
 */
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
        hud.Shortcuts.Add("title", "Titles", Key.T).Switches(Ui.Place(UIInventoryTitle.Build()).panel);
    }

    private static void AddChatAndFriends(Hud hud, UIConfirmation confirmation)
    {
        // Order matters here: the chat is built around the button that opens the emojis, and the
        // friends window takes the finished chat.
        var emojis = Ui.Place(UIEmojie.Build());
        var chat = UIChat.Build(HudButtons.Create("emoji", "Emojis", Key.J).Switches(emojis.panel, emojis.Show));
        chat.BecomeSingleton();
        hud.BottomLeft.Append(chat.Object);

        var friends = Ui.Place(UIFriends.Build(confirmation, chat));
        hud.Shortcuts.Add("friends", "Friends", Key.F).Switches(friends.panel, friends.Show);
    }

    private static void AddParty(Hud hud)
    {
        hud.Shortcuts.partyPanel = Ui.Place(UIParty.Build()).panel;
        hud.TopLeft.Append(UIPartyHUD.Build().Object);
        hud.OverActions.Append(Ui.Place(new UIPartyInvite()).place);
    }

    private static void AddGuild(Hud hud, UIConfirmation confirmation)
    {
        var guild = Ui.Place(UIGuild.Build(confirmation));
        hud.Shortcuts.guildPanel = guild.panel;
        // OnClick also hooks up the button here: a press runs guild.Show, and m_Panel gets what
        // OnClick returns.
        guild.Object.Add(new UIButtonGuild { m_Panel = hud.Shortcuts.guildButton.OnClick(guild.Show) });
        guild.Object.Add(new HotKeyExcuse { key = Key.U, button = hud.Shortcuts.guildButton, why = static _ => "No guild" });
        hud.OverActions.Append(Ui.Place(new UIGuildInvite()).place);
        Ui.Place(UINpcGuildManagement.Build(confirmation));
    }
}
