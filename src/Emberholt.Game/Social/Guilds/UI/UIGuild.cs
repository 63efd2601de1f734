/*
 * While its panel is visible, the window redraws itself every frame from the local player's guild
 * value, and it closes when there is no local player or no guild. Clicks only send commands; their
 * effect shows once a changed guild value reaches the player. Whether noticeInput is interactable
 * doubles as the flag for an edit in progress, shared by Show, ShowNotice, EditNotice and
 * SetNotice. The experience share and the sorted roster are cached between frames.
 */
namespace Emberholt.Game.Social;

/// <summary>The guild window: standing, notice and roster.</summary>
public sealed partial class UIGuild : Component
{
    /// <summary>
    /// Starting at 0 would leave bar and caption unfilled for a guild without experience, whose
    /// share is also 0.
    /// </summary>
    private float m_CacheXp = -1;
    /// <summary>
    /// The array that sorted was made from, kept to detect a new roster by reference.
    /// </summary>
    private GuildMember[]? sortedFrom;
    private GuildMember[] sorted = [];

    public int page => pager.Page;

    /// <summary>Starts over: the first page, and no half-written notice.</summary>
    public void Show()
    {
        pager.Page = 0;
        noticeInput.Interactable = false;
    }

    public void LeftArrow() => pager.Previous();

    public void RightArrow() => pager.Next();

    protected override void OnFrame()
    {
        if (!panel.Visible || Player.localPlayer is not { } player || !player.InGuild())
        {
            panel.Visible = false;
            return;
        }

        var guild = player.guild;
        ShowStanding(guild);
        ShowNotice(guild, player);
        ShowMembers(guild, player);
        leaveButton.Interactable = guild.CanLeave(player.name);
    }

    private void ShowStanding(Guild guild)
    {
        nameText.Text = guild.name ?? "";
        masterText.Text = guild.master ?? "";
        currentCapacityText.Set(guild.MemberCount);
        maximumCapacityText.Set(guild.MemberLimit);
        levelText.Set(guild.level);
        // With 5,500 of 11,000 experience the bar gets 0.5 and the caption 50.00%.
        if (guild.ExperiencePercent() != m_CacheXp)
        {
            slider.Value = m_CacheXp = guild.ExperiencePercent();
            statusText.Set($"{m_CacheXp * 100:F2}%");
        }
    }

    private void ShowNotice(Guild guild, Player player)
    {
        var mayEdit = guild.CanNotify(player.name);
        // Can close an edit but not open one: a player who loses the rank while typing drops back
        // to the board.
        noticeInput.Interactable &= mayEdit;
        noticeEditButton.Interactable = mayEdit && !noticeInput.Interactable;
        noticeSetButton.Interactable = noticeInput.Interactable && player.MayActRiskily;

        // A disabled field is too faint for the one text that every member should read.
        noticeInput.Visible = noticeInput.Interactable;
        noticeBoard.Visible = !noticeInput.Interactable;
        // Copying the notice into the closed field lets an edit start from the current text.
        // During an edit the field is left alone, or each frame would overwrite the typing.
        if (!noticeInput.Interactable)
        {
            noticeText.Text = noticeInput.Text = guild.notice ?? "";
        }
    }

    private void ShowMembers(Guild guild, Player player)
    {
        if (guild.members != sortedFrom)
        {
            sortedFrom = guild.members;
            // An online Member comes before an offline Master. The sort is stable, so equals keep
            // their roster order.
            sorted = [.. (sortedFrom ?? []).OrderByDescending(m => m.online).ThenByDescending(m => m.rank)];
        }

        // The count must be set before CountOnPage and First are read, and the rows balanced
        // before the loop indexes them.
        pager.ItemCount = sorted.Length;
        UIUtils.BalancePrefabs(slotPrefab, pager.CountOnPage, memberContent);
        for (var i = 0; i < pager.CountOnPage; i++)
        {
            var member = sorted[pager.First + i];
            var row = memberContent.Object.Children[i].Require<UIGuildMemberSlot>();
            row.Show(member, player);
            row.onlineStatusImage.Color = member.online ? onlineColor : offlineColor;
            // Rows are reused for other members, so the listener is set again with the current
            // name. Passing window and name as state lets the lambda be static and avoids a
            // closure per row and frame.
            row.kickButton.Clicked.SetListener((window: this, member.name), static s => s.window.AskToKick(s.name));
        }
    }

    private void EditNotice()
    {
        noticeInput.Visible = noticeInput.Interactable = true;
        noticeInput.Select();
    }

    private void SetNotice()
    {
        var notice = noticeInput.Text;
        noticeInput.Interactable = false;
        // A blank or unchanged notice just ends the edit without a command.
        if (Player.localPlayer is { } player && !string.IsNullOrWhiteSpace(notice) && notice != player.guild.notice)
        {
            player.CmdSetGuildNotice(notice);
        }
    }

    /// <summary>
    /// The panel closes on confirmation, without waiting for the server's answer.
    /// </summary>
    private void AskToLeave() => uiConfirmation.Show("Do you really want \nto leave your guild", () =>
    {
        Player.localPlayer?.CmdLeaveGuild();
        panel.Visible = false;
    });

    /// <summary>
    /// The dialog text takes markup, so the name goes through RichText.Literal.
    /// </summary>
    private void AskToKick(string memberName) => uiConfirmation.Show(
        "Do you really want \nto kick " + RichText.Literal(memberName),
        () => Player.localPlayer?.CmdGuildKick(memberName));
}
