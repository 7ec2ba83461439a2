namespace Frostvane.State.Model.Players;

/// <summary>One person of a club, or on offer to it: a player, the coach or a member of staff.</summary>
public sealed partial class PlayerData : IPlayer, IDisposable
{
    private float storedEnergy;
    private float? skillAverage;

    public PlayerData(string playerGUID)
    {
        PlayerGUID = playerGUID;
        Contract.UpdateTargetPlayer(this);
    }

    public string PlayerGUID { get; set; }
    public string PlayerID
    {
        get => PlayerGUID;
        set => PlayerGUID = value;
    }
    public string? FirstName { get; set; }
    public string? LastName { get; set; }
    public DateTime Birthday { get; set; }
    public byte Position { get; set; }
    public byte Nationality { get; set; }
    public byte JerseyNumber { get; set; }
    public short PhotoID { get; set; }
    public string? CustomJerseyFront { get; set; }
    public string? CustomJerseyBack { get; set; }
    public ushort InjuryType { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Potential { get; set; }
    public float CumulativeAcademyGain { get; set; }

    /// <summary>The coin price of a scout offer.</summary>
    public int HireCost { get; set; }

    /// <summary>The star slot that a scout offer fills; 0 for an ordinary one.</summary>
    public byte ScoutPositionIdentifier { get; set; }

    public OrderedDictionary<byte, PlayerSkillData> Skills { get; } = [];
    public Dictionary<PlayerSkillData.SkillCategory, float> CategoryAverage { get; private set; } = [];
    public Dictionary<PlayerSkillData.SkillCategory, List<PlayerSkillData>> CategorySkillCollection
    {
        get;
        private set;
    } = [];
    public List<SpecialSkill> SpecialSkills { get; } = [];
    public List<byte> PreferredMentalities { get; } = [];

    public PlayerContractData Contract { get; } = new();
    public PlayerAnalysisData PlayerAnalysis { get; } = new();
    public PlayerDevelopmentData Development { get; } = new();
    public PlayerSeasonStatsData AllTimeStats { get; set; } = new();
    public PlayerSeasonStatsData CurrentSeasonStats { get; set; } = new();
    public PlayerSeasonStatsData LastSeasonStats { get; set; } = new();

    // Only the copies that a match holds have these three.
    public float EndGameRating { get; set; }
    public PlayerSeasonStatsData.Stats? GameStats { get; set; }
    public List<PlayerEvent>? Events { get; set; }

    public Observable<byte> StatusObservable { get; } = new();
    public Observable<bool> RetireFlagObservable { get; } = new();
    public Observable<bool> IsInjuredObservable { get; } = new();
    public Observable<List<SpecialSkill>> SpecialSkillsObservable { get; } = new();

    public byte Status
    {
        get;
        set => StatusObservable.Assign(ref field, value);
    }

    /// <summary>Whether the player retires when his contract ends.</summary>
    public bool RetireFlag
    {
        get;
        set => RetireFlagObservable.Assign(ref field, value);
    }

    public DateTime InjuryEndTime
    {
        get;
        set
        {
            var wasInjured = IsInjured();
            field = value;
            if (IsInjured() != wasInjured)
                IsInjuredObservable.OnChanged(!wasInjured);
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Morale
    {
        get;
        set => field = Math.Min(value, 1);
    }

    /// <summary>From 0 to 1. Reads the energy now; writes the energy as of <see cref="LastEnergyUpdate"/>.</summary>
    public float Energy
    {
        get =>
            Player.GetCurrentEnergyAsFloat(storedEnergy * 100, RechargeRate, DateTimeServer.UtcNow, LastEnergyUpdate)
            / 100;
        set => storedEnergy = Math.Min(value, 1);
    }

    /// <summary>The time from which energy recharges. The user's team gives it for the players of every club.</summary>
    public DateTime LastEnergyUpdate
    {
        get
        {
            var team = DataCollection.TeamManager.MyTeam;
            var lastMatch = DataCollection
                .MatchManager.MatchHistories.GetValueOrDefault(team.TeamGUID)
                ?.Values.FirstOrDefault();
            return lastMatch?.StartTime > team.LastEnergyUpdateTime ? lastMatch.StartTime : team.LastEnergyUpdateTime;
        }
    }

    /// <summary>The server time at which the player is fully rested.</summary>
    /// <remarks>Without a recharge rate it is now: the hours would be infinite, which no time can hold.</remarks>
    public DateTime TimeUntilFullEnergy =>
        DateTimeServer.UtcNow.AddHours(RechargeRate > 0 ? (1 - Energy) / RechargeRate : 0);

    public string Name => PersonName.Full(FirstName, LastName);
    public string ShortName => PersonName.Short(FirstName, LastName);
    public int Age => Player.Age(Birthday, DateTimeServer.UtcNow, DataCollection.Config.SeasonLength);
    public bool IsStatusActive => Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER;
    public bool IsPlayer => Position <= PlayerPosition.RIGHT_WING;
    public bool IsGoalie => Position == PlayerPosition.GOALIE;
    public bool IsFullyAnalyzed => PlayerAnalysis.AnalyzedSkills.Count == Skills.Count;
    public bool HasReachedMaxPossibleSkills => Skills.Values.All(skill => skill.HasReachedMax);
    public float SkillAverage => CalculateScores();
    public int PlayerScoreAverage => (int)MathF.Floor(SkillAverage);
    public List<PlayerSkillData.SkillCategory> SkillCategories => [.. CategorySkillCollection.Keys];
    public IReadOnlyList<byte> Mentality => PreferredMentalities;
    public IReadOnlyList<ISpecialSkill> ISpecialSkills => [.. SpecialSkills];
    public IReadOnlyList<IMatchRating> RatingHistory =>
        [.. LastSeasonStats.MatchRatings, .. CurrentSeasonStats.MatchRatings];

    private static float RechargeRate => DataCollection.Config.PlayerRechargeRate;

    public bool IsInjured() => IsInjured(DateTimeServer.UtcNow);

    public bool IsInjured(DateTime time) => InjuryEndTime > time;

    public bool IsUnavailable() => IsUnavailable(DateTimeServer.UtcNow);

    public bool IsUnavailable(DateTime time) => Contract.HasExpired(time) || Status == PlayerStatus.DISABLED;

    public bool HasMentality(byte mentality) => PreferredMentalities.Contains(mentality);

    public void ModifyEnergyWithoutModifyingLastUpdate(float amount) => storedEnergy += amount;

    /// <summary>
    /// Adds to the energy as of <see cref="LastEnergyUpdate"/>, where the server adds a boost, capped at 1 as the
    /// setter caps. Written onto the energy of now, the boost would take the recharge since then twice.
    /// </summary>
    public void BoostEnergy(float amount) => Energy = storedEnergy + amount;

    /// <summary>Takes energy, in points out of 100, and returns whether the stored energy changed.</summary>
    public bool ReduceEnergy(double reduction)
    {
        var before = (short)(storedEnergy * 100);
        var applied = Player.GetEnergyReductionAsDouble(
            DateTimeServer.UtcNow,
            LastEnergyUpdate,
            before,
            RechargeRate,
            reduction,
            0,
            100,
            short.MinValue
        );
        var after = (short)(before - applied);
        if (after == before)
            return false;

        storedEnergy = after / 100f;
        return true;
    }

    public int GetSkillValue(byte skillID) => Skills.GetValueOrDefault(skillID)?.Value ?? 0;

    public Dictionary<byte, float> GetByteSkills() =>
        Skills.ToDictionary(entry => entry.Key, entry => entry.Value.FloatValue);

    public bool HasReachedMaxPossibleSkillForSkills(IEnumerable<byte> skillIDs) =>
        skillIDs.All(id => Skills.GetValueOrDefault(id)?.HasReachedMax ?? true);

    public float GetCategoryAverage(PlayerSkillData.SkillCategory category)
    {
        CalculateScores();
        return CategoryAverage.GetValueOrDefault(category);
    }

    public List<PlayerSkillData> GetCategorySkills(PlayerSkillData.SkillCategory category) =>
        CategorySkillCollection.GetValueOrDefault(category) ?? [];

    /// <summary>For each skill, the player's special skills that raise it.</summary>
    public Dictionary<byte, List<SpecialSkill>> GetSkillToSpecialSkillsForPlayer() =>
        (
            from slot in SpecialSkills
            from skill in Protocol.Rules.SpecialSkill.GetIncreasingSkillsBySpecialSkillType(slot.SkillType)
            group slot by skill
        ).ToDictionary(slots => slots.Key, slots => slots.ToList());

    /// <summary>Has the averages computed anew; call it after changing a skill.</summary>
    public void SetDirty() => skillAverage = null;

    public void Dispose()
    {
        StatusObservable.Dispose();
        Contract.Dispose();
    }

    private float CalculateScores()
    {
        if (skillAverage is { } cached)
            return cached;

        CategoryAverage = Skills
            .Values.GroupBy(skill => skill.Category, skill => skill.FloatValue)
            .ToDictionary(values => values.Key, values => values.Average());
        skillAverage = DataCollection.Config.PlayerRoleSkillWeights.GetWeightedAverageSkill(
            Position,
            Skills.Values.Select(skill => skill.AsCommonSkill())
        );
        return skillAverage.Value;
    }

    /// <summary>Body facts, which the server does not send: they follow from the player's GUID.</summary>
    public static class Calculations
    {
        public const int HEIGHT_START = 173;
        public const int HEIGHT_RANGE = 24;
        public const int WEIGHT_START = 80;
        public const int WEIGHT_RANGE = 20;
        public const int LEFTY_THRESHOLD = 53;

        /// <summary>In centimetres.</summary>
        public static int CalculateHeight(string playerID) => GetValue(playerID, HEIGHT_START, HEIGHT_RANGE);

        /// <summary>In kilograms.</summary>
        public static int CalculateWeight(string playerID) => GetValue(playerID, WEIGHT_START, WEIGHT_RANGE);

        public static bool IsLefty(string playerID) => GetValue(playerID, 0, 100) < LEFTY_THRESHOLD;

        public static int GetValue(string playerID, int start, int range)
        {
            var seed = Guid.TryParse(playerID, out var guid) ? guid.ToByteArray()[0] : 0;
            return start + (range == 0 ? seed : seed % range);
        }
    }
}
