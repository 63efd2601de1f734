/*
 * Build lays a roster row out once, and Show fills it for a given member. The guild window calls
 * Show for its visible rows every frame and may give a row a different member each time, so Show
 * sets both states of whatever varies instead of relying on earlier values. UIGuild itself sets
 * the status dot's colour and the kick button's listener after calling Show.
 */
namespace Emberholt.Game.Social;

/// <summary>One line of the guild's roster, with what the viewer's rank allows.</summary>
public sealed class UIGuildMemberSlot : Component
{
    public required Image onlineStatusImage;
    public required Label nameText;
    public required Label levelText;
    public required Button promoteButton;
    public required Button demoteButton;
    public required Button kickButton;
    public required Widget rankMaster;
    public required Widget rankVice;
    public required Widget rankMember;

    /// <summary>
    /// All three rank icons are placed in the row; Show leaves visible the one that matches the
    /// member's rank.
    /// </summary>
    public static UIGuildMemberSlot Build()
    {
        var row = RosterParts.Line(
            RosterParts.StatusDot(out var status),
            Ui.Icon("crown").Tip("Master").Out(out var master),
            Ui.Icon("star").Tip("Vice").Out(out var vice),
            Ui.Icon("shield").Tip("Member").Out(out var member),
            Ui.Label().Literal().Ellipsis().Out(out var name),
            RosterParts.Level(out var level),
            Ui.Row(
                Ui.ArrowButton("up").Tip("Promote").Out(out var promote),
                Ui.ArrowButton("down").Tip("Demote").Out(out var demote),
                RosterParts.RowButton("cross", "Kick").Out(out var kick))
                .Spaced(UIScale.Pixel).Justified(Align.End).Wide(70));
        return row.As(new UIGuildMemberSlot
        {
            onlineStatusImage = status,
            nameText = name,
            levelText = level,
            promoteButton = promote,
            demoteButton = demote,
            kickButton = kick,
            rankMaster = master,
            rankVice = vice,
            rankMember = member,
        });
    }

    public void Show(GuildMember member, Player viewer)
    {
        if (member.online)
        {
            nameText.Text = member.name;
        }
        else
        {
            // Offline members get lastSaveDiff after the name, and the muted colour below.
            nameText.Set($"{member.name} {member.lastSaveDiff}");
        }

        nameText.Color = member.online ? Theme.Ink : Theme.Muted;
        levelText.Set(member.level);
        rankMaster.Visible = member.rank == GuildRank.Master;
        rankVice.Visible = member.rank == GuildRank.Vice;
        rankMember.Visible = member.rank == GuildRank.Member;
        // The viewer's own copy of the guild decides. A Master sees promote on Members, demote on
        // Vices and kick on both; a Vice sees just kick, and that on Members. Nobody gets a button
        // on their own row.
        promoteButton.Visible = viewer.guild.CanPromote(viewer.name, member.name);
        demoteButton.Visible = viewer.guild.CanDemote(viewer.name, member.name);
        kickButton.Visible = viewer.guild.CanKick(viewer.name, member.name);
        // Hidden buttons are a display matter: GuildSystem tests the rank again when the command
        // arrives. The listeners follow the member now in the row.
        promoteButton.Clicked.SetListener((viewer, member.name), static s => s.viewer.CmdGuildPromote(s.name));
        demoteButton.Clicked.SetListener((viewer, member.name), static s => s.viewer.CmdGuildDemote(s.name));
    }
}
