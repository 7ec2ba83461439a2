using Frostvane.Client.Features.Social.Join;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Session.Login;
using Frostvane.Client.Tests.Home;
using Frostvane.Client.Tests.Registration;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using GroupKey = Frostvane.Protocol.Identifiers.NET.ResponseFindSocialGroup.GroupInfo;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.Client.Tests.Social;

/// <summary>The join page of a club in no group, with an invitation to the invite-only group Frozen Lake.</summary>
[Collection(Identity.ClientStatics.Name)]
public sealed class JoinPageTests : IDisposable
{
    private const string Invited = "frozen-lake";

    private readonly HomeStage stage = new();

    public JoinPageTests()
    {
        // The page runs beside the game's hub, as in the game; it goes with the stage.
        _ = Frostvane.Client.Session.GameManager.StartWithHubOnly();
        _ = DialogWindowWidgetKitLayout.Build(stage.Screen.Node, 10_000);
        DataCollection.SocialManager.SocialLeagueAvailable = true;
        DataCollection.Account.Level = DataCollection.Config.SocialUnlockLevel;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>The invitation arrives, running out so many seconds from now.</summary>
    private static void Invite(double runsOutIn) =>
        DataCollection.Inbox.UpdateMessages(
            new BLXDatabase(ServerMessageType.INBOX_UPDATE)
                .AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    new[] { Invited },
                    (each, group) =>
                        each.Add(Key.MESSAGE_ID, "invitation-1")
                            .Add(Key.TIMESTAMP, HomeStage.Start.UtcDateTime)
                            .Add(Key.MESSAGE_TYPE, InboxMessageType.SOCIAL_INVITE_MESSAGE)
                            .Add(Key.SocialInviteMessage.SOCIAL_GROUP_ID, group)
                            .Add(
                                Key.SocialInviteMessage.EXPIRATION_TIME,
                                HomeStage.Start.UtcDateTime.AddSeconds(runsOutIn)
                            )
                )
                .GetObjectArray(NET.ResponseInboxBase.MESSAGES)!
        );

    /// <summary>Opens the page, which lists the invited group above a suggestion.</summary>
    private GroupJoinManager Open()
    {
        var page = GroupJoinLayout.Build(stage.Screen.Node.AddChild("JoinPage").Attach(new Panel()));
        stage.Driver.Frames(2);
        AnswerGroups((Invited, "Frozen Lake", false));
        AnswerGroups(("north", "Northern Lights", true));
        Assert.Equal(["Frozen Lake", "Northern Lights"], Names(page));
        return page;
    }

    private void AnswerGroups(params (string Id, string Name, bool Public)[] groups) =>
        stage.Requests.Reply(
            ServerMessageType.SOCIAL_FIND_GROUP,
            fill: answer =>
                answer.AddObjects(
                    NET.ResponseFindSocialGroup.GROUPS,
                    groups,
                    (each, group) =>
                        each.Add(GroupKey.GROUP_ID, group.Id)
                            .Add(GroupKey.NAME, group.Name)
                            .Add(GroupKey.MEMBER_COUNT, (byte)3)
                            .Add(new BLXBool(GroupKey.IS_PUBLIC, group.Public))
                )
        );

    private static List<GroupListItem> Rows(GroupJoinManager page) =>
        [.. page.groupsGrid!.Node.Children.Select(row => row.GetComponent<GroupListItem>()).OfType<GroupListItem>()];

    private static List<string> Names(GroupJoinManager page) => [.. Rows(page).Select(row => row.groupNameLabel!.Text)];

    private int Sent => stage.Requests.Sent.Count;

    /// <summary>The server deletes the invitation and tells the client, as it does when the invitation runs out.</summary>
    private void ServerDeletes(string id) =>
        stage.Requests.Reply(
            ServerMessageType.DELETE_INBOX_MESSAGE,
            fill: message => message.Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, id),
            to: new BLXDatabase(ClientRequests.DELETE_INBOX_MESSAGE)
        );

    // It runs out at the end of the week's group cup, when the server deletes it: the page lists it until it hears so,
    // whatever the time that the invitation names, and then takes it off without a request.
    [Theory]
    [InlineData(60)]
    [InlineData(-1)]
    public void AnInvitationLeavesThePageWhenTheServerDeletesIt(double runsOutIn)
    {
        Invite(runsOutIn);
        var page = Open();
        var sent = Sent;

        stage.Driver.Advance(61);
        Assert.Equal(2, Rows(page).Count);
        ServerDeletes("invitation-1");

        Assert.Equal(["Northern Lights"], Names(page));
        Assert.Empty(DataCollection.Inbox.Messages);
        Assert.Equal(sent, Sent);
    }
}
