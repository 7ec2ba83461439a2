/*
 * Runs the join page: each time it is enabled it shows either the locked panel or the list of
 * groups. The list comes from two chained requests, first the groups that invited the team and
 * then suggestions, and is drawn when the second has answered. Their results stay in fields, so
 * the grid can be redrawn without a request when an invitation leaves the inbox, which is watched
 * from OnEnable to OnDisable. Search and creation start from the header buttons and run in popups,
 * while joining is left to the rows.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Input;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Groups;
using CreateCode = Frostvane.Protocol.Identifiers.NET.ResponseCreateSocialGroup.ResponseCode;

namespace Frostvane.Client.Features.Social.Join;

/// <summary>
/// The join page of a team in no group: how far away the feature is below its level, else the groups that invited
/// the team and suggested ones, a search by name and the creation of a group for coins.
/// </summary>
public sealed class GroupJoinManager : Component
{
    private const int MaxRequestedGroups = 15;
    private const int MinSuggestions = 5;
    private const byte SearchLimit = 5;
    private const int GroupNameLimit = 20;

    public Table? groupsGrid;
    public Engine.Scrolling.ScrollView? groupsScroll;
    /// <summary>
    /// These factories build a header or row on each call, so the look can be exchanged without
    /// touching the code that fills the lists. Headers of the grid come with an empty key, which
    /// PopulateGroupsGrid sets afterwards.
    /// </summary>
    public Func<Node, Widget> groupListHeaderArchetype = (parent) => GroupRowLayout.Header(parent, "");
    public Func<Node, GroupListItem> groupListItemArchetype = GroupRowLayout.Row;
    public Func<Node, GroupListItem> groupListSearchArchetype = GroupRowLayout.Row;
    public Func<Widget> groupListSearchHeaderArchetype = GroupRowLayout.SearchHeader;
    public Node? SocialLeagueUnavailablePanel;
    public TranslationLabel? subLabel;
    public Node? subLabelLock;
    public Sprite? levelCircle;
    public Sprite? yourLevelCircle;
    public Node? availableAtLevel;
    public Node? managerLevel;
    public Label? managerLevelLabel;
    public Label? availableAtLevelLabel;
    public Node? content;

    /// <summary>
    /// Each answer replaces its list whole. OnMessagesDeleted also takes entries out of the
    /// invitations in place.
    /// </summary>
    public List<SocialGroupData> invitations = [];
    public List<SocialGroupData> suggestions = [];
    public List<SocialGroupData> searchResults = [];

    // The inbox that the page watches for deleted invitations, such as one that has run out.
    private State.Model.Mail.Inbox? watchedInbox;

    /// <summary>
    /// Gives null without a stage, without a manager on it, or when the manager found is already
    /// destroyed, so callers need only a null check.
    /// </summary>
    public static GroupJoinManager? Instance =>
        Stage.CurrentOrNull?.Find<GroupJoinManager>() is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake() => Stage.Provide(this);

    protected override void OnEnable()
    {
        WatchInbox();
        var level = DataCollection.Account.Level;
        var unlock = DataCollection.Config.SocialUnlockLevel;
        // The level is tested before the availability, so a team below the unlock level sees its
        // progress even while the league is unavailable.
        if (level < unlock)
        {
            SocialLeagueUnavailablePanel?.ActiveSelf = true;
            content?.ActiveSelf = false;
            subLabelLock?.ActiveSelf = true;
            subLabel?.SetKey("general.info.socialleague.text");
            levelCircle?.Node.ActiveSelf = true;
            yourLevelCircle?.Node.ActiveSelf = true;
            // The branch for an unavailable league hides these holders, so they have to be
            // switched on again for a page that was in that state before.
            availableAtLevel?.ActiveSelf = true;
            managerLevel?.ActiveSelf = true;
            // The ring gives the level that unlocks the groups: a balance value, which comes with the login, after
            // the page is built.
            availableAtLevelLabel?.Text = unlock.ToString(CultureInfo.InvariantCulture);
            UpdateProgressbar();
        }
        else if (DataCollection.SocialManager.SocialLeagueAvailable)
        {
            SocialLeagueUnavailablePanel?.ActiveSelf = false;
            content?.ActiveSelf = true;
            // Removes the rows of an earlier visit at once; otherwise they would stay on view, and
            // could be tapped, until both requests have answered.
            ClearGrid();
            RequestGroupSuggestions();
        }
        else
        {
            SocialLeagueUnavailablePanel?.ActiveSelf = true;
            content?.ActiveSelf = false;
            // The locked panel is reused with another text. The level circles go, because the
            // level is not what keeps this team out.
            subLabel?.SetKey("socialleague.social_league_unavailable.sub_title");
            availableAtLevel?.ActiveSelf = false;
            managerLevel?.ActiveSelf = false;
        }
    }

    /// <summary>
    /// The inbox's event holds a reference to this page, so without this a disabled page would
    /// still be called and redrawn on deletions.
    /// </summary>
    protected override void OnDisable() => StopWatchingInbox();

    /// <summary>
    /// Both rings show the same share: the team's experience against what the unlock level needs.
    /// With 300 of 1200 they fill to 0.25.
    /// </summary>
    public void UpdateProgressbar()
    {
        var needed = Experience.GetExperienceNeeded((ushort)DataCollection.Config.SocialUnlockLevel);
        // A need of zero or less counts as reached, which also avoids dividing by zero. The float
        // cast keeps the fraction that a division of whole numbers would drop, and the clamp holds
        // experience beyond the need at a full ring.
        var fill = needed <= 0 ? 1f : Math.Clamp(DataCollection.Account.Experience / (float)needed, 0, 1);
        levelCircle?.FillAmount = fill;
        yourLevelCircle?.FillAmount = fill;
        managerLevelLabel?.Text = DataCollection.Account.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The suggestion count, from the invitations: 15 together, but at least 5 suggestions.</summary>
    public static int SuggestionCount(int invitationCount) =>
        Math.Max(MinSuggestions, MaxRequestedGroups - invitationCount);

    public void RequestGroupSuggestions()
    {
        // The inbox messages say which groups invited the team. OfType leaves out messages whose
        // group id is null.
        var invited = DataCollection
            .Inbox.GetSortedMessagesOfTypes(InboxMessageType.SOCIAL_INVITE_MESSAGE)
            .Select(message => message.SocialGroupID)
            .OfType<string>()
            .ToList();
        // Counted from the invitations in the inbox, not from the groups the server returns for
        // them. 3 invitations ask for 12 suggestions, 10 or more for 5; the result lies between 5
        // and 15, so the cast to byte below loses nothing.
        var count = SuggestionCount(invited.Count);
        // The second request is sent from the first one's callback, so both lists are in place
        // when the grid is drawn, and it is drawn once. The response codes are not read: a null
        // list counts as empty, and its section is left out.
        SocialRequests.RequestBasicGroupInformation(
            invited,
            (_, groups) =>
            {
                invitations = groups ?? [];
                // Null in place of a search text asks for suggestions; ShowSearchResults sends the
                // same request with a name.
                SocialRequests.RequestFindGroups(
                    null,
                    (byte)count,
                    (_, found) =>
                    {
                        suggestions = found ?? [];
                        PopulateGroupsGrid();
                    }
                );
            }
        );
    }

    public void PopulateGroupsGrid()
    {
        // The answers may arrive after the page has been destroyed.
        if (IsDestroyed || groupsGrid is null)
            return;
        // This also runs as a redraw after deletions, when the old rows would otherwise stay above
        // the new ones.
        ClearGrid();
        var rows = groupsGrid.Node;
        if (invitations.Count > 0)
        {
            groupListHeaderArchetype(rows)
                .Require<Widget>()
                .GetComponentInChildren<TranslationLabel>()
                ?.SetKey("social_league.invitations");
            // The flags give the row the invitation look and let the team join even a private
            // group.
            foreach (var group in invitations)
                groupListItemArchetype(rows).ApplyItemData(group, "", true, true);
        }
        if (suggestions.Count > 0)
        {
            groupListHeaderArchetype(rows)
                .GetComponentInChildren<TranslationLabel>()
                ?.SetKey("social_league.suggestions");
            // Without an invitation, a private group among the suggestions shows its locked text
            // in place of the button.
            foreach (var group in suggestions)
                groupListItemArchetype(rows).ApplyItemData(group, "", false, false);
        }
        // Comes after the last row is added, so that the layout takes in all of them before the
        // scroll position is reset.
        groupsGrid.Reposition();
        // A list filled anew starts at its top, whatever a shorter list before it left the view at.
        groupsScroll?.ResetPosition();
    }

    private void WatchInbox()
    {
        // Unsubscribes first, so that enabling twice cannot register the handler twice.
        StopWatchingInbox();
        // The inbox is remembered because DataCollection may hold another one later, and the
        // handler must be removed from the object it was added to.
        watchedInbox = DataCollection.Inbox;
        watchedInbox.MessagesDeleted += OnMessagesDeleted;
    }

    private void StopWatchingInbox()
    {
        if (watchedInbox is { } inbox)
            inbox.MessagesDeleted -= OnMessagesDeleted;
        watchedInbox = null;
    }

    // An invitation that leaves the inbox while the page is shown, as the server deletes it when it runs out, leaves
    // the page too: its join would be refused.
    private void OnMessagesDeleted(IReadOnlyList<string> ids)
    {
        // Ignores an event from an inbox that is no longer the current one; its deletions say
        // nothing about the inbox tested below.
        if (IsDestroyed || !ReferenceEquals(watchedInbox, DataCollection.Inbox))
            return;
        // The ids are not needed: each listed group is checked against the inbox, so it stays as
        // long as an invitation to it is held. The grid is redrawn only when something was
        // removed, since a redraw sends the view back to the top.
        if (invitations.RemoveAll(group => !DataCollection.Inbox.HoldsInvitationTo(group.GroupGUID)) > 0)
            PopulateGroupsGrid();
    }

    public void StartGroupSearch() => KeyboardInput.OpenKeyboard("", KeyboardType.Default, ShowSearchResults);

    public void ShowSearchResults(string searchText)
    {
        // Malformed text is reported here and never sent.
        if (EngineUtilities.IsMalformed(searchText))
        {
            ShowError("general.lastbatch.errorfeedback.MALFORMED");
            return;
        }
        SocialRequests.RequestFindGroups(searchText, SearchLimit, HandleGroupSearchResponse);
    }

    public void HandleGroupSearchResponse(byte responseCode, List<SocialGroupData>? groups)
    {
        // A failed search opens no panel and leaves the previous results as they were.
        if (responseCode != ResponseCode.SUCCEEDED)
            return;
        // Highest contributions first. The sort is stable, so groups with equal totals keep the
        // order of the answer.
        searchResults = [.. (groups ?? []).OrderByDescending(group => group.TotalContributions)];
        if (PopupManager.CreatePanel() is not { } panel)
            return;
        panel.Node.Name = "GroupSearchPanel";
        panel.SetBackgroundColor(SocialColours.PanelBackground);
        panel.m_TopDialog.SetBackgroundColor(SocialColours.PanelBackground);
        panel.m_TopDialog.UseDefaultSpacers(false);
        panel.m_TopDialog.AddSpacer(175);
        panel.m_TopDialog.AddText("social_league.search", SocialColours.Heading(100));
        if (searchResults.Count == 0)
        {
            panel.m_TopDialog.AddSpacer(100);
            var settings = SocialColours.Heading(50);
            settings.colorTint = Colour.Black.WithAlpha(0.5f);
            settings.spacingY = 20;
            panel.m_TopDialog.AddText("socialleague.no_search_results", settings);
            panel.m_TopDialog.SetPivot(Pivot.Top);
        }
        else
        {
            panel.m_TopDialog.AddWidget(groupListSearchHeaderArchetype, true);
            var list = panel.AddDialog(false);
            foreach (var group in searchResults)
            {
                // The row is built under a node of its own, since the dialog takes a factory and
                // places the widget itself. The flags give it the invitation look, but without an
                // invitation: a private group found by name shows the locked text.
                list.AddWidget(() => groupListSearchArchetype(new Node("Row")).Require<Widget>(), false)
                    ?.GetComponent<GroupListItem>()
                    ?.ApplyItemData(group, "", true, false);
                // The same gap between the cards as on the join page.
                list.AddSpacer(16);
            }
            list.AddSpacer(60);
        }
        // The panel is made current and opened only once it is filled.
        PopupManager.SetCurrentPanel(panel);
        PopupManager.Instance?.Open();
    }

    public void CreateGroupPressed()
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.Node.Name = "CreateGroupDialog";
        dialog.SetBackgroundColor(SocialColours.DialogBackground);
        dialog.UseDefaultSpacers(false);
        dialog.AddSpacer(100);
        dialog.AddText("social_league.create_group", SocialColours.Heading(70));
        dialog.AddSpacer(50);
        dialog.AddText("socialleague.tap_to_write_group_name");
        var input = dialog.AddInput("", GroupNameLimit);
        input?.Node.Name = "GroupNameInput";
        var toggle = dialog.AddToggle(
            new LabeledToggleButtonSettings
            {
                // The two texts are English words as they stand, in every language.
                leftLabelText = "Open group",
                rightLabelText = "Invite only",
                leftLabelColor = Colour.Black,
                rightLabelColor = Colour.Black,
                leftLabelModifier = TextModifier.ToUppercase,
                rightLabelModifier = TextModifier.ToUppercase,
                useTweenAnimation = false,
            }
        );
        dialog.AddSpacer(50);
        var cost = DataCollection.Config.SocialGroupCreationCost;
        // The handler captures the input and the toggle, not their values, so it reads what they
        // hold when the button is pressed.
        dialog.AddMenuButtons(
            [
                new DialogButton(
                    "(/BIGCOIN)" + cost.ToString(CultureInfo.InvariantCulture),
                    () => CreateConfirmed(input, toggle)
                ),
                new DialogButton("general.No"),
            ],
            200
        );
    }

    /// <summary>The first menu button; false keeps the dialog open for another name.</summary>
    private bool CreateConfirmed(TextInput? input, LabeledToggleButton? toggle)
    {
        // The trimmed name is written back, so the field shows exactly what is checked and sent.
        var name = (input?.Value ?? "").Trim();
        input?.Value = name;
        if (EngineUtilities.IsMalformed(name))
        {
            ShowError("general.lastbatch.errorfeedback.MALFORMED");
            return false;
        }
        // Too few coins return true, unlike a malformed name, because typing another name would
        // not change the outcome.
        if (
            !EngineUtilities.CanAffordTransaction(AccountType.COIN, DataCollection.Config.SocialGroupCreationCost, true)
        )
            return true;
        // The switch is on at its left side, the open group.
        SocialRequests.RequestCreateGroup(name, toggle?.value ?? true, GroupCreated);
        // Returned as soon as the request is sent. The outcome comes later through GroupCreated,
        // which reports a refused name on its own.
        return true;
    }

    public void GroupCreated(byte responseCode, SocialGroupData? newGroup)
    {
        // A success without a group matches no case, so the page stays as it is; so does it for
        // codes not listed here.
        switch (responseCode)
        {
            case ResponseCode.SUCCEEDED when newGroup is not null:
                // The server has taken the price, which its answer does not carry: the team's answer brings the wallet.
                TeamRequests.RequestTeam(DataCollection.TeamManager.MyTeam.TeamGUID, null);
                GameManager.Instance.ChatNetworkManager.ConnectToChatGroup();
                GroupListItem.ScheduleEventExpiry(newGroup);
                GroupListItem.MoveToGroupScreen();
                PopupManager.Instance?.Close();
                AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.SocialLeague.Created).Forget();
                break;
            case ResponseCode.SERVER_ERROR:
                ShowError("general.lastbatch.errorfeedback.server_error");
                break;
            // This code belongs to the create request's own set, not to the general ResponseCode.
            // The message is an upper-case heading, a blank line and the explanation; without a
            // Translation instance both texts are empty.
            case CreateCode.PROFANITY_DETECTED:
                var words = Translation.Instance;
                ShowText(
                    (words?.GetString("generalpopup.profanity") ?? "").ToUpperInvariant()
                        + "\n\n"
                        + (words?.GetString("generalpopup.illegal_name") ?? "")
                );
                break;
        }
    }

    private void ClearGrid()
    {
        if (groupsGrid is null)
            return;
        // Walks a copy, so that children leaving the list as they are destroyed cannot upset the
        // loop.
        foreach (var child in groupsGrid.Node.Children.ToList())
            child.Destroy();
    }

    /// <summary>
    /// Takes a translation key, while ShowText takes text that is already translated.
    /// </summary>
    private static void ShowError(string key) => Session.Registration.RegistrationFeedback.ShowKey(key);

    private static void ShowText(string text) => Session.Registration.RegistrationFeedback.Show(text);
}
