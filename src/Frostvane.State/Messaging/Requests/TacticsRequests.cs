using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeam.Tactics;
using SlotKey = Frostvane.Protocol.Identifiers.NET.BaseClass.LineupPosition;

namespace Frostvane.State.Messaging.Requests;

/// <summary>The changes made on the lines and tactics screens. Roles and strategies take effect locally at once.</summary>
public static class TacticsRequests
{
    private const int NoSlot = -1;
    private const string LockText = "Change strategy";

    private static TacticsData Tactics => DataCollection.TeamManager.MyTeam.Tactics;

    /// <summary>Swaps two slots: player 2 goes into slot 1 and player 1 into slot 2. A slot of -1 is none.</summary>
    public static void RequestLineupChange(
        int lineup1ID,
        string? player1ID,
        int lineup2ID,
        string? player2ID,
        Action<byte>? callback
    )
    {
        List<(int Slot, string? Player)> moves = [(lineup1ID, player2ID), (lineup2ID, player1ID)];
        moves.RemoveAll(move => move.Slot == NoSlot);
        if (moves.Count == 0)
        {
            callback?.Invoke(ResponseCode.SUCCEEDED);
            return;
        }
        new BLXDatabase(ClientRequests.MOVE_LINEUP)
            .AddObjects(
                NET.RequestMoveLineup.POSITION_CHANGES,
                moves,
                (entry, move) =>
                    entry
                        .Add(SlotKey.POSITION, (byte)move.Slot)
                        .Add(SlotKey.PLAYER_GUID, move.Player is "" ? null : move.Player)
            )
            .SendNumbered(
                ServerMessageType.MOVE_LINEUP,
                Sending
                    .Pending(callback, "Change Lineup")
                    .With(LineupChange.Line1, lineup1ID)
                    .With(LineupChange.Line2, lineup2ID)
                    .With(LineupChange.Player1, player1ID)
                    .With(LineupChange.Player2, player2ID)
            );
    }

    public static void RequestChangeTeamCaptain(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.TEAM_CAPTAIN, playerGUID, callback);

    public static void RequestChangeAssistantCaptain1(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.TEAM_ASSISTANT_CAPTAIN_1, playerGUID, callback);

    public static void RequestChangeAssistantCaptain2(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.TEAM_ASSISTANT_CAPTAIN_2, playerGUID, callback);

    public static void RequestChangePenaltyTaker1(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.PENALTY_TAKER_1, playerGUID, callback);

    public static void RequestChangePenaltyTaker2(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.PENALTY_TAKER_2, playerGUID, callback);

    public static void RequestChangePenaltyTaker3(string playerGUID, Action<byte>? callback) =>
        ChangeRole(StrategyType.PENALTY_TAKER_3, playerGUID, callback);

    public static void RequestChangeLineStrategy(
        LineupHandler.LineupType lineupType,
        byte strategy,
        Action<byte>? callback
    )
    {
        if (lineupType is < LineupHandler.LineupType.LINE1 or > LineupHandler.LineupType.LINE4)
        {
            callback?.Invoke(ResponseCode.FAILED);
            return;
        }
        var identifier = (byte)(Key.INDIVIDUAL_STRATEGY_LINE_1 + (int)lineupType);
        Tactics.UpdateStrategy(identifier, strategy);
        Change(identifier, strategy, callback);
    }

    /// <summary>Sends the ice times of all four lines; they take effect with the answer.</summary>
    public static void RequestChangeStrategyIceTime(
        LineupHandler.LineupType lineupType,
        byte strategy,
        Action<byte>? callback
    )
    {
        var message = new BLXDatabase(ClientRequests.CHANGE_STRATEGY);
        var request = Sending.Pending(callback, LockText);
        byte[] current =
        [
            Tactics.IceTimeLineup1,
            Tactics.IceTimeLineup2,
            Tactics.IceTimeLineup3,
            Tactics.IceTimeLineup4,
        ];
        for (var line = 0; line < current.Length; line++)
        {
            var iceTime = line == (int)lineupType ? strategy : current[line];
            message.Add((ushort)(Key.ICETIME_LINEUP_1 + line), iceTime);
            request.Add($"iceTimeLineup{line + 1}", iceTime);
        }
        message.Send(ServerMessageType.CHANGE_STRATEGY, request);
    }

    public static void RequestChangeForecheckingSystem(byte strategy, Action<byte>? callback) =>
        Change(Key.FORECHECKING_SYSTEM, Tactics.ForecheckingSystem = strategy, callback);

    public static void RequestChangeBoxplayStrategy(byte strategy, Action<byte>? callback) =>
        Change(Key.BOXPLAY_STRATEGY, Tactics.BoxplayStrategy = strategy, callback);

    public static void RequestChangePowerplayStrategy(byte strategy, Action<byte>? callback) =>
        Change(Key.POWERPLAY_STRATEGY, Tactics.PowerplayStrategy = strategy, callback);

    public static void RequestChangePullGoalieAtMinutesLeft(byte strategy, Action<byte>? callback) =>
        Change(Key.PULL_GOALIE_AT_MINUTES_LEFT, Tactics.PullGoalieAtMinutesLeft = strategy, callback);

    public static void RequestChangeOutOfZone(byte strategy, Action<byte>? callback) =>
        Change(Key.OUT_OF_ZONE_STRATEGY, Tactics.ZoneBreakoutStrategy = strategy, callback);

    public static void RequestChangeIntoZone(byte strategy, Action<byte>? callback) =>
        Change(Key.INTO_ZONE_STRATEGY, Tactics.ZoneEntryStrategy = strategy, callback);

    public static void RequestFaceoffChange(byte faceoffLineupID, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.SET_FACE_OFF)
            .Add(NET.RequestSetFaceOffPosition.POSITION, faceoffLineupID)
            .Send(ServerMessageType.SET_FACE_OFF, callback, "Faceoff change");

    /// <summary>The role's new holder takes it at once and gives up any other role of its line, as the server has him
    /// do; the answer gives both back when it is refused or lost.</summary>
    private static void ChangeRole(byte role, string playerGUID, Action<byte>? callback)
    {
        List<byte> left = [];
        foreach (var other in StrategyType.RoleGroup(role))
        {
            if (other != role && playerGUID.Length > 0 && Tactics.RoleHolder(other) == playerGUID)
                left.Add(other);
        }
        var request = Sending
            .Pending(callback, LockText)
            .Add(RoleChange.Sent, playerGUID)
            .Add(RoleChange.Role, role)
            .Add(RoleChange.Holder, Tactics.RoleHolder(role))
            .Add(RoleChange.Left, left.ToArray());
        Tactics.UpdateStrategy(role, playerGUID);
        foreach (var other in left)
            Tactics.UpdateStrategy(other, "");
        new BLXDatabase(ClientRequests.CHANGE_STRATEGY)
            .Add(role, playerGUID)
            .Send(ServerMessageType.CHANGE_STRATEGY, request);
    }

    /// <summary>What a role change remembers for its answer: the GUID sent, as every strategy choice keeps its value;
    /// and, so that a refused or lost change can be given back, the role, whom it replaced and the roles of the same
    /// line that the new holder gave up for it.</summary>
    internal static class RoleChange
    {
        public const string Sent = "strategyValue";
        public const string Role = "role";
        public const string Holder = "holder";
        public const string Left = "left";
    }

    /// <summary>What a line-up change remembers for its answer: the two slots and the two players, as passed.</summary>
    internal static class LineupChange
    {
        public const string Line1 = "line1";
        public const string Line2 = "line2";
        public const string Player1 = "player1";
        public const string Player2 = "player2";
    }

    /// <summary>Sends one strategy choice, which keeps its value as a role change does.</summary>
    private static void Change(ushort setting, byte strategy, Action<byte>? callback) =>
        new BLXDatabase(ClientRequests.CHANGE_STRATEGY)
            .Add(setting, strategy)
            .Send(
                ServerMessageType.CHANGE_STRATEGY,
                Sending.Pending(callback, LockText).With(RoleChange.Sent, strategy)
            );
}
