/*
 * Fills an already built row with one group member's data and answers taps on it. ApplyMember
 * keeps the record in groupMember and writes the labels; TeamClicked later reads that record to
 * open the club panel, while LockClicked explains a locked bonus. Widget fields may be null and
 * are then skipped, which lets the same component serve rows built with different parts.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Groups;

namespace Frostvane.Client.Features.Social.Groups;

/// <summary>One member row of the group page, the search for teams to invite and the group preview.</summary>
/// <remarks>Names are the players' own texts and are shown as they stand; a row may lack any optional part.</remarks>
public sealed class GroupMemberItem : Component
{
    public EmblemDisplayer? emblem;
    public Label? playerNameLabel;
    public Label? teamNameLabel;
    public Button? kickButton;
    public Label? positionLabel;
    public Node? bonusLock;
    public string lockTooltip = "tooltip.unlocks_at";
    public Label? bonusLabel;
    public Label? contributionLabel;
    public Button? inviteButton;
    public TranslationLabel? inviteButtonLabel;
    public TranslationLabel? inviteLabel;
    public SocialGroupMemberData? groupMember;

    public void ApplyMember(
        SocialGroupMemberData member,
        int? position = null,
        int? bonusAmount = null,
        bool bonusLocked = false,
        bool tooLowLevelForInvite = false,
        bool alreadyInvited = false
    )
    {
        groupMember = member;
        // A member without a jersey leaves the emblem untouched. The call is not awaited, so the
        // texts below do not wait for it to finish.
        if (member.Jersey is { } jersey)
            emblem?.ApplyAsync(jersey, true);
        playerNameLabel?.Text = member.PlayerName;
        teamNameLabel?.Text = member.TeamName ?? "";

        // Lock and amount exclude each other: a bonus of 50 reads "(/BIGCOIN)50" when unlocked,
        // and the lock stands alone when it is not. If position or bonus is missing, both keep the
        // visibility they had.
        if (position is not null && bonusAmount is { } bonus && bonusLabel is not null)
        {
            bonusLock?.ActiveSelf = bonusLocked;
            bonusLabel.Node.ActiveSelf = !bonusLocked;
            if (!bonusLocked)
                bonusLabel.Text = "(/BIGCOIN)" + bonus.ToString(CultureInfo.InvariantCulture);
        }
        contributionLabel?.Text = "(/CROWN)" + member.Contribution.ToString(CultureInfo.InvariantCulture);
        if (positionLabel is not null)
        {
            positionLabel.Node.ActiveSelf = position is not null;
            if (position is { } place)
                positionLabel.Text = place.ToString(CultureInfo.InvariantCulture) + ".";
        }

        // The button needs a member with no group, a sufficient level and no pending invitation;
        // when one of these fails, inviteLabel gives the reason.
        var inNoGroup = string.IsNullOrEmpty(member.GroupName);
        inviteButton?.Node.ActiveSelf = inNoGroup && !tooLowLevelForInvite && !alreadyInvited;
        if (inviteLabel is null)
            return;
        if (inNoGroup)
        {
            inviteLabel.Node.ActiveSelf = alreadyInvited || tooLowLevelForInvite;
            inviteLabel.Label?.Alpha = 0.5f;
            // A pending invitation takes precedence when the level is too low as well.
            inviteLabel.SetKey(alreadyInvited ? "socialleague.invitation_pending" : "socialleague.level_too_low");
        }
        else
        {
            inviteLabel.Node.ActiveSelf = true;
            inviteLabel.Label?.Alpha = 1;
            inviteLabel.SetKey("social_league.playing_in_group");
            inviteLabel.SetDynamicValue("0", "\n[b]" + member.GroupName + "[/b]");
        }
    }

    public void TeamClicked()
    {
        // With no member applied yet, or an empty team id, the tap does nothing.
        if (groupMember is not { TeamID.Length: > 0 } member)
            return;
        if (PopupManager.CreateClubPanel() is { } panel)
        {
            PopupManager.Instance?.Open();
            PopupManager.SetCurrentPanel(panel);
            Players.Club.ClubInformationPanel.Instance?.UpdateTeam(member.TeamID);
        }
    }

    /// <summary>Tells what it takes to unlock the bonus: the crowns of the first pack level.</summary>
    public void LockClicked()
    {
        if (bonusLock?.Box is not { } box)
            return;
        var thresholds = DataCollection.Config.SocialPackLevelThresholds;
        // An empty threshold list counts as 0 crowns; a first threshold of 500 puts "(/CROWN)500"
        // into the text.
        var first = thresholds.Count > 0 ? thresholds[0] : 0;
        var text =
            Translation.Instance?.GetString(
                lockTooltip,
                ("0", "(/CROWN)" + first.ToString(CultureInfo.InvariantCulture))
            )
            ?? lockTooltip;
        var place = box.Node.WorldPosition + new Vector2(0, 100);
        PopupManager.CreateToolTip()?.SetupToolTip(text, place);
    }
}
