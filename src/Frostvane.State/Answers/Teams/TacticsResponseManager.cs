using MoveKey = Frostvane.Protocol.Identifiers.NET.ResponseMoveLineup;
using StrategyKey = Frostvane.Protocol.Identifiers.NET.ResponseChangeStrategy;

namespace Frostvane.State.Answers.Teams;

/// <summary>Handles the answers to line-up, strategy and face-off changes.</summary>
public sealed class TacticsResponseManager : ResponseManager
{
    private static readonly (string Name, byte Type)[] IceTimes =
    [
        ("iceTimeLineup1", StrategyType.ICETIME_LINEUP_1),
        ("iceTimeLineup2", StrategyType.ICETIME_LINEUP_2),
        ("iceTimeLineup3", StrategyType.ICETIME_LINEUP_3),
        ("iceTimeLineup4", StrategyType.ICETIME_LINEUP_4),
    ];

    public TacticsResponseManager()
    {
        AddResponseConnection(ServerMessageType.CHANGE_STRATEGY, ChangeStrategyResponse);
        AddResponseConnection(ServerMessageType.MOVE_LINEUP, MoveLineupResponse);
        AddResponseConnection(ServerMessageType.SET_FACE_OFF, SetFaceOffResponse);
    }

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    private static void ChangeStrategyResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (code == ResponseCode.SUCCEEDED)
        {
            ChangedStrategy(message, request);
            SettleRoleChange(request, taken: true);
        }
        else
            SettleRoleChange(request, taken: false);
        request.Callback(code);
    }

    // Unlike the other strategy choices, a leader's or penalty taker's role is given back when the server refuses
    // it: the lines screen redraws a refused change from the model and reads nothing again, so it would go on
    // showing the refused player in the role. A taken role change gives the role to the new holder, who gives up his other role of the line; an answer
    // that comes after its time-out finds the role given back and gives it again, as the server did all the same.
    // A refused or lost one leaves the server with the holder that it replaced here, unless a later change has
    // replaced him since, and with the new one in the role of the line that he gave up for it, unless that role has
    // been given since or he has taken another.
    private static void SettleRoleChange(ResponseData request, bool taken)
    {
        if (RoleChangeOf(request) is not (var role, var holder, var sent, var left))
            return;
        var tactics = MyTeam.Tactics;
        var (before, after) = taken ? (holder, sent) : (sent, holder);
        var (leftBefore, leftAfter) = taken ? (sent, "") : ("", sent);
        var changed = false;
        if (tactics.RoleHolder(role) == before && holder != sent)
        {
            tactics.UpdateStrategy(role, after);
            changed = true;
        }
        foreach (var other in left)
        {
            if (tactics.RoleHolder(other) == leftBefore && (taken || !HoldsRoleOfLine(tactics, other, sent)))
            {
                tactics.UpdateStrategy(other, leftAfter);
                changed = true;
            }
        }
        if (changed)
            DataCollection.TeamManager.OnRolesChanged.TriggerEvent();
    }

    private static bool HoldsRoleOfLine(TacticsData tactics, byte role, string player)
    {
        foreach (var type in StrategyType.RoleGroup(role))
        {
            if (tactics.RoleHolder(type) == player)
                return true;
        }
        return false;
    }

    private static (byte Role, string Holder, string Sent, byte[] Left)? RoleChangeOf(ResponseData request) =>
        request.TryGet(TacticsRequests.RoleChange.Role, out byte role)
        && request.TryGet<string>(TacticsRequests.RoleChange.Holder, out var holder)
        && request.TryGet<string>(TacticsRequests.RoleChange.Sent, out var sent)
        && holder is not null
        && sent is not null
            ? (role, holder, sent, request.TryGet(TacticsRequests.RoleChange.Left, out byte[]? left) ? left ?? [] : [])
            : null;

    // Every choice but the ice times was stored when it was requested.
    private static void ChangedStrategy(BLXDatabase message, ResponseData request)
    {
        switch (message.GetByte(StrategyKey.STRATEGY_TYPE))
        {
            case >= StrategyType.ICETIME_LINEUP_1 and <= StrategyType.ICETIME_LINEUP_4:
                foreach (var (name, type) in IceTimes)
                {
                    if (request.TryGet(name, out byte iceTime))
                        MyTeam.Tactics.UpdateStrategy(type, iceTime);
                }
                break;
            case >= StrategyType.INDIVIDUAL_STRATEGY_LINE_1 and <= StrategyType.INDIVIDUAL_STRATEGY_LINE_4:
                MyTeam.UpdateRatings(
                    message,
                    StrategyKey.ATTACK_VALUE,
                    StrategyKey.DEFENSE_VALUE,
                    StrategyKey.GOALIE_VALUE
                );
                break;
        }
    }

    private static void MoveLineupResponse(byte code, BLXDatabase message, ResponseData request)
    {
        // The slots are the server's truth, whatever the code.
        foreach (var change in message.GetObjects(MoveKey.POSITION_CHANGES))
        {
            if (
                change.TryGetByte(NET.BaseClass.LineupPosition.POSITION, out var tag)
                && MyTeam.LineupHandler.LineupData.TryGetValue(tag, out var slot)
            )
                slot.PlayerGUID = change.GetString(NET.BaseClass.LineupPosition.PLAYER_GUID);
        }

        if (code == ResponseCode.SUCCEEDED)
        {
            DataCollection.TeamManager.UpdatePreparation(message.GetByte(MoveKey.TEAM_PREPARATION_VALUE));
            if (message.TryGetObject(MoveKey.TACTICS_CHANGES, out var tactics))
                MyTeam.Tactics.Update(tactics);
            MyTeam.UpdateRatings(
                message,
                MoveKey.TEAM_ATTACK_RATING,
                MoveKey.TEAM_DEFENSE_RATING,
                MoveKey.TEAM_GOALKEEPER_RATING
            );
        }

        request.Callback(code);
    }

    private static void SetFaceOffResponse(byte code, BLXDatabase message, ResponseData request)
    {
        if (
            code is ResponseCode.UNKNOWN or ResponseCode.SUCCEEDED
            && message.TryGetByte(NET.ResponseSetFaceOffPosition.POSITION, out var tag)
        )
            MyTeam.Tactics.SetNewFaceoff(tag);
        request.Callback(code);
    }
}
