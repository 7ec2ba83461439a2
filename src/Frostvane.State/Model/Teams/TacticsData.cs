/*
 * Holds a club's tactical settings and the player ids of its leaders and penalty takers. Update
 * reads a server object and routes each coded value through the UpdateStrategy overloads: the byte
 * one for settings, the string one for players. The Fill and Clear methods go the other way: they
 * look up a role in a freshly built table and send a request, without writing the property
 * themselves. SetNewFaceoff and ForgetPlayer change only the local state.
 */
using static Frostvane.State.Model.Lineups.LineupHandler;
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeam.Tactics;

namespace Frostvane.State.Model.Teams;

/// <summary>A club's strategies, ice times, leaders, penalty takers and face-off takers.</summary>
public sealed class TacticsData
{
    public const byte low = 1;
    public const byte medium = 2;
    public const byte high = 3;
    public const byte intense = 4;

    public string TeamCaptain { get; set; } = "";
    public string AssistantCaptain1 { get; set; } = "";
    public string AssistantCaptain2 { get; set; } = "";
    public string PenaltyTaker1 { get; set; } = "";
    public string PenaltyTaker2 { get; set; } = "";
    public string PenaltyTaker3 { get; set; } = "";

    public byte Line1Strategy { get; set; }
    public byte Line2Strategy { get; set; }
    public byte Line3Strategy { get; set; }
    public byte Line4Strategy { get; set; }
    public byte ForecheckingSystem { get; set; }
    public byte BoxplayStrategy { get; set; }
    public byte PowerplayStrategy { get; set; }
    public byte ZoneEntryStrategy { get; set; }
    public byte ZoneBreakoutStrategy { get; set; }
    public byte PullGoalieAtMinutesLeft { get; set; }

    /// <summary>
    /// The first two lines may have medium to intense ice time, lines three and four low to high.
    /// The setter enforces this for server values and local ones alike; before the first set the
    /// value is 0.
    /// </summary>
    public byte IceTimeLineup1
    {
        get;
        set => field = IceTimeWithin(value, medium, intense);
    }
    public byte IceTimeLineup2
    {
        get;
        set => field = IceTimeWithin(value, medium, intense);
    }
    public byte IceTimeLineup3
    {
        get;
        set => field = IceTimeWithin(value, low, high);
    }
    public byte IceTimeLineup4
    {
        get;
        set => field = IceTimeWithin(value, low, high);
    }

    /// <summary>For each line, the slot whose player takes its face-offs.</summary>
    public List<int> Faceoffs { get; } = [];

    /// <summary>
    /// Built anew on each read, so every Role carries the holder of that moment. The order matters:
    /// Fill gives the first vacant role, hence captain before assistants.
    /// </summary>
    private Role[] Captains =>
        [
            new(TeamCaptain, guid => TacticsRequests.RequestChangeTeamCaptain(guid, null)),
            new(AssistantCaptain1, guid => TacticsRequests.RequestChangeAssistantCaptain1(guid, null)),
            new(AssistantCaptain2, guid => TacticsRequests.RequestChangeAssistantCaptain2(guid, null)),
        ];

    /// <summary>
    /// The order is the order of filling, as for the captains.
    /// </summary>
    private Role[] PenaltyTakers =>
        [
            new(PenaltyTaker1, guid => TacticsRequests.RequestChangePenaltyTaker1(guid, null)),
            new(PenaltyTaker2, guid => TacticsRequests.RequestChangePenaltyTaker2(guid, null)),
            new(PenaltyTaker3, guid => TacticsRequests.RequestChangePenaltyTaker3(guid, null)),
        ];

    public void Update(IBLXObject source)
    {
        // A tactics object files each setting under its strategy code.
        for (byte type = StrategyType.FORECHECKING_SYSTEM; type <= StrategyType.PULL_GOALIE_AT_MINUTES_LEFT; type++)
        {
            // A code is tried as a byte first and then as a text; a code that the object lacks
            // keeps its present value.
            if (source.TryGetByte(type, out var value))
                UpdateStrategy(type, value);
            else if (source.TryGetString(type, out var playerGUID))
                UpdateStrategy(type, playerGUID);
        }

        // These two have keys of their own and no case in UpdateStrategy, so the loop does not set
        // them.
        ZoneBreakoutStrategy = source.GetByte(Key.OUT_OF_ZONE_STRATEGY) ?? ZoneBreakoutStrategy;
        ZoneEntryStrategy = source.GetByte(Key.INTO_ZONE_STRATEGY) ?? ZoneEntryStrategy;

        if (!source.TryGetObject(Key.FACE_OFF_POSITIONS, out var positions))
            return;

        // Cleared only once new positions are known to be there, so a message without them keeps
        // the present takers.
        Faceoffs.Clear();
        for (var line = Key.FaceOffPositions.LINE_1; line <= Key.FaceOffPositions.BOX_PLAY_2; line++)
        {
            // A line without an entry is skipped without a placeholder, so an index in Faceoffs
            // does not tell the line.
            if (positions.TryGetByte(line, out var tag))
                Faceoffs.Add(tag);
        }
    }

    /// <summary>
    /// A code without a case here, such as that of a player role, is ignored. The ice times may be
    /// stored as another value than the one given, since their setters check the range.
    /// </summary>
    public void UpdateStrategy(byte type, byte value)
    {
        switch (type)
        {
            case StrategyType.FORECHECKING_SYSTEM:
                ForecheckingSystem = value;
                break;
            case StrategyType.BOXPLAY_STRATEGY:
                BoxplayStrategy = value;
                break;
            case StrategyType.POWERPLAY_STRATEGY:
                PowerplayStrategy = value;
                break;
            case StrategyType.ICETIME_LINEUP_1:
                IceTimeLineup1 = value;
                break;
            case StrategyType.ICETIME_LINEUP_2:
                IceTimeLineup2 = value;
                break;
            case StrategyType.ICETIME_LINEUP_3:
                IceTimeLineup3 = value;
                break;
            case StrategyType.ICETIME_LINEUP_4:
                IceTimeLineup4 = value;
                break;
            case StrategyType.INDIVIDUAL_STRATEGY_LINE_1:
                Line1Strategy = value;
                break;
            case StrategyType.INDIVIDUAL_STRATEGY_LINE_2:
                Line2Strategy = value;
                break;
            case StrategyType.INDIVIDUAL_STRATEGY_LINE_3:
                Line3Strategy = value;
                break;
            case StrategyType.INDIVIDUAL_STRATEGY_LINE_4:
                Line4Strategy = value;
                break;
            case StrategyType.PULL_GOALIE_AT_MINUTES_LEFT:
                PullGoalieAtMinutesLeft = value;
                break;
        }
    }

    /// <summary>
    /// A new role needs a case here and in RoleHolder, a line in ForgetPlayer and an entry in
    /// Captains or PenaltyTakers; otherwise it would be stored but not found, filled or emptied.
    /// </summary>
    public void UpdateStrategy(byte type, string playerGUID)
    {
        switch (type)
        {
            case StrategyType.TEAM_CAPTAIN:
                TeamCaptain = playerGUID;
                break;
            case StrategyType.TEAM_ASSISTANT_CAPTAIN_1:
                AssistantCaptain1 = playerGUID;
                break;
            case StrategyType.TEAM_ASSISTANT_CAPTAIN_2:
                AssistantCaptain2 = playerGUID;
                break;
            case StrategyType.PENALTY_TAKER_1:
                PenaltyTaker1 = playerGUID;
                break;
            case StrategyType.PENALTY_TAKER_2:
                PenaltyTaker2 = playerGUID;
                break;
            case StrategyType.PENALTY_TAKER_3:
                PenaltyTaker3 = playerGUID;
                break;
        }
    }

    /// <summary>Who holds a leader's or penalty taker's role, by its <see cref="StrategyType"/>; "" for none.</summary>
    public string RoleHolder(byte type) =>
        type switch
        {
            StrategyType.TEAM_CAPTAIN => TeamCaptain,
            StrategyType.TEAM_ASSISTANT_CAPTAIN_1 => AssistantCaptain1,
            StrategyType.TEAM_ASSISTANT_CAPTAIN_2 => AssistantCaptain2,
            StrategyType.PENALTY_TAKER_1 => PenaltyTaker1,
            StrategyType.PENALTY_TAKER_2 => PenaltyTaker2,
            StrategyType.PENALTY_TAKER_3 => PenaltyTaker3,
            _ => "",
        };

    /// <summary>
    /// Both power-play units share one strategy, as do both box-play units; any other lineup gives
    /// 0.
    /// </summary>
    public byte GetTactic(LineupType type) =>
        type switch
        {
            LineupType.LINE1 => Line1Strategy,
            LineupType.LINE2 => Line2Strategy,
            LineupType.LINE3 => Line3Strategy,
            LineupType.LINE4 => Line4Strategy,
            LineupType.PP1 or LineupType.PP2 => PowerplayStrategy,
            LineupType.BP1 or LineupType.BP2 => BoxplayStrategy,
            _ => 0,
        };

    /// <summary>Makes the slot its line's face-off taker. A slot outside the lines changes nothing.</summary>
    public void SetNewFaceoff(int tag)
    {
        if (DataCollection.TeamManager.MyTeam.LineupHandler.GetRestOfLineup(tag) is not { } line)
            return;

        // Removing the line's old taker first keeps the new slot from standing beside it. If the
        // line holds slots 1 and 2, Faceoffs of [2, 7] become [7, 3] for slot 3. The new slot goes
        // to the end, so the order of the list carries no meaning.
        Faceoffs.RemoveAll(line.Contains);
        Faceoffs.Add(tag);
    }

    public bool IsCaptain(string? guid) => RoleOf(Captains, guid) is not null;

    public bool IsPenaltyTaker(string? guid) => RoleOf(PenaltyTakers, guid) is not null;

    public void FillCaptains(string guid) => Fill(Captains, guid);

    public void FillPenaltyTaker(string guid) => Fill(PenaltyTakers, guid);

    /// <summary>
    /// The empty text asks the server to vacate the role. Only the first role that the player holds
    /// in the table is cleared, and a player without one causes no request.
    /// </summary>
    public void ClearCaptains(string guid) => RoleOf(Captains, guid)?.Request("");

    public void ClearPenaltyTakers(string guid) => RoleOf(PenaltyTakers, guid)?.Request("");

    /// <summary>Empties every role of a player who has left the club, without telling the server.</summary>
    internal void ForgetPlayer(string guid)
    {
        // Each role is checked on its own, so a captain who also takes penalties loses both roles.
        TeamCaptain = Without(TeamCaptain);
        AssistantCaptain1 = Without(AssistantCaptain1);
        AssistantCaptain2 = Without(AssistantCaptain2);
        PenaltyTaker1 = Without(PenaltyTaker1);
        PenaltyTaker2 = Without(PenaltyTaker2);
        PenaltyTaker3 = Without(PenaltyTaker3);

        string Without(string holder) => holder == guid ? "" : holder;
    }

    private static byte IceTimeWithin(byte value, byte least, byte most) =>
        value >= least && value <= most ? value : least;

    /// <summary>
    /// An empty guid finds the first vacant role, which Fill relies on; null matches no role, since
    /// a vacant one holds an empty text.
    /// </summary>
    private static Role? RoleOf(Role[] roles, string? guid) => Array.Find(roles, role => role.Holder == guid);

    private static void Fill(Role[] roles, string guid)
    {
        // A player who already has a role in the table gets no second one, and with no vacancy
        // nothing is sent. If the captain is set and both assistants are vacant, a new player is
        // requested as assistant 1.
        if (RoleOf(roles, guid) is null)
            RoleOf(roles, "")?.Request(guid);
    }

    /// <summary>
    /// Ties a role's present holder to the request that changes it, so that one search serves
    /// captains and penalty takers alike.
    /// </summary>
    private sealed record Role(string Holder, Action<string> Request);
}
