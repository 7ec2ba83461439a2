/*
 * Handles the manager's requests about line-up, tactics, face-offs and preparation. Each handler
 * finds the club, checks the input, changes the club's state and answers with values worked out
 * after the change. Changes to the line-up and the face-off takers go through UnlockedClub, which
 * refuses them during a game, while ChangeStrategy takes the club without that check. Input that
 * can't be read is refused as malformed, and a choice that breaks a rule by Refusal.Unless.
 */
using Frostvane.LocalServer.Matches;
using Frostvane.LocalServer.Requests;
using static Frostvane.Protocol.Codes.StrategyType;
using MoveKey = Frostvane.Protocol.Identifiers.NET.ResponseMoveLineup;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;
using StrategyKey = Frostvane.Protocol.Identifiers.NET.ResponseChangeStrategy;

namespace Frostvane.LocalServer.Clubs;

/// <summary>The manager's changes to the line-up, the tactics, the face-off takers; and the preparation.</summary>
internal static class LineupRoutes
{
    // The choices of each setting, from the least to the most.
    private static readonly Dictionary<byte, (byte Least, byte Most)> Choices = new()
    {
        [OVERALL_STRATEGY] = (OverallStrategy.DEFENSIVE, OverallStrategy.TOTAL_ATTACK),
        [FORECHECKING_SYSTEM] = (ForecheckingSystem.FORECHECKING_1_3_1, ForecheckingSystem.FORECHECKING_2_1_2_PUCK),
        [BOXPLAY_STRATEGY] = (BoxplayStrategy.SMALL_BOX, BoxplayStrategy.LARGE_BOX),
        [POWERPLAY_STRATEGY] = (PowerplayStrategy.MANY_SHOTS_OLD, PowerplayStrategy.MANY_SHOTS),
        [ICETIME_LINEUP_1] = (2, 4),
        [ICETIME_LINEUP_2] = (2, 4),
        [ICETIME_LINEUP_3] = (1, 3),
        [ICETIME_LINEUP_4] = (1, 3),
        [INDIVIDUAL_STRATEGY_LINE_1] = (OverallStrategy.DEFENSIVE, OverallStrategy.TOTAL_ATTACK),
        [INDIVIDUAL_STRATEGY_LINE_2] = (OverallStrategy.DEFENSIVE, OverallStrategy.TOTAL_ATTACK),
        [INDIVIDUAL_STRATEGY_LINE_3] = (OverallStrategy.DEFENSIVE, OverallStrategy.TOTAL_ATTACK),
        [INDIVIDUAL_STRATEGY_LINE_4] = (OverallStrategy.DEFENSIVE, OverallStrategy.TOTAL_ATTACK),
        [PULL_GOALIE_AT_MINUTES_LEFT] = (0, 5),
        [OUT_OF_ZONE] = (OutOfZoneStrategy.PASSING, OutOfZoneStrategy.RIM),
        [INTO_ZONE] = (IntoZoneStrategy.PASSING, IntoZoneStrategy.DUMP_N_CHASE),
    };

    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.MOVE_LINEUP, ServerMessageType.MOVE_LINEUP, MoveLineup);
        routes.On(ClientRequests.CHANGE_STRATEGY, ServerMessageType.CHANGE_STRATEGY, ChangeStrategy);
        routes.On(ClientRequests.SET_FACE_OFF, ServerMessageType.SET_FACE_OFF, SetFaceOff);
        routes.On(ClientRequests.TEAM_PREPARATION, ServerMessageType.TEAM_PREPARATION, AnswerPreparation);
        routes.On(ClientRequests.COACH_HELP, ServerMessageType.COACH_HELP, PickLineup);
    }

    // The coach puts the best players in every slot and names the leaders, penalty takers and face-off takers.
    private static void PickLineup(Request request)
    {
        // The lock is checked here, before the coach touches anything.
        var (club, now) = (UnlockedClub(request), request.World.Now);
        // Must come before the writers below, which read the line-up and tactics from the club.
        ClubFactory.FillLineup(club, now);
        ClubWire.Lineup(request.Answer, NET.ResponseTeam.LINEUPS, club);
        request
            .Answer.AddObject(NET.ResponseTeam.TACTICS, tactics => ClubWire.Tactics(tactics, club.Tactics))
            .Add(NET.ResponseTeam.TEAM_PREPARATION, ClubRatings.Preparation(club, now));
    }

    /// <summary>
    /// Doesn't look at the match lock; a handler that must not act during a game takes UnlockedClub
    /// instead.
    /// </summary>
    private static Club OwnClub(Request request) => request.World.Table<Club>()[request.ClubId];

    // The line-up on the ice is the one being played; it changes only between games.
    private static Club UnlockedClub(Request request)
    {
        Refusal.Unless(!MatchFeature.IsPlaying(request.World, request.ClubId), ResponseCode.TEAM_MATCH_LOCK);
        return OwnClub(request);
    }

    /// <summary>
    /// Applies the changes in the order sent, then checks each touched unit as a whole, and answers
    /// with the touched slots and the new ratings.
    /// </summary>
    private static void MoveLineup(Request request)
    {
        var (club, now) = (UnlockedClub(request), request.World.Now);
        var changes = request.Message.GetObjects(NET.RequestMoveLineup.POSITION_CHANGES).ToList();
        Refusal.Unless(changes.Count > 0, ResponseCode.MALFORMED);

        List<byte> slots = [];
        foreach (var change in changes)
        {
            // Refuses a position that is missing, is not a byte or lies beyond the last slot.
            if (!change.TryGetByte(SlotKey.POSITION, out var slot) || slot >= LineupRules.SlotCount)
                throw Refusal.Malformed();
            // Noted before the slot is filled or emptied, so that emptied slots are checked and
            // answered too. A slot sent twice is listed twice, which is why the list is made
            // distinct below.
            slots.Add(slot);

            // Emptying a slot is always allowed, also of a player who has just been released.
            if (change.Find(SlotKey.PLAYER_GUID) is not null && !change.TryGetString(SlotKey.PLAYER_GUID, out _))
                throw Refusal.Malformed();
            // A missing id and an empty one both mean an empty slot; an id of another type has
            // been refused above.
            if (change.GetString(SlotKey.PLAYER_GUID) is not { Length: > 0 } playerId)
            {
                // An empty slot has no entry in the line-up; the wire writers turn the gap into an
                // empty id.
                club.Lineup.Remove(slot);
                continue;
            }
            var player = club.FindPlayer(playerId);
            Refusal.Unless(player is not null && player.IsAvailable(now) && LineupRules.Suits(player, slot));
            club.Lineup[slot] = playerId;
        }
        // Duplicates are looked for only after the last change, or a swap would fail: when A and B
        // trade slots within a unit, B stands in both after the first step.
        foreach (var unit in slots.Select(LineupRules.UnitOf).Distinct())
            Refusal.Unless(LineupRules.HasNoDuplicates(club.Lineup, unit));

        var ratings = ClubRatings.Ratings(club, now);
        ClubWire.Slots(request.Answer, MoveKey.POSITION_CHANGES, club, slots.Distinct());
        request
            .Answer.Add(MoveKey.TEAM_PREPARATION_VALUE, ClubRatings.Preparation(club, now))
            .Add(MoveKey.TEAM_ATTACK_RATING, ratings.AttackRating)
            .Add(MoveKey.TEAM_DEFENSE_RATING, ratings.DefenseRating)
            .Add(MoveKey.TEAM_GOALKEEPER_RATING, ratings.GoalkeeperRating);
    }

    /// <summary>
    /// Takes any number of settings and roles in one message, each field's key being its strategy
    /// code. The answer names the first one accepted and gives the ratings under the new tactics.
    /// </summary>
    private static void ChangeStrategy(Request request)
    {
        var (club, now) = (OwnClub(request), request.World.Now);
        var tactics = club.Tactics;
        byte? first = null;
        var changed = false;
        foreach (var (key, field) in request.Message)
        {
            // Higher keys are not strategy codes and must go before the cast to byte, which would
            // wrap 300 to 44. Face-off takers have their own request.
            if (key > INTO_ZONE || key == FACE_OFF_POSITIONS)
                continue;
            var type = (byte)key;
            if (ClubTactics.RoleTypes.Contains(type))
            {
                var holder = request.Message.GetString(key) ?? throw Refusal.Malformed();
                // Compared before the role is given or removed, since afterwards old and new would
                // be equal. An empty text counts as no holder, so clearing a vacant role is no
                // change.
                changed |= tactics.RoleHolder(type) != (holder.Length == 0 ? null : holder);
                if (holder.Length == 0)
                    tactics.Roles.Remove(type);
                else
                {
                    var player = club.FindPlayer(holder);
                    // Goalies and coaches can't hold a role, nor can a player whose contract has
                    // ended.
                    Refusal.Unless(player is not null && player.IsAvailable(now) && player.IsSkater);
                    tactics.GiveRole(type, holder);
                }
            }
            else
            {
                var value = request.Message.GetByte(key) ?? throw Refusal.Malformed();
                var (least, most) = Choices[type];
                // Both ends are allowed: the first line's ice time may be 2, 3 or 4, and 5 is
                // refused.
                Refusal.Unless(value >= least && value <= most);
                // A setting that the club doesn't hold yet counts as changed, whatever its value.
                changed |= !tactics.Settings.TryGetValue(type, out var held) || held != value;
                tactics.Settings[type] = value;
            }
            first ??= type;
        }
        // Still null when the message held no strategy field at all; the answer below needs a
        // value.
        Refusal.Unless(first is not null, ResponseCode.MALFORMED);
        // Raised once, after the last field, so listeners see the finished tactics however many
        // settings changed.
        if (changed)
            request.World.Raise(new TacticsChanged(request));

        var ratings = ClubRatings.Ratings(club, now);
        request
            .Answer.Add(StrategyKey.STRATEGY_TYPE, first.Value)
            .Add(StrategyKey.ATTACK_VALUE, ratings.AttackRating)
            .Add(StrategyKey.DEFENSE_VALUE, ratings.DefenseRating)
            .Add(StrategyKey.GOALIE_VALUE, ratings.GoalkeeperRating);
    }

    private static void SetFaceOff(Request request)
    {
        var club = UnlockedClub(request);
        var slot = request.Message.GetByte(NET.RequestSetFaceOffPosition.POSITION) ?? throw Refusal.Malformed();
        var unit = LineupRules.UnitOf(slot);
        // Only a slot that belongs to a unit and is not a goalie's can take face-offs.
        Refusal.Unless(unit >= 0 && !LineupRules.IsGoalieSlot(slot));
        // UnitOf counts from 0 and FaceOffs from 1, so a slot of unit 0 is filed under 1, the
        // first line. The new slot replaces the unit's former one.
        club.Tactics.FaceOffs[(byte)(unit + 1)] = slot;
        request.Answer.Add(NET.ResponseSetFaceOffPosition.POSITION, slot);
    }

    /// <summary>
    /// Only reads, so it needs no match lock. The answer repeats the club's id beside the value.
    /// </summary>
    private static void AnswerPreparation(Request request)
    {
        var club = TeamRoutes.Named(request, NET.RequestTeamPreparation.TEAM_OBJECT_ID);
        request
            .Answer.Add(NET.ResponseTeamPreparation.TEAM_OBJECT_ID, club.Id)
            .Add(NET.ResponseTeamPreparation.TEAM_PREPARATION, ClubRatings.Preparation(club, request.World.Now));
    }
}
