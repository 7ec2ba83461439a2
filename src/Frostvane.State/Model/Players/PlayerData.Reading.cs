/*
 * Fills a player from the server's different messages, which use two sets of keys: Key for the
 * detailed club record, GameKey for match and summary objects. Most readers keep the old value
 * where a field is absent, so a partial message does not wipe what is known. Update takes the
 * detailed record and drops the cached skill average, which is then computed from the skills when
 * next read. Summaries and match copies write that cache directly instead, so the average is there
 * without any skills. UpdatePlayerStats handles the change of season.
 */
using GameKey = Frostvane.Protocol.Identifiers.NET.GamePlayer;
using Key = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;

namespace Frostvane.State.Model.Players;

public sealed partial class PlayerData
{
    /// <summary>
    /// Returns null when the object has no GUID, as a player cannot be made without one.
    /// </summary>
    public static PlayerData? CreateFromSummary(IBLXObject source)
    {
        if (!source.TryGetString(GameKey.PLAYER_GUID, out var guid))
            return null;

        var player = new PlayerData(guid);
        player.UpdateFromSummary(source);
        return player;
    }

    /// <summary>Reads a detailed player object.</summary>
    public void Update(IBLXObject source)
    {
        FirstName = source.GetString(Key.FIRST_NAME) ?? FirstName;
        LastName = source.GetString(Key.LAST_NAME) ?? LastName;
        Birthday = source.GetDateTime(Key.BIRTHDAY) ?? Birthday;
        Position = source.GetByte(Key.POSITION) ?? Position;
        if (source.TryGetByte(Key.RETIRED_FLAG, out var retires))
            RetireFlag = retires != 0;
        Nationality = source.GetByte(Key.NATIONALITY) ?? Nationality;
        UpdateCondition(source.GetInt16(Key.ENERGY), source.GetByte(Key.MORALE));
        // Dividing a missing byte gives null, so the old value stays; 73 becomes 0.73.
        Potential = source.GetByte(Key.POTENTIAL) / 100f ?? Potential;
        JerseyNumber = source.GetByte(Key.JERSEY_NUMBER) ?? JerseyNumber;
        PhotoID = source.GetInt16(Key.PHOTO_ID) ?? PhotoID;
        Status = source.GetByte(Key.STATUS) ?? Status;
        HireCost = source.GetInt32(Key.SCOUT_COIN_PRICE) ?? HireCost;
        ScoutPositionIdentifier = source.GetByte(Key.SCOUT_STAR_PLAYER_IDENTIFIER) ?? ScoutPositionIdentifier;
        // The type is set before the end time, whose setter may notify IsInjuredObservable;
        // subscribers then find the new type in place.
        InjuryType = source.GetUInt16(Key.INJURY_TYPE) ?? InjuryType;
        InjuryEndTime = source.GetDateTime(Key.INJURY_END_TIME) ?? InjuryEndTime;
        if (source.TryGetObjectArray(Key.SKILLS, out var skills))
            PlayerSkillData.UpdateSkillDictionary(Skills, skills);
        CumulativeAcademyGain = source.GetFloat(Key.CUMULATIVE_ACADEMY_TRAINING_GAIN) ?? CumulativeAcademyGain;
        CustomJerseyFront = source.GetString(Key.CUSTOM_JERSEY_FRONT) ?? CustomJerseyFront;
        CustomJerseyBack = source.GetString(Key.CUSTOM_JERSEY_BACK) ?? CustomJerseyBack;
        if (source.TryGetObject(Key.STATS, out var stats))
        {
            UpdateSpan(AllTimeStats, stats, Key.Stats.ALLTIME);
            UpdateSpan(CurrentSeasonStats, stats, Key.Stats.SEASON);
            UpdateSpan(LastSeasonStats, stats, Key.Stats.LAST_SEASON);
        }

        // Slots are matched by their position in the array here, while UpdateSpecialSkills prefers
        // the index that a slot carries.
        foreach (var (index, slot) in source.GetObjects(Key.SPECIAL_SKILL_ARRAY).Index())
            SpecialSkillAt(index).UpdateFrom(slot);
        PreferredMentalities.Clear();
        PreferredMentalities.AddRange(source.GetByteList(Key.MENTALITY));
        // Rebuilt after the skills are merged, so that new skills are included. The lists hold the
        // same skill objects as Skills.
        CategorySkillCollection = Skills
            .Values.GroupBy(skill => skill.Category)
            .ToDictionary(group => group.Key, group => group.ToList());
        Contract.UpdateTargetPlayer(this);
        Contract.UpdateContract(source);
        PlayerAnalysis.UpdatePlayerAnalyze(source);
        Development.UpdateDevelopmentFromPlayerObject(source);
        // The skills and the position both enter the average, so the cached one no longer holds.
        SetDirty();
    }

    /// <summary>Reads a player of a match's event stream.</summary>
    public void BasicUpdate(IBLXObject source)
    {
        UpdateMatchIdentity(source);
        UpdateCondition(source.GetByte(GameKey.ENERGY), source.GetByte(GameKey.MORALE));
        BasicInjuryUpdate(source);
    }

    public void BasicInjuryUpdate(IBLXObject source)
    {
        InjuryType = source.GetByte(GameKey.INJURY_TYPE) ?? InjuryType;
        InjuryEndTime = source.GetDateTime(GameKey.INJURY_END_TIME) ?? InjuryEndTime;
    }

    /// <summary>Gives a match copy what only the club's record of the player knows.</summary>
    public void CopyPersistentPlayerData(PlayerData clubPlayer)
    {
        // Fills the cache with the club's average rounded down, so 74.8 arrives as 74. Calling
        // SetDirty on the copy would discard it and compute from the copy's own skills.
        skillAverage = clubPlayer.PlayerScoreAverage;
        JerseyNumber = clubPlayer.JerseyNumber;
        Position = clubPlayer.Position;
        Status = clubPlayer.Status;
    }

    public void UpdateFromSummary(IBLXObject source)
    {
        UpdateMatchIdentity(source);
        Position = source.GetByte(GameKey.POSITION) ?? Position;
        Nationality = source.GetByte(GameKey.NATIONALITY) ?? Nationality;
        // Written to the cache, so SkillAverage returns it without looking at Skills.
        skillAverage = source.GetByte(GameKey.AVERAGE_SKILL) ?? skillAverage;
        // Injury data is taken only when type and end time are both present, so a summary cannot
        // change one without the other.
        if (source.TryGetByte(GameKey.INJURY_TYPE, out _) && source.TryGetDateTime(GameKey.INJURY_END_TIME, out _))
            BasicInjuryUpdate(source);

        // Missing statistics reset GameStats to an empty object, whereas missing events below
        // leave the old list.
        GameStats = source.TryGetObject(GameKey.STATISTICS, out var stats)
            ? PlayerSeasonStatsData.Stats.CreateFrom(stats)
            : new();
        if (source.TryGetObjectArray(GameKey.EVENTS, out var events))
            Events = [.. events.Objects.Select(EventFactory.Instance.CreateFrom).OfType<PlayerEvent>()];
    }

    /// <summary>Reads the statistics after a match, which may be the first of a new season.</summary>
    public void UpdatePlayerStats(IBLXObject stats)
    {
        UpdateSpan(AllTimeStats, stats, Key.Stats.ALLTIME);
        if (stats.TryGetObject(Key.Stats.SEASON, out var season))
        {
            // A different season GUID moves the current statistics to last season and starts a new
            // object: holding A and receiving B, A becomes last season and B is read into the new
            // one. An empty GUID means that there is no season to move.
            if (
                !string.IsNullOrEmpty(CurrentSeasonStats.SeasonGUID)
                && CurrentSeasonStats.SeasonGUID != season.GetString(Key.Stats.Current.CONTEXT)
            )
                (LastSeasonStats, CurrentSeasonStats) = (CurrentSeasonStats, new());
            CurrentSeasonStats.UpdateStats(season);
        }

        // This has to follow the move above, so that the data is written to the season that has
        // just become the last one.
        UpdateSpan(LastSeasonStats, stats, Key.Stats.LAST_SEASON);
    }

    /// <summary>Takes whichever of energy and morale a message carried, in points out of 100.</summary>
    internal void UpdateCondition(short? energy, byte? morale)
    {
        // Not written as a fallback on Energy, because its getter includes the recharge since
        // LastEnergyUpdate; storing that would count the recharge twice. Morale has no such
        // recharge and can fall back on itself.
        if (energy is { } points)
            Energy = points / 100f;
        Morale = morale / 100f ?? Morale;
    }

    private static void UpdateSpan(PlayerSeasonStatsData span, IBLXObject stats, ushort key)
    {
        if (stats.TryGetObject(key, out var source))
            span.UpdateStats(source);
    }

    private void UpdateMatchIdentity(IBLXObject source)
    {
        FirstName = source.GetString(GameKey.FIRSTNAME) ?? FirstName;
        LastName = source.GetString(GameKey.LASTNAME) ?? LastName;
        JerseyNumber = source.GetByte(GameKey.JERSEY_NUMBER) ?? JerseyNumber;
        // The rating arrives in tenths: 87 becomes 8.7.
        EndGameRating = source.GetByte(GameKey.END_GAME_RATING) / 10f ?? EndGameRating;
    }
}
