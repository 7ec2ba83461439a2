/*
 * Builds the older team requests into LastBuilt and files the callers' callbacks until an answer
 * is handled. A request method takes its identifier from ClientRequests, imported statically, but
 * files the callback under the matching ServerMessageType identifier and the team. Code that
 * handles an answer fetches the action with GetCallback, which leaves it stored; RemoveCallback or
 * ClearCallbacks takes it out.
 */
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using static Frostvane.Protocol.Identifiers.ClientRequests;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older team requests, with callbacks kept by answer id and team.</summary>
public sealed class TeamRequestManager : IMessageManager
{
    /// <summary>
    /// Lets GetCallback return something callable in every case, so its callers need no null check.
    /// </summary>
    private static readonly Action<byte> Nothing = _ => { };

    /// <summary>
    /// Outer key: the answer's identifier; inner key: the team, with empty text standing for a null
    /// team.
    /// </summary>
    private readonly Dictionary<ushort, Dictionary<string, Action<byte>>> callbacks = [];

    public BaseMessageManager FaceOffChangeManager { get; private set; } =
        new(ClientRequests.TEAM, NET.Default.RESPONSE_CODE);

    public BaseMessageManager OnboardingStateManager { get; private set; } =
        new(ClientRequests.TEAM, BaseMessageManager.NoResponseCode);

    /// <summary>The request built last; none of them is sent.</summary>
    public BLXDatabase? LastBuilt { get; private set; }

    /// <summary>
    /// Replaces both managers, so handlers attached or references taken before this call stay with
    /// the old instances. Attach handlers afterwards.
    /// </summary>
    public void Init()
    {
        FaceOffChangeManager = new(ClientRequests.TEAM, NET.Default.RESPONSE_CODE);
        OnboardingStateManager = new(ClientRequests.TEAM, BaseMessageManager.NoResponseCode);
        OnboardingStateManager.OnMessageReceived += (_, _) => { };
    }

    /// <summary>A missing callback is ignored; a second one for the same key joins the first.</summary>
    public void AddCallback(ushort serverResponseType, string teamGUID, Action<byte>? callback)
    {
        if (callback is null)
            return;
        if (!callbacks.TryGetValue(serverResponseType, out var byTeam))
            callbacks[serverResponseType] = byTeam = [];
        // Joined delegates run in the order they were added, and the same callback added twice
        // runs twice.
        byTeam[teamGUID] = byTeam.TryGetValue(teamGUID, out var held) ? held + callback : callback;
    }

    /// <summary>Removes that one callback, or the whole entry when none is given.</summary>
    public void RemoveCallback(ushort serverResponseType, string teamGUID, Action<byte>? callback = null)
    {
        if (!callbacks.TryGetValue(serverResponseType, out var byTeam) || !byTeam.TryGetValue(teamGUID, out var held))
            return;
        // Subtracting the last remaining delegate gives null, which leads to removing the entry: A
        // and B minus A leaves B, while A minus A drops the team. A callback that was not stored
        // leaves the entry unchanged.
        if (callback is not null && (held - callback) is { } rest)
            byTeam[teamGUID] = rest;
        else
            byTeam.Remove(teamGUID);
    }

    /// <summary>The stored action, or one shared action that does nothing.</summary>
    public Action<byte> GetCallback(ushort serverResponseType, string teamGUID) =>
        callbacks.GetValueOrDefault(serverResponseType)?.GetValueOrDefault(teamGUID) ?? Nothing;

    public void ClearCallbacks() => callbacks.Clear();

    public void RequestTeam(string teamGUID, Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(TEAM).Add(0, teamGUID);
        AddCallback(ServerMessageType.TEAM, teamGUID, callback);
    }

    public void RequestLineupAverage(string? teamGUID, Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(GET_LINEUP_SKILL_AVG).Add(0, teamGUID);
        // A dictionary key cannot be null, so a null team is filed under empty text and must be
        // looked up that way; field 0 of the request still gets the null.
        AddCallback(ServerMessageType.GET_LINEUP_SKILL_AVG, teamGUID ?? "", callback);
    }

    public void RequestWinningStreak(string? teamGUID, Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(GET_WINNING_STREAK).Add(0, teamGUID);
        AddCallback(ServerMessageType.GET_WINNING_STREAK, teamGUID ?? "", callback);
    }

    public void RequestClaimSkillAverageAthReward(string teamGUID, Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(CLAIM_SKILL_AVG_ATH);
        // Clears the team's earlier callbacks first, so the newest replaces them instead of
        // joining them as in the other requests. With a null callback none remains.
        RemoveCallback(ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM, teamGUID);
        AddCallback(ServerMessageType.ALL_TIME_HIGH_SKILL_CLAIM, teamGUID, callback);
    }

    public void RequestClaimManagerLevelUpReward(string teamGUID, Action<byte>? callback)
    {
        LastBuilt = new BLXDatabase(CLAIM_MANAGER_LEVEL_UP_REWARD);
        AddCallback(ServerMessageType.MANAGER_LEVEL_UP, teamGUID, callback);
    }

    public Func<bool>? RequestTeamUsernames(IEnumerable<string> teamIDs)
    {
        LastBuilt = Requests.TeamList(TEAM_USERNAME, teamIDs, allowEmpty: true);
        return null;
    }

    /// <summary>An empty list builds nothing.</summary>
    public Func<bool>? RequestUserLevel(IReadOnlyCollection<string> teamIDs)
    {
        // TeamList gives null for an empty list, and the fallback then keeps the request built
        // before.
        LastBuilt = Requests.TeamList(REQUEST_USER_LEVEL, teamIDs, allowEmpty: false) ?? LastBuilt;
        return null;
    }
}
