/*
 * Merges server answers into a club that already exists, so each answer can bring just part of its
 * data. A value that the answer lacks mostly keeps what is stored; the few that fall back to a
 * fixed value say so below. UpdateFull takes a whole team answer and hands its player array to
 * UpdatePlayers and its ratings to UpdateRatings, while the smaller methods each read one other
 * kind of answer with that answer's own keys. Some assignments raise events through the property
 * setters in the main part of the class.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseTeam;

namespace Frostvane.State.Model.Teams;

public sealed partial class TeamData
{
    public void UpdateFull(IBLXObject source)
    {
        UserFirstName = source.GetString(Key.USER_FIRSTNAME) ?? UserFirstName;
        UserLastName = source.GetString(Key.USER_LASTNAME) ?? UserLastName;
        Name = source.GetString(Key.NAME) ?? Name;
        if (source.TryGetByte(Key.FROZEN_RESET, out var frozen))
            Frozen = frozen != 0;
        RankingPoints = source.GetInt32(Key.TEAM_RANKING_POINTS) ?? RankingPoints;
        Location = source.GetByte(Key.LOCATION) ?? Location;
        // Copy writes into the Jersey object that is already there, so code holding that object
        // goes on using the club's jersey. UpdateRanking puts a new object in its place instead.
        if (source.TryGetObject(Key.JERSEY, out var jersey))
            Jersey.Copy(JerseyData.CreateFrom(jersey));
        LastUsedOverallTactic = source.GetByte(Key.LAST_USED_OVERALL_STRATEGY) ?? LastUsedOverallTactic;
        LastManagerLevelClaimed = source.GetByte(Key.LAST_MANAGER_LEVEL_CLAIMED) ?? LastManagerLevelClaimed;
        LastExecutedTraining = source.GetDateTime(Key.LAST_EXECUTED_TRAINING) ?? LastExecutedTraining;
        LastExecutedExtraTraining = source.GetDateTime(Key.LAST_EXECUTED_EXTRA_TRAINING) ?? LastExecutedExtraTraining;
        LastExecutedAcademyTraining =
            source.GetDateTime(Key.LAST_EXECUTED_ACADEMY_TRAINING) ?? LastExecutedAcademyTraining;
        LastExecutedAcademyExtraTraining =
            source.GetDateTime(Key.LAST_EXECUTED_ACADEMY_EXTRA_TRAINING) ?? LastExecutedAcademyExtraTraining;
        ArenaName = source.GetString(Key.ARENA_NAME) ?? ArenaName;
        // The setter of Division raises DivisionEvent on each assignment, so it is called just
        // when the league was sent; a "?? Division" here would announce a league that nobody sent.
        // The event is raised before the players, tactics and line-ups below have been read.
        if (source.TryGetByte(Key.CURRENT_LEAGUE_ID, out var league))
            Division = league;
        NextFreePlayerBid = source.GetDateTime(Key.NEXT_FREE_PLAYER_BID) ?? NextFreePlayerBid;
        Preparation = source.GetByte(Key.TEAM_PREPARATION) ?? Preparation;
        ScoutSpecialOfferEndTime = source.GetDateTime(Key.SCOUT_SPECIAL_OFFER_END_TIME) ?? ScoutSpecialOfferEndTime;
        DailyChallengeStatus = source.GetByte(Key.DAILY_CUP_STATUS) ?? DailyChallengeStatus;
        NextAvailableChallenge = source.GetDateTime(Key.NEXT_AVAILABLE_CUP_TIME) ?? NextAvailableChallenge;
        WinningStreak = source.GetInt16(Key.WINNING_STREAK) ?? WinningStreak;
        AllTimeHighSkillAverage = source.GetInt32(Key.ALL_TIME_HIGH_SKILL_AVG) ?? AllTimeHighSkillAverage;
        LastClaimedSkillAverage = source.GetInt32(Key.LAST_CLAIMED_SKILL_AVG) ?? LastClaimedSkillAverage;
        // Tested first for the same reason as the league: assigning raises
        // CurrentSkillAverageEvent.
        if (source.TryGetByte(Key.CURRENT_SKILL_AVG, out var average))
            CurrentSkillAverage = average;
        UpdateRatings(source, Key.ATTACK_VALUE, Key.DEFENSE_VALUE, Key.GOALIE_VALUE);
        // The line-up handler has this team's Players as its source, so players new in this answer
        // are added before its line-ups are read.
        if (source.TryGetObjectArray(Key.PLAYERS, out var players))
            UpdatePlayers(players);
        if (source.TryGetObject(Key.TACTICS, out var tactics))
            Tactics.Update(tactics);
        if (source.TryGetObjectArray(Key.LINEUPS, out var lineups))
            ObjectLineupHandler.Update(lineups);
        // A missing division is an answer in itself: it resets the value to -1 instead of keeping
        // the former one.
        DivisionID = source.GetInt32(Key.DIVISION_ID) ?? -1;
        LastEnergyUpdateTime = source.GetDateTime(Key.LAST_ENERGY_UPDATE_TIME) ?? LastEnergyUpdateTime;
        ContainsFullData = true;
    }

    /// <summary>Updates or adds the players that the array names; the others stay.</summary>
    public void UpdatePlayers(BLXObjectArray players)
    {
        foreach (var element in players.Objects)
        {
            if (!element.TryGetString(NET.wPlayerDetailed.GUID, out var guid))
                continue;

            // Must be asked before GetOrCreatePlayer, which adds the player and would make the
            // answer false for everyone.
            var isNew = !Players.ContainsKey(guid);
            var player = GetOrCreatePlayer(guid);
            player.Update(element);
            // The last active coach in the array wins; an array without one leaves Coach as it
            // was.
            if (player is { Position: PlayerPosition.COACH, IsStatusActive: true })
                Coach = player;
            // Announced after Update, because NewPlayerAvailable passes on only players who are
            // active, and that status comes from the element just read.
            if (isNew)
                DataCollection.TeamManager.NewPlayerAvailable(TeamGUID, player);
        }
    }

    public void UpdateFromGameTeam(IBLXObject source)
    {
        Name = source.GetString(NET.BaseClass.GameTeam.TEAM_NAME) ?? Name;

        // A match that shows no third colour does not take it from the club.
        var thirdColor = Jersey.Color3;
        // Writes into the same Jersey object, which is why the third colour had to be saved before
        // the call.
        Jersey.UpdateFromGameTeam(source);
        if (Jersey.Color3 == "")
            Jersey.Color3 = thirdColor;
    }

    /// <summary>
    /// A member row states the whole of these two values, so a missing contribution becomes 0 and a
    /// missing reward -1. A reward that is present but is neither a byte nor a 16-bit value leaves
    /// the stored number alone.
    /// </summary>
    public void UpdateSocial(IBLXObject source)
    {
        const ushort reward = NET.ResponseSocialGroupState.GroupMember.MOST_VALUABLE_PLAYER;
        Contribution = source.GetInt32(NET.ResponseSocialGroupState.GroupMember.POINT_CONTRIBUTION) ?? 0;
        // The team record keeps only the reward's number, a byte or a 16-bit value; the member list reads
        // the same key as the full reward status.
        MostValuablePlayerReward = source.Has(reward)
            ? source.GetByte(reward) ?? source.GetUInt16(reward) ?? MostValuablePlayerReward
            : -1;
    }

    public void UpdateRanking(IBLXObject source)
    {
        Name = source.GetString(NET.ResponseRankings.TeamInfo.TEAM_NAME) ?? Name;
        RankingPoints = source.GetInt32(NET.ResponseRankings.TeamInfo.RANKING_POINTS) ?? RankingPoints;
        if (source.TryGetObject(NET.ResponseRankings.TeamInfo.JERSEY, out var design))
            Jersey = JerseyData.CreateFrom(design);
    }

    public void UpdateUserName(IBLXObject source)
    {
        UserFirstName = source.GetString(NET.ResponseTeamUsername.TeamInformation.FIRSTNAME) ?? UserFirstName;
        UserLastName = source.GetString(NET.ResponseTeamUsername.TeamInformation.LASTNAME) ?? UserLastName;
    }

    /// <summary>A fan club's member row holds nothing that belongs to the team.</summary>
    public void UpdateFanClubMember(IBLXObject source) { }

    /// <summary>Reads the three ratings, which each answer numbers in its own way.</summary>
    internal void UpdateRatings(IBLXObject source, ushort attack, ushort defense, ushort goalkeeper)
    {
        AttackRating = source.GetFloat(attack) ?? AttackRating;
        DefenseRating = source.GetFloat(defense) ?? DefenseRating;
        GoalkeeperRating = source.GetFloat(goalkeeper) ?? GoalkeeperRating;
    }
}
