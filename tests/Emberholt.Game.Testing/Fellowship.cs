using Emberholt.Testing;

namespace Emberholt.Game.Testing;

/// <summary>Arranges parties and guilds on a realm's server.</summary>
public static class Fellowship
{
    public static void FormParty(this TestRealm realm, params string[] names) => realm.Do(() =>
    {
        PartySystem.FormParty(names[0], names[1]);
        foreach (var name in names[2..])
        {
            PartySystem.AddToParty(Player.onlinePlayers[names[0]].party.partyId, name);
        }
    });

    /// <summary>The first name is the master's. The others need not be online, or exist.</summary>
    public static void FormGuild(this TestRealm realm, string guildName, params string[] names) => realm.Do(() =>
    {
        var members = names.Select((name, i) => new GuildMember(
            name, 20 + i, Player.onlinePlayers.ContainsKey(name), i == 0 ? GuildRank.Master : GuildRank.Member, "(2d ago)"));
        GuildSystem.BroadcastChanges(new Guild { name = guildName, notice = "", level = 1, members = [.. members] });
    });

    /// <summary>Types a line into the chat and sends it with Enter.</summary>
    public static void Say(this TestClient client, string line)
    {
        var input = client.Window<UIChat>().messageInput;
        client.Do(() => input.Text = "");
        client.Press(Key.Enter);
        client.Type(line);
        client.Press(Key.Enter);
        client.Settle();
    }
}
