/*
 * Loads a game's events together with the players they refer to. EventUpdate first copies both
 * clubs' line-ups into the game, then loads the players and last the events, because ReadEvent
 * finds team and player through the loaded rosters. StateChanged comes at the end, when all of it
 * is in place.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.Event;

namespace Frostvane.State.Model.Matches;

public sealed partial class GameData
{
    /// <summary>Reads the event stream and the players that it names.</summary>
    public void EventUpdate(IBLXObject source)
    {
        HomeTeam.ObjectLineupHandler.CopyLineups(HomeTeam.PersistentTeam.ObjectLineupHandler);
        GuestTeam.ObjectLineupHandler.CopyLineups(GuestTeam.PersistentTeam.ObjectLineupHandler);
        LoadPlayers(source.GetObjects(NET.ResponseGameEvents.HOME_PLAYERS), HomeTeam);
        LoadPlayers(source.GetObjects(NET.ResponseGameEvents.GUEST_PLAYERS), GuestTeam);
        // Without an event array the earlier events stay, yet the game is still marked as
        // containing events.
        if (source.TryGetObjectArray(NET.ResponseGameEvents.EVENTS, out var events))
            LoadEvents(events);
        ContainsEvents = true;
        StateChanged();
    }

    private static void LoadPlayers(IEnumerable<IBLXObject> players, GameTeamData team)
    {
        foreach (var element in players)
        {
            if (element.GetString(NET.GamePlayer.PLAYER_GUID) is not { Length: > 0 } guid)
                continue;

            var player = team.GetOrCreatePlayer(guid);
            player.BasicUpdate(element);
            // Data flows both ways for a player the club knows: the game's player takes over his
            // lasting data, and the club's player gets the injury state from this response.
            if (team.PersistentTeam.GetPlayer(guid) is { } clubPlayer)
            {
                player.CopyPersistentPlayerData(clubPlayer);
                clubPlayer.BasicInjuryUpdate(element);
            }
        }
    }

    /// <summary>Within one game second, a period ends first and a penalty that a goal cut short expires last.</summary>
    private static int ModifyOrder(GameEventData gameEvent) =>
        gameEvent.EventType switch
        {
            GameEventType.END_OF_PERIOD => 0,
            GameEventType.PENALTY_GOAL_EXPIRED => 11,
            _ => 10,
        };

    /// <summary>
    /// Replaces the whole list. Sorting is stable, so events with equal time and rank keep the
    /// order received. At second 1200 a period end (0) precedes a goal (10), and a penalty ended by
    /// a goal (11) follows. The last-event mark goes by the received order, not the sorted one.
    /// </summary>
    private void LoadEvents(BLXObjectArray events)
    {
        GameEvents.Clear();
        GameEvents.AddRange(
            events
                .Objects.Select((element, index) => ReadEvent(element, isLast: index == events.Count - 1))
                .OrderBy(gameEvent => gameEvent.GameTime)
                .ThenBy(ModifyOrder)
        );
    }

    private GameEventData ReadEvent(IBLXObject source, bool isLast)
    {
        var playerGUID = source.GetString(Key.PLAYER_GUID);
        // A GUID not among the home players is taken to be a guest's; an event without a GUID has
        // neither team nor player. IsHomeTeam is read from its own key and does not depend on
        // this.
        var team =
            playerGUID is null ? null
            : HomeTeam.Players.ContainsKey(playerGUID) ? HomeTeam
            : GuestTeam;
        return new GameEventData
        {
            EventType = source.GetByte(Key.GAME_EVENT_TYPE) ?? 0,
            EventSubType = source.GetString(Key.GAME_EVENT_SUB_TYPE),
            GameTime = source.GetUInt16(Key.GAME_TIME) ?? 0,
            Value = source.GetByte(Key.AMOUNT) ?? 0,
            PenaltyType = source.GetByte(Key.PENALTY_TYPE) ?? 0,
            TimeSpeed = source.GetFloat(Key.TIME_SPEED) ?? 0,
            Line = source.GetByte(Key.LINE) ?? 0,
            IsHomeTeam = source.GetByte(Key.TEAM) == TeamSide.HOME_TEAM,
            Team = team,
            Player = team?.GetPlayer(playerGUID),
            IsLastEvent = isLast,
        };
    }
}
