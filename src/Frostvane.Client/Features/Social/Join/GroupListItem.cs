/*
 * Fills one group row and carries out its taps. ApplyItemData has to run first: it stores the
 * group's id, which both click handlers need, and decides between the join button and the locked
 * text. A tap on join sends a request whose answer goes to the static GroupJoined, so the
 * follow-up does not depend on the row still being there. GroupJoinManager uses the same static
 * steps for expiry and navigation after it creates a group.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Social.Leaderboards;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Groups;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>One group row: its name, members and crowns, and a join button when the team may join it.</summary>
public sealed class GroupListItem : Component
{
    // Where the name starts, without and with a prefix before it.
    private const int NameLeft = 185;
    private const int PrefixedNameLeft = 300;

    public Label? prefixLabel;
    public Label? groupNameLabel;
    public Label? groupCurrentAmountLabel;
    public Label? groupMaxAmountLabel;
    public Label? groupContributionAmountLabel;
    public GroupJoinButton? button;
    public TranslationLabel? lockedLabel;
    public Sprite? bottomLine;
    /// <summary>
    /// Empty until ApplyItemData runs; both click handlers do nothing while it is.
    /// </summary>
    public string groupGUID = "";

    /// <summary>
    /// For ranked lists: position 3 becomes the prefix "3. ".
    /// </summary>
    public void ApplyItemData(SocialGroupData data, int leaderboardPos, bool notSuggestion, bool invited) =>
        ApplyItemData(
            data,
            string.Format(CultureInfo.InvariantCulture, "{0}. ", leaderboardPos),
            notSuggestion,
            invited
        );

    /// <summary>The prefix may hold inline icons; the name is the players' own text and is shown as it stands.</summary>
    public void ApplyItemData(SocialGroupData data, string? groupNamePrefix, bool notSuggestion, bool invited)
    {
        groupGUID = data.GroupGUID;
        var hasPrefix = !string.IsNullOrEmpty(groupNamePrefix);
        prefixLabel?.Text = groupNamePrefix ?? "";
        prefixLabel?.SetActive(hasPrefix);
        if (groupNameLabel is not null)
        {
            groupNameLabel.Text = (data.Name ?? "").Trim();
            // Set in both cases, so a row that is filled again without a prefix moves its name
            // back from 300 to 185.
            groupNameLabel.Left(hasPrefix ? PrefixedNameLeft : NameLeft);
        }
        groupCurrentAmountLabel?.Text = "(/FRIEND)" + data.CurrentMemberAmount.ToString(CultureInfo.InvariantCulture);
        groupMaxAmountLabel?.Text = "/" + data.MaxMemberAmount.ToString(CultureInfo.InvariantCulture);
        groupContributionAmountLabel?.Text =
            "(/CROWN)" + data.TotalContributions.ToString(CultureInfo.InvariantCulture);

        var full = data.CurrentMemberAmount >= data.MaxMemberAmount;
        // A full group is closed even to an invited team. With 12 of 20 members, a private group
        // is open only with an invitation and a public one to any team; with 20 of 20 neither is.
        var joinable = !full && (!data.IsPrivate || invited);
        // notSuggestion only picks the button's look; whether the team may join rests on invited.
        // Both branches only switch nodes on, so the button and the locked text must start hidden.
        if (joinable && button is not null)
        {
            button.Node.ActiveSelf = true;
            button.SetButtonState(notSuggestion);
        }
        else if (lockedLabel is not null && (full || (data.IsPrivate && !invited)))
        {
            lockedLabel.Node.ActiveSelf = true;
            // Full takes precedence: a private group without room is shown as full, since an
            // invitation would not open it.
            lockedLabel.SetKey(full ? "social_league.full_group" : "social_league.require_invitation");
        }
    }

    /// <summary>Shows the line under the row in a tier's colour.</summary>
    public void EnableBottomLineColor(Colour colour)
    {
        if (bottomLine is null)
            return;
        bottomLine.Node.ActiveSelf = true;
        bottomLine.Colour = colour;
    }

    public void GroupJoinClicked()
    {
        if (groupGUID.Length == 0)
            return;
        SocialRequests.RequestJoinGroup(groupGUID, GroupJoined);
    }

    public void GroupClicked()
    {
        if (groupGUID.Length == 0)
            return;
        // The preview is built from the group's state as the server returns it now, not from the
        // data the row was filled with. On a failed answer no panel opens.
        SocialRequests.RequestGroupState(
            groupGUID,
            (code, group) =>
            {
                if (code != ResponseCode.SUCCEEDED || group is null)
                    return;
                if (PopupManager.CreateGroupPreviewPanel(group) is { } panel)
                {
                    PopupManager.SetCurrentPanel(panel);
                    PopupManager.Instance?.Open();
                }
            }
        );
    }

    /// <summary>The team is in the group: the chat joins its room, and the screen moves to the group page.</summary>
    public static void GroupJoined(byte code, SocialGroupData? group)
    {
        if (code != ResponseCode.SUCCEEDED || group is null)
            return;
        GameManager.Instance.ChatNetworkManager.ConnectToChatGroup();
        ScheduleEventExpiry(group);
        SocialLeagueNavigator.Instance?.OnGroupToggle(bypassTransition: true);
        MoveToGroupScreen();
        // The join may have come from the search panel, which would otherwise stay open over the
        // group page.
        PopupManager.Instance?.Close();
        AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.SocialLeague.Joined).Forget();
    }

    /// <summary>The group's event expires a while after its end; one such event is kept at a time.</summary>
    public static void ScheduleEventExpiry(SocialGroupData group)
    {
        if (MainEventTimeLineComponent.Instance is not { } timeline)
            return;
        // The old entry goes first, so joining or creating another group replaces the time instead
        // of adding a second event.
        timeline.RemoveEventType(TimedEventType.SocialLeagueEventExpired);
        // The wait is added to the end: an end of 1000 with a wait of 200 expires at 1200.
        timeline.AddEvent(TimedEventType.SocialLeagueEventExpired, group.EventEndTime + group.EventEndWaitTime, null);
    }

    /// <summary>
    /// The button and the screen get the same index, which keeps the navigation bar in step with
    /// the page shown. Without a navigator nothing moves.
    /// </summary>
    public static void MoveToGroupScreen()
    {
        if (MainNavigator.Instance is { } navigator)
        {
            navigator.SetCurrentButton(navigator.leagueGroupIndex);
            MainPanelManager.Instance?.MoveToScreen(navigator.leagueGroupIndex);
        }
    }

    public static void MoveToJoinScreen()
    {
        if (MainNavigator.Instance is { } navigator)
        {
            navigator.SetCurrentButton(navigator.joinLeagueIndex);
            MainPanelManager.Instance?.MoveToScreen(navigator.joinLeagueIndex);
        }
    }

    /// <summary>The team's group, or none when it is in no group.</summary>
    public static SocialGroupData? OwnGroup =>
        DataCollection.TeamManager.MyTeam.Group is { IsEmptyDummy: false, GroupGUID.Length: > 0 } group ? group : null;
}
