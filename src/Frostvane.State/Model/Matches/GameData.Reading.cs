/*
 * Merges four kinds of server message into one match record: an upcoming game, a full description,
 * a summary and a history line. Each public reader takes the values that its message carries and
 * keeps the stored ones for the rest, so a sparse message does not wipe earlier data. The sides
 * are read before SideOf is asked, because it compares their team GUIDs. UpdateOutcome or the
 * history reader then stores what the target team earned, and StateChanged comes last, when the
 * fields are written.
 */
using GameKey = Frostvane.Protocol.Identifiers.NET.ResponseGame;
using HistoryKey = Frostvane.Protocol.Identifiers.NET.ResponseMatchHistory.Match;
using NextKey = Frostvane.Protocol.Identifiers.NET.wNextGame;
using SummaryKey = Frostvane.Protocol.Identifiers.NET.ResponseMatchSummary;

namespace Frostvane.State.Model.Matches;

public sealed partial class GameData
{
    /// <summary>Reads an entry of the user's upcoming games.</summary>
    public void Update(IBLXObject source)
    {
        StartTime = source.GetDateTime(NextKey.START_TIME) ?? StartTime;
        SeasonGameNumber = source.GetByte(NextKey.SEASON_GAME_NUMBER) ?? SeasonGameNumber;
        SeasonLength = source.GetByte(NextKey.SEASON_LENGTH) ?? SeasonLength;
        UpdateKind(source, NextKey.GAME_TYPE, NextKey.GAME_TAG);

        var home = source.GetObject(NextKey.HOME_TEAM);
        UpdateSide(HomeTeam, home);
        // UpdateSide has just put the user's club on the home side, so the arena is filled in from
        // the club's own data.
        if (home is null)
        {
            var arena = DataCollection.FacilityManager.ArenaFacility;
            HomeTeam.ArenaName = HomeTeam.PersistentTeam.ArenaName;
            HomeTeam.ArenaLevel = arena.Level;
            // The sum is clamped to the range of ushort: 70000 becomes 65535 instead of wrapping
            // round to 4464.
            HomeTeam.ArenaCapacity = ushort.CreateSaturating(arena.GetPropertySum(ArenaProperty.CAPACITY));
        }

        UpdateSide(GuestTeam, source.GetObject(NextKey.GUEST_TEAM));
        StateChanged();
    }

    /// <summary>Reads the full description. Income and coins go to the target team's side.</summary>
    public void FullUpdate(IBLXObject source, string targetTeamGUID)
    {
        StartTime = source.GetDateTime(GameKey.START_TIME) ?? StartTime;
        UpdateSide(HomeTeam, source.GetObject(GameKey.HOME_TEAM));
        UpdateSide(GuestTeam, source.GetObject(GameKey.GUEST_TEAM));
        GameLength = source.GetUInt16(GameKey.GAME_LENGTH) ?? GameLength;
        GameLengthWithTimeScale = source.GetFloat(GameKey.GAME_LENGTH_WITH_TIME_SCALE) ?? GameLengthWithTimeScale;
        UpdateKind(source, GameKey.GAME_TYPE, GameKey.GAME_TAG);
        SeasonGameNumber = source.GetByte(GameKey.SEASON_GAME_NUMBER) ?? SeasonGameNumber;

        // Despite its name, this field holds the number of rounds.
        SeasonLength = source.GetByte(GameKey.SEASON_OBJECT_ID) ?? SeasonLength;
        GuestTeamWalkover = source.GetByte(GameKey.GUEST_TEAM_WALKOVER_TYPE) ?? GuestTeamWalkover;
        HomeTeamWalkover = source.GetByte(GameKey.HOME_TEAM_WALKOVER_TYPE) ?? HomeTeamWalkover;

        var (side, rewards) = SideOf(targetTeamGUID);
        rewards.CoinsEarned = source.GetUInt16(GameKey.MATCH_HOME_TEAM_COINS_EARNED) ?? rewards.CoinsEarned;
        UpdateOutcome(
            side,
            rewards,
            source.GetObject(GameKey.ECONOMY),
            source.GetObject(side == HomeTeam ? GameKey.HOME_TEAM : GameKey.GUEST_TEAM)
        );
        // IsFinished starts to trust the clock from here, so the flag is set after the playback
        // length has been read and before listeners are told.
        ContainsFullData = true;
        StateChanged();
    }

    public void SummaryUpdate(IBLXObject source, string targetTeamGUID)
    {
        // Without a game id the record stays as it is and listeners are not told.
        if (source.GetString(SummaryKey.GAME_ID) is null)
            return;

        UpdateKind(source, SummaryKey.GAME_TYPE, SummaryKey.GAME_TAG);
        if (source.TryGetObject(SummaryKey.HOME_TEAM, out var home))
            HomeTeam.SummaryUpdate(home);
        if (source.TryGetObject(SummaryKey.GUEST_TEAM, out var guest))
            GuestTeam.SummaryUpdate(guest);

        var (side, rewards) = SideOf(targetTeamGUID);
        UpdateOutcome(side, rewards, source.GetObject(SummaryKey.ECONOMY), side == HomeTeam ? home : guest);
        // The sides' players must have been read by now, because the scorers are gathered from
        // their events first.
        UpdateHistoryEvents(source);
        StateChanged();
    }

    /// <summary>Reads a line of the target team's match history.</summary>
    public void HistoryUpdate(IBLXObject source, string targetTeamGUID)
    {
        if (source.TryGetObject(HistoryKey.HOME_TEAM, out var home))
            HomeTeam.HistoryUpdate(home);
        if (source.TryGetObject(HistoryKey.GUEST_TEAM, out var guest))
            GuestTeam.HistoryUpdate(guest);
        UpdateKind(source, HistoryKey.GAME_TYPE, HistoryKey.GAME_TAG);
        HomeTeamWalkover = source.GetByte(HistoryKey.HOME_TEAM_WALKOVER_TYPE) ?? HomeTeamWalkover;
        GuestTeamWalkover = source.GetByte(HistoryKey.GUEST_TEAM_WALKOVER_TYPE) ?? GuestTeamWalkover;
        StartTime = source.GetDateTime(HistoryKey.START_TIME) ?? StartTime;
        GameLength = source.GetUInt16(HistoryKey.GAME_LENGTH) ?? GameLength;
        SeasonGameNumber = source.GetByte(HistoryKey.SEASON_GAME_NUMBER) ?? SeasonGameNumber;

        // SideOf answers with the home side for an unknown team, so ContainsTeam has to rule that
        // out first. A side without a ranking leaves the rewards alone.
        if (ContainsTeam(targetTeamGUID) && SideOf(targetTeamGUID) is ({ Ranking: { } ranking }, var rewards))
            rewards.Apply(ranking);
        IsFinished = true;
        StateChanged();
    }

    // The server may leave out the user's own side.
    private static void UpdateSide(GameTeamData side, IBLXObject? source)
    {
        if (source is null)
            side.SetTeam(DataCollection.TeamManager.MyTeam.TeamGUID);
        else
            side.Update(source);
    }

    /// <summary>
    /// The guest side is chosen only on a clear match. An unknown GUID, or one that both sides
    /// share, gives the home side.
    /// </summary>
    private (GameTeamData Side, RewardsData Rewards) SideOf(string teamGUID) =>
        teamGUID == GuestTeam.TeamGUID && teamGUID != HomeTeam.TeamGUID
            ? (GuestTeam, GuestGameRewards)
            : (HomeTeam, HomeGameRewards);

    private void UpdateKind(IBLXObject source, ushort typeKey, ushort tagKey)
    {
        GameType = source.GetByte(typeKey) ?? GameType;
        // The setter of GameTag also raises GameTagIsSet, so it must not run when the message has
        // no tag; falling back to the old value would mark a tag as received.
        if (source.TryGetByte(tagKey, out var tag))
            GameTag = tag;
    }

    private void UpdateOutcome(GameTeamData side, RewardsData rewards, IBLXObject? economy, IBLXObject? team)
    {
        if (economy is not null)
            rewards.Economy.Update(economy);
        if (team is null)
            return;

        if (team.TryGetObject(NET.BaseClass.GameTeam.GAME_RANKING, out var ranking))
        {
            // GameTeamData.SummaryUpdate does not read the ranking, so for a summary this is where
            // the target side gets it.
            side.Ranking = Ranking.CreateFrom(ranking);
            rewards.Apply(side.Ranking);
        }

        // There is one set of line-up changes per match, so the callers pass the target side's
        // object here and not the opponent's.
        PlayerStatChanges.Update(team);
    }
}
