/*
 * Handles the tournament and trophy road messages for the shared ChallengeManager. Tournaments are
 * held by type id, and each has instances, the single runs, with ids of their own. List, join and
 * leave answers maintain UpcomingTournaments; in-play messages maintain ActiveTournamentIDs and
 * FinishedTournamentInstances. In-play data is handled in two steps:
 * ExtractTournamentInPlayFromBLXObject changes the state and returns an InPlayUpdate, and Announce
 * later asks for missing games and triggers the events.
 */
using InPlayKey = Frostvane.Protocol.Identifiers.NET.TournamentInplayMessage;

namespace Frostvane.State.Answers.Competitions;

public sealed partial class ChallengeResponseManager
{
    private static void TournamentListResponse(BLXDatabase message, ResponseData request)
    {
        // Building the set runs the whole query now, so each listed tournament is created or
        // updated in the manager before the loop compares what is held against the list.
        var listed = message
            .GetObjects(NET.ResponseTournamentList.TOURNAMENT_LIST)
            .Select(CreateTournamentDefinition)
            .ToHashSet();
        // The loop removes entries from Manager.Tournaments, so it walks a copy; removing while
        // walking the dictionary's own values is not something to rely on.
        foreach (var tournament in Manager.Tournaments.Values.ToList())
        {
            var isListed = listed.Contains(tournament);
            if (!isListed)
                Manager.Tournaments.Remove(tournament.TypeID);
            // Only a tournament that is still listed and has the user's team among its
            // participants is upcoming; the others are taken out, including those just dropped.
            if (isListed && tournament.HasParticipant(DataCollection.TeamManager.MyTeam.TeamGUID))
                Manager.UpcomingTournaments.Add(tournament);
            else
                Manager.UpcomingTournaments.Remove(tournament);
        }
    }

    private static TournamentData? JoinTournamentResponse(BLXDatabase message, ResponseData request)
    {
        // The pattern fails on a null pair, so without a known tournament and a team id nothing is
        // charged and no seat is taken.
        if (SeatOf(request) is not var (tournament, teamID))
            return null;
        // The price comes from the answer itself; when no reward object results from it, nothing
        // is deducted.
        RewardFactory
            .Instance.CreateFrom(message.GetObject(NET.ResponseTournamentJoin.COST))
            ?.Remove(Account.CurrencySink.TournamentJoin);
        tournament.GetOrCreateSeatData(teamID);
        Manager.UpcomingTournaments.Add(tournament);
        return tournament;
    }

    private static TournamentData? LeaveTournamentResponse(BLXDatabase message, ResponseData request)
    {
        // Mirrors joining: the refund is applied, then the seat and the upcoming entry are
        // removed, and none of it happens without a known tournament.
        if (SeatOf(request) is not var (tournament, teamID))
            return null;
        RewardFactory
            .Instance.CreateFrom(message.GetObject(NET.ResponseTournamentLeave.REFUND))
            ?.Apply(Account.CurrencySource.TournamentLeave);
        tournament.SeatList.Remove(teamID);
        Manager.UpcomingTournaments.Remove(tournament);
        return tournament;
    }

    /// <summary>
    /// Answers to joining and leaving are matched through the request's own values, not the
    /// message. The tournament must already be held; this lookup does not create one.
    /// </summary>
    private static (TournamentData Tournament, string TeamID)? SeatOf(ResponseData request)
    {
        request.TryGet("tournamentTypeID", out string? typeID);
        request.TryGet("teamID", out string? teamID);
        return typeID is not null && teamID is not null && Manager.Tournaments.TryGetValue(typeID, out var tournament)
            ? (tournament, teamID)
            : null;
    }

    private static bool TournamentStatusResponse(BLXDatabase message, ResponseData request)
    {
        List<InPlayUpdate?> updates = [];
        foreach (var element in message.GetObjects(NET.ResponseTournamentStatus.TOURNAMENTS))
        {
            // The definition is read before the in-play data of the same element, so the
            // tournament is described by the time listeners are told about it.
            if (element.GetObject(InPlayKey.DEFINITION) is { } definition)
                CreateTournamentDefinition(definition);
            updates.Add(ExtractTournamentInPlayFromBLXObject(element));
        }
        Announce(updates);
        // The result reflects the whole shared set, not just this message: an answer that lists
        // nothing still gives true if an earlier message left an id active.
        return Manager.ActiveTournamentIDs.Count > 0;
    }

    /// <summary>The requester hears first; then the missing games are asked for and the change is told.</summary>
    private static void TournamentInPlayResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            request.Callback(code);
            return;
        }
        var update = ExtractTournamentInPlayFromBLXObject(message);
        request.Callback(code);
        Announce([update]);
    }

    /// <summary>A lobby that changed is told by the queue event alone; a requester hears only of a failure.</summary>
    private static void TournamentQueueUpdateResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            request.Callback(code);
            return;
        }
        if (message.GetString(NET.GenericTournament.TOURNAMENT_ID) is not { } id)
            return;
        var tournament = Manager.GetOrCreateTournament(id);
        tournament.ReadLobby(message);
        Manager.TournamentQueueUpdateCallback.TriggerEvent(tournament);
    }

    private static void TrophyRoadDefinitionResponse(BLXDatabase message, ResponseData request)
    {
        // A message without the array keeps the known roads, while an empty array clears them.
        if (message.GetObjectArray(NET.ResponseTrophyRoadDefinitions.ROADS) is not { } roads)
            return;
        Manager.TrophyRoads.Clear();
        foreach (var road in roads.Objects)
        {
            if (road.GetInt32(NET.ResponseTrophyRoadDefinitions.TrophyRoad.TROPHY_ROAD_ID) is { } id)
                Manager.GetOrCreateTrophyRoad(id).Update(road);
        }
    }

    private static void TrophyRoadClaimPackResponse(BLXDatabase message, ResponseData request)
    {
        // The requester is given the pack next to the reward, so the request must name a pack that
        // the shop holds. Otherwise it gets the code alone.
        if (
            !request.TryGet("cardPackID", out ushort packID)
            || !DataCollection.Shop.Packs.TryGetValue(packID, out var pack)
        )
        {
            request.Callback(ResponseCode.SUCCEEDED);
            return;
        }

        var reward = RewardFactory.Instance.CreateFrom(message.GetObject(NET.ResponseTrophyRoadClaimPuckPack.REWARD));
        reward?.Apply(Account.CurrencySource.TrophyRoadPack);
        request.Callback(ResponseCode.SUCCEEDED, reward, pack);
    }

    private static TournamentData? CreateTournamentDefinition(IBLXObject source)
    {
        if (source.GetString(NET.GenericTournament.TOURNAMENT_ID) is not { } id)
            return null;
        var tournament = Manager.GetOrCreateTournament(id);
        tournament.ReadDefinition(source);
        return tournament;
    }

    private static InPlayUpdate? ExtractTournamentInPlayFromBLXObject(IBLXObject source)
    {
        if (
            source.GetString(InPlayKey.TOURNAMENT_TYPE_ID) is not { } typeID
            || source.GetString(InPlayKey.TOURNAMENT_ID) is not { } instanceID
        )
            return null;

        var tournament = Manager.GetOrCreateTournament(typeID);
        var instance = tournament.GetOrCreateTournamentInstance(instanceID);
        // The seats gathered while joining are cleared as soon as in-play data arrives for the
        // tournament.
        tournament.SeatList.Clear();
        instance.Read(source);

        // Tells a message without a draw from one with an empty draw. Without a draw the list
        // stays empty, even if the instance still holds games from before.
        var hasDraw = source.TryGetObjectArray(InPlayKey.UPCOMING_GAMES, out _);
        var drawn = hasDraw ? instance.UpcomingGames : [];
        var myGames = drawn.FindAll(game =>
            DataCollection.TeamManager.IsMyTeam(game.HomeID) || DataCollection.TeamManager.IsMyTeam(game.GuestID)
        );
        // A highest round of 1 means that the first draw is out, so the tournament is no longer
        // upcoming. Rounds 1 and 1 give 1 and remove it; rounds 1 and 2 give 2 and do not; an
        // empty draw gives null and does not.
        if (drawn.MaxBy(game => game.Round)?.Round == 1)
            Manager.UpcomingTournaments.Remove(tournament);

        // A running instance counts as active for the user until a draw arrives without a game of
        // theirs. With no draw the id is added; with four drawn games, none of them the user's, it
        // is removed.
        if (instance.IsActive && (!hasDraw || myGames.Count > 0))
            Manager.ActiveTournamentIDs.Add(instanceID);
        else
            Manager.ActiveTournamentIDs.Remove(instanceID);
        // TryAdd keeps the instance stored first, so repeated messages about a finished run do not
        // replace it.
        if (!instance.IsActive)
            Manager.FinishedTournamentInstances.TryAdd(instanceID, instance);

        // A game of the user's that has no id yet, or that the match manager does not hold, has to
        // be fetched.
        var lacksGames = myGames.Exists(game =>
            game.GameID is null || !DataCollection.MatchManager.Games.ContainsKey(game.GameID)
        );
        return new InPlayUpdate(lacksGames, tournament, instance);
    }

    private static void Announce(List<InPlayUpdate?> updates)
    {
        // One request covers the whole batch, however many updates lack games, and it goes out
        // before the events. Null entries, from elements without both ids, are skipped here and by
        // OfType below.
        if (updates.Exists(update => update is { LacksGames: true }))
            GameRequests.RequestNextGames();
        foreach (var update in updates.OfType<InPlayUpdate>())
            Manager.TournamentInPlayCallback.TriggerEvent(update.Tournament, update.Instance);
    }

    /// <summary>
    /// Carries what was read from extraction to announcement, which lets TournamentInPlayResponse
    /// answer its requester in between.
    /// </summary>
    private sealed record InPlayUpdate(
        bool LacksGames,
        TournamentData Tournament,
        TournamentData.TournamentInstance Instance
    );
}
