/*
 * Keeps one side's data in a match: identity, arena, figures, line-up and ranking. Update,
 * SummaryUpdate and HistoryUpdate each read a different message and do nothing when it has no team
 * id. Update and HistoryUpdate first call SetTeam, which loads the club's own data as a base, and
 * then lay the message over it; in the other order the club's name and jersey would replace the
 * received ones.
 */
using Key = Frostvane.Protocol.Identifiers.NET.BaseClass.GameTeam;

namespace Frostvane.State.Model.Matches;

/// <summary>One side of a match. Its players are copies, apart from the club's own records.</summary>
public sealed class GameTeamData : TeamBase
{
    private TeamData? persistentTeam;

    public GameTeamStats GameTeamStats { get; } = new();
    public string? Name { get; set; }
    public byte LeagueID { get; set; }
    public JerseyData Jersey { get; set; } = new();
    public byte ArenaLevel { get; set; }
    public string ArenaName { get; set; } = "";
    public ushort ArenaCapacity { get; set; }
    public Ranking? Ranking { get; set; }

    /// <summary>The club behind this side; an empty one that is not kept while the side is unknown.</summary>
    public TeamData PersistentTeam
    {
        // The empty club is not cached, so the lookup is tried again once the GUID is known;
        // caching it would pin the side to an empty club.
        get =>
            persistentTeam
            ?? (TeamGUID == "" ? new TeamData("") : persistentTeam = DataCollection.TeamManager.GetOrCreate(TeamGUID));
        set => persistentTeam = value;
    }

    /// <summary>The match's own line-up or, until that is known, the club's.</summary>
    public override LineupHandler LineupHandler =>
        ObjectLineupHandler.IsEmpty && PersistentTeam.TeamGUID != ""
            ? PersistentTeam.ObjectLineupHandler
            : ObjectLineupHandler;

    public void SetTeam(string teamGUID)
    {
        TeamGUID = teamGUID;
        PersistentTeam = DataCollection.TeamManager.GetOrCreate(teamGUID);
        ObjectLineupHandler.SetPlayerSource(Players);
        Name = PersistentTeam.Name;
        // A copy, because UpdateIdentity changes the jersey in place and would otherwise alter the
        // club's own.
        Jersey = PersistentTeam.Jersey.Clone();
    }

    public void Update(IBLXObject source)
    {
        if (!source.TryGetString(Key.TEAM_OBJECT_ID, out var teamGUID))
            return;

        SetTeam(teamGUID);
        UpdateDetails(source);
        UpdateRanking(source);
        // The user's own club record is not updated from match data here, and no line-up average
        // is requested for it.
        if (DataCollection.TeamManager.IsMyTeam(teamGUID))
            return;

        PersistentTeam.UpdateFromGameTeam(source);
        TeamRequests.RequestLineupAverage(teamGUID, null);
    }

    public void SummaryUpdate(IBLXObject source)
    {
        if (!source.TryGetString(Key.TEAM_OBJECT_ID, out var teamGUID))
            return;

        // Only the GUID is set, so a name that the summary omits keeps its earlier value. The
        // ranking is left to GameData.UpdateOutcome, which reads it for the target side.
        TeamGUID = teamGUID;
        UpdateDetails(source);
    }

    public void HistoryUpdate(IBLXObject source)
    {
        if (!source.TryGetString(Key.TEAM_OBJECT_ID, out var teamGUID))
            return;

        SetTeam(teamGUID);
        UpdateIdentity(source);
        // TotalGoals reads as the larger of this and the sum of the periods, so 2 stored over
        // periods that add up to 3 still reads as 3.
        GameTeamStats.TotalGoals = source.GetByte(NET.wMatchHistoryTeam.GOALS) ?? GameTeamStats.TotalGoals;
        UpdateRanking(source);
    }

    public void UpdatePlayers(IBLXObject source)
    {
        foreach (var element in source.GetObjects(Key.PLAYERS))
        {
            if (element.TryGetString(NET.GamePlayer.PLAYER_GUID, out var guid))
                GetOrCreatePlayer(guid).UpdateFromSummary(element);
        }
    }

    public void UpdateLineup(IBLXObject source)
    {
        // Slots that are not listed, or that lack a position or a player, are left as they were.
        foreach (var slot in source.GetObjects(Key.LINEUP))
        {
            if (
                slot.TryGetByte(NET.BaseClass.LineupPosition.POSITION, out var tag)
                && slot.TryGetString(NET.BaseClass.LineupPosition.PLAYER_GUID, out var guid)
            )
                ObjectLineupHandler.SetLineup(tag, guid);
        }
    }

    private void UpdateIdentity(IBLXObject source)
    {
        Name = source.GetString(Key.TEAM_NAME) ?? Name;
        LeagueID = source.GetByte(Key.LEAGUE_ID) ?? LeagueID;
        Jersey.UpdateFromGameTeam(source);
    }

    private void UpdateDetails(IBLXObject source)
    {
        UpdateIdentity(source);
        GameTeamStats.Update(source);
        ArenaName = source.GetString(Key.ARENA_NAME) ?? ArenaName;
        ArenaLevel = source.GetByte(Key.ARENA_LEVEL) ?? ArenaLevel;
        ArenaCapacity = source.GetUInt16(Key.ARENA_CAPACITY) ?? ArenaCapacity;
        UpdatePlayers(source);
        UpdateLineup(source);
    }

    private void UpdateRanking(IBLXObject source)
    {
        if (source.TryGetObject(Key.GAME_RANKING, out var ranking))
            Ranking = Ranking.CreateFrom(ranking);
    }
}
