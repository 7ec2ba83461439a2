/*
 * Checks how inbox messages and fan-club data held by the client change when server answers are
 * partial, repeated or empty. Both tests run as one sequence over the shared DataCollection: a
 * step starts from the state the previous one left, so steps cannot be reordered freely. Push
 * delivers messages unasked, Reply answers the request made just before, and the asserts compare
 * the stores with what the callbacks were given.
 */
using InboxKey = Frostvane.Protocol.Identifiers.NET.ResponseInboxBase.Message;

namespace Frostvane.State.Tests.World;

public sealed class InboxAndFanTests : StateTest
{
    [Fact]
    public void An_update_changes_only_what_it_carries_and_a_full_inbox_starts_afresh()
    {
        // The same id comes twice in one update and must end up as a single unread message.
        Push(
            ServerMessageType.INBOX_UPDATE,
            m =>
                m.AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    ["a", "a"],
                    (o, id) =>
                        o.Add(InboxKey.MESSAGE_ID, id)
                            .Add(InboxKey.MESSAGE_TYPE, InboxMessageType.CONTRACT_OFFER_MESSAGE)
                            .Add(InboxKey.ContractOfferMessage.PLAYER_NAME, "Kalle")
                )
        );
        Assert.Equal(["a"], DataCollection.Inbox.UnreadMessages);
        // This update changes the type and brings a title and body but no player name, so "Kalle"
        // can only come from the message already held.
        Push(
            ServerMessageType.INBOX_UPDATE,
            m =>
                m.AddObjects(
                    NET.ResponseInboxBase.MESSAGES,
                    ["a"],
                    (o, id) =>
                        o.Add(InboxKey.MESSAGE_ID, id)
                            .Add(InboxKey.MESSAGE_TYPE, InboxMessageType.UPDATE_MESSAGE)
                            .Add(InboxKey.UpdateMessage.TITLE, "T")
                            .Add(InboxKey.UpdateMessage.BODY, "B")
                )
        );
        // The reply to a contract offer that became news keeps the player's name beside its title and text.
        var message = DataCollection.Inbox.Messages["a"];
        Assert.Equal(("Kalle", "T", "B"), (message.PlayerName, message.Title, message.Body));
        var codes = Await(ServerMessageType.DELETE_INBOX_MESSAGE);
        // Deleting an id that the inbox does not hold still reports success and leaves message "a"
        // alone.
        Push(ServerMessageType.DELETE_INBOX_MESSAGE, m => m.Add(NET.ResponseDeleteInboxMessage.MESSAGE_OBJECT_ID, "x"));
        Assert.Equal([ResponseCode.SUCCEEDED], codes);
        Assert.Single(DataCollection.Inbox.Messages);
        InboxRequests.RequestFullInbox(null);
        // The answer lists no messages. A full inbox replaces what is held, so "a" goes, whereas
        // an update would have merged into it.
        Reply(ServerMessageType.FULL_INBOX);
        Assert.Empty(DataCollection.Inbox.Messages);
    }

    [Fact]
    public void Fan_club_answers_keep_what_they_do_not_name()
    {
        byte? code = null;
        // Starts as an empty map, not null, so that the null asserted below must have come from
        // the callback.
        Dictionary<string, Model.Fans.ClubPresentation>? map = [];
        FansRequests.GetClubNamesList(1, (c, m) => (code, map) = (c, m), true);
        Reply(ServerMessageType.FANS_GET_CLUB_NAMES_LIST);
        Assert.Equal((ResponseCode.SUCCEEDED, null), (code, map));

        FansRequests.GetClubNamesList(1, (c, m) => (code, map) = (c, m), true);
        // The second presentation has a null club id, so two entries come in and one is stored.
        Reply(
            ServerMessageType.FANS_GET_CLUB_NAMES_LIST,
            m =>
                m.AddObjects(
                    NET.ResponseFansClubNames.CLUB_PRESENTATIONS,
                    ["c1", null],
                    (o, id) => o.Add(NET.Fans.ClubPresentation.CLUB_ID, id).Add(NET.Fans.ClubPresentation.NAME, "N")
                )
        );
        // A presentation without its club is left out of the store's own map, which the callback holds.
        Assert.Same(DataCollection.FansManager.FanClubPresentation, map);
        Assert.Single(map!);
        List<byte> only = [];
        // This overload passes on the code alone, and an answer without any presentations still
        // counts as success.
        FansRequests.GetClubNamesList(1, only.Add, true);
        Reply(ServerMessageType.FANS_GET_CLUB_NAMES_LIST);
        Assert.Equal([ResponseCode.SUCCEEDED], only);
        // The code-only request is told by its lock text: a callback filed under it gets no map, though there is one.
        (byte, object?)? codeOnly = null;
        // Files the callback directly, without a request, to pair a callback that takes a map with
        // the lock text of the code-only request.
        MessageManager.AddResponseData(
            ServerMessageType.FANS_GET_CLUB_NAMES_LIST,
            new ResponseData(
                new Action<byte, Dictionary<string, Model.Fans.ClubPresentation>?>((c, m) => codeOnly = (c, m))
            )
            {
                LockText = "FANS GET CLUB NAME LIST",
            }
        );
        Push(
            ServerMessageType.FANS_GET_CLUB_NAMES_LIST,
            m =>
                m.AddObjects(
                    NET.ResponseFansClubNames.CLUB_PRESENTATIONS,
                    ["c2"],
                    (o, id) => o.Add(NET.Fans.ClubPresentation.CLUB_ID, id).Add(NET.Fans.ClubPresentation.NAME, "M")
                )
        );
        Assert.Equal((ResponseCode.SUCCEEDED, null), codeOnly);
        // The store took the push although the callback got no map. A new list replaces the old
        // one: "c1" is gone, not joined by "c2".
        Assert.Equal(["c2"], DataCollection.FansManager.FanClubPresentation.Keys);

        string? set = null;
        DataCollection.FansManager.TeamClubId = "old";
        FansRequests.SetFavoriteClub("x", MyTeamID, (_, id) => set = id);
        // The answer names no club, so the team keeps "old" even though the request asked for "x".
        Reply(ServerMessageType.FANS_SET_FAVOURITE_CLUB);
        Assert.Equal(("", "old"), (set, DataCollection.FansManager.TeamClubId));

        // Only the view of the user's own team says which club it supports.
        void ClubOf(string teamID)
        {
            // The answer is the same for either team, so the team id in the request alone decides
            // whether the supported club changes.
            FansRequests.GetFanClub(teamID, null, false);
            Reply(
                ServerMessageType.FANS_GET_CLUB,
                m =>
                    m.AddObject(
                        NET.ResponseGetClubInformation.CLUB_STATISTIC,
                        o => o.Add(NET.Fans.ClubStatistics.CLUB_ID, "c2")
                    )
            );
        }
        // The other team goes first, while "old" is still held; after the user's own team has set
        // "c2", this check could no longer fail.
        ClubOf("other");
        Assert.Equal("old", DataCollection.FansManager.TeamClubId);
        ClubOf(MyTeamID);
        Assert.Equal("c2", DataCollection.FansManager.TeamClubId);
    }
}
