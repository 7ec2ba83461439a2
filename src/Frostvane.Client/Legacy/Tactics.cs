/*
 * Keeps a club's tactics in memory and builds a CHANGE_STRATEGY message for a change that is to be
 * saved. The strategy properties, and the captain and penalty setters when asked, end in
 * SaveToServer, which leaves the message in LastSavedChange. SetInitialValues writes past those
 * setters, so loading a whole state leaves LastSavedChange as it was. Ice times and face-off
 * takers are stored without a message. The Fill methods and the setters that take a lineup id
 * choose a slot and then call that slot's own setter.
 */
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using static Frostvane.Protocol.Codes.StrategyType;

namespace Frostvane.Client.Legacy;

/// <summary>The older client's tactics of a club: strategies, ice times, leaders and face-off takers. The static gives
/// the translation keys of the overall strategies.</summary>
public sealed class Tactics
{
    /// <summary>
    /// Writing one of these fields changes the tactics silently, while writing the property over it
    /// also builds a message. SetInitialValues depends on that difference.
    /// </summary>
    private byte _line1Strategy;
    private byte _line2Strategy;
    private byte _line3Strategy;
    private byte _line4Strategy;
    private byte _forecheckingSystem;
    private byte _boxplayStrategy;
    private byte _powerPlayStrategy;

    /// <summary>
    /// Turned on by Init and SetInitialValues; nothing in this class reads it or turns it off
    /// again.
    /// </summary>
    public bool isInitiated;

    private byte _iceTimeLineup1;
    private byte _iceTimeLineup2;
    private byte _iceTimeLineup3;
    private byte _iceTimeLineup4;

    /// <summary>
    /// Unlike the strategy properties, the ice time setters only store, so a changed ice time
    /// leaves LastSavedChange untouched.
    /// </summary>
    public byte IceTimeLineup1
    {
        get => _iceTimeLineup1;
        set => _iceTimeLineup1 = value;
    }
    public byte IceTimeLineup2
    {
        get => _iceTimeLineup2;
        set => _iceTimeLineup2 = value;
    }
    public byte IceTimeLineup3
    {
        get => _iceTimeLineup3;
        set => _iceTimeLineup3 = value;
    }
    public byte IceTimeLineup4
    {
        get => _iceTimeLineup4;
        set => _iceTimeLineup4 = value;
    }
    /// <summary>
    /// An empty string marks a vacant slot in the captain and penalty properties. The Fill methods
    /// read Length to find one, so a slot must not hold null.
    /// </summary>
    public string TeamCaptain { get; private set; } = "";
    public string AssistantCaptain1 { get; private set; } = "";
    public string AssistantCaptain2 { get; private set; } = "";
    public string PenaltyTaker1 { get; private set; } = "";
    public string PenaltyTaker2 { get; private set; } = "";
    public string PenaltyTaker3 { get; private set; } = "";
    /// <summary>
    /// Holds position ids, not player GUIDs, with the latest choice at the end. There is no setter,
    /// but callers get the list itself and can change it.
    /// </summary>
    public List<int> Faceoffs { get; } = [];

    /// <summary>The change message that the last save built; the older layer hands it to no connection.</summary>
    public BLXDatabase? LastSavedChange { get; private set; }

    /// <summary>
    /// The assignment inside the argument runs first, so the field already holds the new value when
    /// the message is built. Nothing compares old and new: setting 2 over 2 still replaces
    /// LastSavedChange. The other strategy properties work the same way.
    /// </summary>
    public byte Line1Strategy
    {
        get => _line1Strategy;
        set => SaveToServer(StrategyType.INDIVIDUAL_STRATEGY_LINE_1, _line1Strategy = value);
    }

    public byte Line2Strategy
    {
        get => _line2Strategy;
        set => SaveToServer(StrategyType.INDIVIDUAL_STRATEGY_LINE_2, _line2Strategy = value);
    }

    public byte Line3Strategy
    {
        get => _line3Strategy;
        set => SaveToServer(StrategyType.INDIVIDUAL_STRATEGY_LINE_3, _line3Strategy = value);
    }

    public byte Line4Strategy
    {
        get => _line4Strategy;
        set => SaveToServer(StrategyType.INDIVIDUAL_STRATEGY_LINE_4, _line4Strategy = value);
    }

    public byte ForecheckingSystem
    {
        get => _forecheckingSystem;
        set => SaveToServer(StrategyType.FORECHECKING_SYSTEM, _forecheckingSystem = value);
    }

    public byte BoxplayStrategy
    {
        get => _boxplayStrategy;
        set => SaveToServer(StrategyType.BOXPLAY_STRATEGY, _boxplayStrategy = value);
    }

    public byte PowerplayStrategy
    {
        get => _powerPlayStrategy;
        set => SaveToServer(StrategyType.POWERPLAY_STRATEGY, _powerPlayStrategy = value);
    }

    /// <summary>
    /// An id outside the four named cases gives the balanced key instead of an exception.
    /// </summary>
    public static string GetOverallStrategyTranslationKey(byte overallStrategyID) =>
        overallStrategyID switch
        {
            OverallStrategy.DEFENSIVE => "team.tactics.defensive",
            OverallStrategy.COUNTER => "team.tactics.counter",
            OverallStrategy.OFFENSIVE => "team.tactics.attacking",
            OverallStrategy.TOTAL_ATTACK => "team.tactics.total_attack",
            _ => "team.tactics.balanced",
        };

    /// <summary>
    /// Sets the flag alone; strategies, ice times and leaders keep what they hold, which is zero or
    /// empty on a new object.
    /// </summary>
    public void Init() => isInitiated = true;

    /// <summary>Builds the change message with the strategy code as the field; it is not sent.</summary>
    public BLXDatabase SaveToServer(byte strategyType, byte value) =>
        LastSavedChange = new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(strategyType, value);

    /// <summary>
    /// The text form, through which Leader sends a player GUID. Both overloads write the same
    /// LastSavedChange, so of two saves in a row only the second message remains.
    /// </summary>
    public BLXDatabase SaveToServer(byte strategyType, string value) =>
        LastSavedChange = new BLXDatabase(ClientRequests.CHANGE_STRATEGY).Add(strategyType, value);

    /// <summary>
    /// Leader hands back the GUID it was given, so one expression builds the message when asked and
    /// fills the slot. With saveToServer false the slot changes and LastSavedChange keeps its
    /// earlier message.
    /// </summary>
    public void SetTeamCaptain(string playerGUID, bool saveToServer) =>
        TeamCaptain = Leader(StrategyType.TEAM_CAPTAIN, playerGUID, saveToServer);

    public void SetAssistantCaptain1(string playerGUID, bool saveToServer) =>
        AssistantCaptain1 = Leader(StrategyType.TEAM_ASSISTANT_CAPTAIN_1, playerGUID, saveToServer);

    public void SetAssistantCaptain2(string playerGUID, bool saveToServer) =>
        AssistantCaptain2 = Leader(StrategyType.TEAM_ASSISTANT_CAPTAIN_2, playerGUID, saveToServer);

    public void SetPenaltyTaker1(string playerGUID, bool saveToServer) =>
        PenaltyTaker1 = Leader(StrategyType.PENALTY_TAKER_1, playerGUID, saveToServer);

    public void SetPenaltyTaker2(string playerGUID, bool saveToServer) =>
        PenaltyTaker2 = Leader(StrategyType.PENALTY_TAKER_2, playerGUID, saveToServer);

    public void SetPenaltyTaker3(string playerGUID, bool saveToServer) =>
        PenaltyTaker3 = Leader(StrategyType.PENALTY_TAKER_3, playerGUID, saveToServer);

    /// <summary>Lineup ids -2, -3 and -4 are the captain and the two assistants; others do nothing.</summary>
    public void SetTeamCaptain(int lineupID, string playerGUID, bool saveToServer)
    {
        // The lineup id only picks the setter and does not reach the message: -3 fills
        // AssistantCaptain1 and saves under TEAM_ASSISTANT_CAPTAIN_1.
        switch (lineupID)
        {
            case -2:
                SetTeamCaptain(playerGUID, saveToServer);
                break;
            case -3:
                SetAssistantCaptain1(playerGUID, saveToServer);
                break;
            case -4:
                SetAssistantCaptain2(playerGUID, saveToServer);
                break;
        }
    }

    /// <summary>Lineup ids -5, -6 and -7 are the three penalty takers; others do nothing.</summary>
    public void SetPenaltyTaker(int lineupID, string playerGUID, bool saveToServer)
    {
        // Works like the captain switch: -7 fills PenaltyTaker3 and saves under PENALTY_TAKER_3.
        switch (lineupID)
        {
            case -5:
                SetPenaltyTaker1(playerGUID, saveToServer);
                break;
            case -6:
                SetPenaltyTaker2(playerGUID, saveToServer);
                break;
            case -7:
                SetPenaltyTaker3(playerGUID, saveToServer);
                break;
        }
    }

    /// <summary>
    /// The length test comes first because vacant slots are empty strings: without it an empty GUID
    /// would match one and count as a captain.
    /// </summary>
    public bool IsCaptain(string playerGUID) =>
        playerGUID.Length > 0
        && (playerGUID == TeamCaptain || playerGUID == AssistantCaptain1 || playerGUID == AssistantCaptain2);

    /// <summary>
    /// Needs the same length test as IsCaptain, or an empty GUID would match a vacant penalty slot.
    /// </summary>
    public bool IsPenaltyTaker(string playerGUID) =>
        playerGUID.Length > 0
        && (playerGUID == PenaltyTaker1 || playerGUID == PenaltyTaker2 || playerGUID == PenaltyTaker3);

    /// <summary>Into the first free leader slot; a penalty taker is not made a leader.</summary>
    public void FillCaptain(string playerGUID)
    {
        if (IsPenaltyTaker(playerGUID))
            return;
        // The order gives the rank: with a captain set and both assistant slots vacant, the player
        // becomes first assistant. When all three are taken, nothing changes and no message is
        // built.
        if (TeamCaptain.Length == 0)
            SetTeamCaptain(playerGUID, true);
        else if (AssistantCaptain1.Length == 0)
            SetAssistantCaptain1(playerGUID, true);
        else if (AssistantCaptain2.Length == 0)
            SetAssistantCaptain2(playerGUID, true);
    }

    public void FillPenaltyTaker(string playerGUID)
    {
        // Here the test keeps a player from filling a second penalty slot.
        if (IsPenaltyTaker(playerGUID))
            return;
        if (PenaltyTaker1.Length == 0)
            SetPenaltyTaker1(playerGUID, true);
        else if (PenaltyTaker2.Length == 0)
            SetPenaltyTaker2(playerGUID, true);
        else if (PenaltyTaker3.Length == 0)
            SetPenaltyTaker3(playerGUID, true);
    }

    /// <summary>
    /// Compares position by position, so the same values in another order count as a change: 40,
    /// 30, 20, 10 against a stored 40, 30, 10, 20 gives true. Ask before SetIceTime, since
    /// afterwards the values are equal.
    /// </summary>
    public bool IceTimeChanged(byte line1, byte line2, byte line3, byte line4) =>
        line1 != IceTimeLineup1 || line2 != IceTimeLineup2 || line3 != IceTimeLineup3 || line4 != IceTimeLineup4;

    public void SetIceTime(byte line1, byte line2, byte line3, byte line4) =>
        (IceTimeLineup1, IceTimeLineup2, IceTimeLineup3, IceTimeLineup4) = (line1, line2, line3, line4);

    /// <summary>Stores everything without saving and marks the tactics initiated.</summary>
    public void SetInitialValues(
        byte line1Strategy,
        byte line2Strategy,
        byte line3Strategy,
        byte line4Strategy,
        byte forecheckingSystem,
        byte boxplay,
        byte powerplay,
        byte iceTimeLine1,
        byte iceTimeLine2,
        byte iceTimeLine3,
        byte iceTimeLine4,
        string captainPlayerGUID,
        string assistant1PlayerGUID,
        string assistant2PlayerGUID,
        string penaltyTaker1GUID,
        string penaltyTaker2GUID,
        string penaltyTaker3GUID
    )
    {
        (_line1Strategy, _line2Strategy, _line3Strategy, _line4Strategy) = (
            line1Strategy,
            line2Strategy,
            line3Strategy,
            line4Strategy
        );
        (_forecheckingSystem, _boxplayStrategy, _powerPlayStrategy) = (forecheckingSystem, boxplay, powerplay);
        // The ice time setters build no message, so this call is silent too. The strategies above
        // go to their fields because their properties would each save.
        SetIceTime(iceTimeLine1, iceTimeLine2, iceTimeLine3, iceTimeLine4);
        (TeamCaptain, AssistantCaptain1, AssistantCaptain2) = (
            captainPlayerGUID,
            assistant1PlayerGUID,
            assistant2PlayerGUID
        );
        (PenaltyTaker1, PenaltyTaker2, PenaltyTaker3) = (penaltyTaker1GUID, penaltyTaker2GUID, penaltyTaker3GUID);
        isInitiated = true;
    }

    /// <summary>One taker per line: the other tags of the position's line in the own club's line-up leave first. A
    /// position in no line is simply added.</summary>
    public void SetNewFaceoff(int positionID)
    {
        // The line comes from the own club's current line-up, whichever club this object
        // describes. If it holds 5 and 6, choosing 4 turns a list of 5, 8 into 8, 4.
        if (DataCollection.TeamManager.MyTeam.LineupHandler.GetRestOfLineup(positionID) is { } line)
            Faceoffs.RemoveAll(line.Contains);
        Faceoffs.Add(positionID);
    }

    /// <summary>
    /// Shared by the six single-slot setters. The message is built before the caller stores the
    /// returned GUID, so the slot still holds the former player while SaveToServer runs.
    /// </summary>
    private string Leader(byte code, string playerGUID, bool saveToServer)
    {
        if (saveToServer)
            SaveToServer(code, playerGUID);
        return playerGUID;
    }
}
