/*
 * Keeps the older client's player data and derives energy, skill scores, age and display texts
 * from it. The static Handle methods copy network objects into a player that already exists:
 * skills have to be read before their potentials, because potentials go only to skills the player
 * holds. Energy is stored with the time of its last change, and the recharge is worked out at each
 * read from the server clock and the configured rate. Skill averages are cached: a nonzero
 * FloatPlayerScoreAverage stops recalculation until SetAverageDirty resets it, so that call has to
 * follow a change of skill values before the scores show it.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Legacy.Model;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.Protocol.Wire;
using Frostvane.State;
using Frostvane.State.Messaging;
using static Frostvane.State.Model.Players.PlayerSkillData;

namespace Frostvane.Client.Legacy;

/// <summary>The older client's record of one player or staff member, with skills, statistics, injury and contract.</summary>
public sealed class EnginePlayer
{
    private string firstName = "";
    private string lastName = "";
    /// <summary>
    /// A share of full energy, as it was at LastUpdate and without the recharge since then. The
    /// rule methods of Player take 0..100, so the code multiplies by 100 on the way in and divides
    /// on the way back.
    /// </summary>
    private float unmodifiedEnergy;
    private float morale;
    private DateTime analyzeEndTime = DateTime.MinValue;
    /// <summary>
    /// Filled by CalculateScores, which puts a new dictionary here instead of changing the old one.
    /// A caller that keeps an earlier result goes on seeing the earlier averages.
    /// </summary>
    private Dictionary<SkillCategory, float> skillScorePerCategory = [];

    /// <summary>
    /// Field and property initialisers have already run here, so the contract receives a player
    /// with its default values, before any network data is read.
    /// </summary>
    public EnginePlayer() => Contract = new PlayerContract(this);

    public DateTime? Birthday { get; set; }
    public float energyBeforeBoost;
    public float moraleBeforeBoost;
    public ushort JerseyNumber { get; set; }
    public string PlayerGUID { get; set; } = "";
    public string TeamGUID { get; set; } = "";
    public byte Position { get; set; }
    public byte Status { get; set; }
    public byte Nationality { get; set; }
    public bool alreadyInjured;
    public bool alreadyViewedContract;
    public bool RetireFlag { get; set; }
    public int playerIndex;
    public float Potential { get; set; }
    public byte ScoutPositionIdentifier { get; set; }
    public byte EndGameRating { get; set; }
    public List<DailyStatChange> DailyStatChanges { get; } = [];
    public byte PotentialSkillAverageMin { get; set; }
    public byte PotentialSkillAverageMax { get; set; }
    public DateTime AnalyzeStartTime { get; set; }
    public byte AnalyzeID { get; set; }
    public int HireCost { get; set; }
    public string ScoutedPlayerIdentifyer { get; set; } = "player list";
    public SeasonStats AllTimeStats { get; set; } = new();
    public SeasonStats CurrentStats { get; set; } = new();
    public Dictionary<byte, EnginePlayerSkill> skills { get; } = [];
    public Dictionary<byte, byte> impacts { get; } = [];
    public ushort photoID;
    public List<EnginePlayerSpecialSkill> SpecialSkills { get; } = [];
    /// <summary>
    /// A mutable struct held in a field: assigning it to a variable makes a copy, and changes to
    /// that copy do not reach the player. Its default end time is the earliest date, so a new
    /// player is not injured.
    /// </summary>
    public Injury injury;

    /// <summary>The mean of all skill values, worked out with the category averages; 0 means not worked out yet.</summary>
    public float FloatPlayerScoreAverage { get; set; }

    /// <summary>Server-clock time of the last energy change.</summary>
    public DateTime LastUpdate { get; set; } = DateTime.MinValue;

    public PlayerContract Contract { get; }

    public string FirstName
    {
        get => firstName;
        set => firstName = value.Trim();
    }

    public string LastName
    {
        get => lastName;
        set => lastName = value.Trim();
    }

    /// <summary>Setting it splits the text at its blanks: the first part is the first name, the second the last.</summary>
    public string Name
    {
        get => $"{firstName} {lastName}";
        set
        {
            // Split returns at least one part, so the first index is valid even for an empty text.
            // Parts after the second are dropped: "A B C" gives "A" and "B". Two blanks in a row
            // make an empty second part, and so an empty last name.
            var parts = value.Split(' ');
            firstName = parts[0].Trim();
            lastName = parts.Length > 1 ? parts[1].Trim() : "";
        }
    }

    /// <summary>"J. Doe"; the empty text without a first name, which has no initial to take.</summary>
    public string ShortName => firstName.Length == 0 ? "" : $"{firstName[0]}. {lastName}";

    /// <exception cref="InvalidOperationException">The player has no birthday.</exception>
    public int Age =>
        Birthday is { } birthday
            ? Player.Age(birthday, DateTimeServer.UtcNow, DataCollection.Config.SeasonLength)
            : throw new InvalidOperationException($"Player {PlayerGUID} has no birthday.");

    public bool IsGoalie => Position == PlayerPosition.GOALIE;

    public bool IsReserve => false;

    /// <summary>
    /// Academy players count as active too, not just those in the team.
    /// </summary>
    public bool IsStatusActive => Status is PlayerStatus.ACTIVE_IN_TEAM or PlayerStatus.ACADEMY_PLAYER;

    /// <summary>
    /// Length is an end time, not a duration. The player still counts as injured at the exact
    /// moment it names.
    /// </summary>
    public bool IsInjured => injury.Length >= DateTimeServer.UtcNow;

    /// <summary>
    /// Shows the translation key itself while there is no translation instance or it returns null,
    /// so the text is not null on that account.
    /// </summary>
    public string PositionString =>
        Translation.Instance?.GetString(GetPositionTranslationKey(Position)) ?? GetPositionTranslationKey(Position);

    public string PositionShortString => TypeToStringUtility.PositionShortString(Position);

    public string GetAnalyzeKey => TypeToStringUtility.AnalyzeString(AnalyzeID);

    /// <summary>
    /// Counts by the whole-number value, so a potential below 1, including the 0 of a skill not
    /// analysed, is left out.
    /// </summary>
    public int GetAnalyzedSkillCount => skills.Values.Count(skill => skill.AnalyzedValue > 0);

    /// <summary>
    /// Also true for a player without skills, since All accepts an empty collection; check the
    /// count first where that matters.
    /// </summary>
    public bool HasReachedMaxPossibleSkill => skills.Values.All(skill => skill.hasReachedMax);

    public Dictionary<SkillCategory, float> PlayerSkillScores
    {
        get
        {
            // The calculation has to come first, because the dictionary may still be empty or hold
            // averages from before SetAverageDirty. Categories in which the player has no skill
            // have no entry, so look them up with TryGetValue.
            CalculateScores();
            return skillScorePerCategory;
        }
    }

    public int PlayerScoreAverage
    {
        get
        {
            CalculateScores();
            // Rounds down, so an average of 50.9 is shown as 50.
            return (int)MathF.Floor(FloatPlayerScoreAverage);
        }
    }

    /// <summary>
    /// Reads the cache without filling it: after SetAverageDirty this stays 0 until
    /// PlayerScoreAverage or PlayerSkillScores is read.
    /// </summary>
    public float SkillAverage => FloatPlayerScoreAverage;

    /// <summary>The end of the potential analysis; set only by the server's record, never through this setter.</summary>
    public DateTime AnalyzeEndTime
    {
        get => analyzeEndTime;
        set { }
    }

    /// <summary>Stored on the scale 0..1; a value above 1 is stored as 1 and the time of the change is kept.</summary>
    public float Energy
    {
        get =>
            (float)(
                Player.GetCurrentEnergyAsDouble(
                    unmodifiedEnergy * 100,
                    DataCollection.Config.PlayerRechargeRate,
                    DateTimeServer.UtcNow,
                    LastEnergyUpdate
                ) / 100
            );
        set
        {
            // Only the upper end is limited here; a negative value would be stored as it is. The
            // new time stamp restarts the recharge from this value, so the two assignments belong
            // together.
            unmodifiedEnergy = Math.Min(value, 1);
            LastUpdate = DateTimeServer.UtcNow;
        }
    }

    /// <summary>The stored energy, before any recharge.</summary>
    public float UnmodifiedEnergy => unmodifiedEnergy;

    /// <summary>Recharge counts from the last change of the energy; a record never changed counts as fully rested.</summary>
    public DateTime LastEnergyUpdate => LastUpdate;

    public float Morale
    {
        get => morale;
        // Capped at 1 like the energy, but without a time stamp, as morale does not change with
        // the clock here.
        set => morale = Math.Min(value, 1);
    }

    /// <summary>Never, when the players do not recharge.</summary>
    public DateTime TimeUntilFullEnergy
    {
        get
        {
            var rate = DataCollection.Config.PlayerRechargeRate;
            // The rate is used as the share of full energy gained per hour: with energy 0.75 and
            // rate 0.5, 0.25 / 0.5 puts the end half an hour from now. The test for 0 or less
            // keeps the division from giving an infinite or negative time.
            return rate <= 0 ? DateTime.MaxValue : DateTimeServer.UtcNow.AddHours((1 - Energy) / rate);
        }
    }

    /// <summary>
    /// A range test on the position code. The instance method of the same name only rules out the
    /// coach, so the two need not agree for other codes above the right wing.
    /// </summary>
    public static bool IsPlayer(byte position) => position <= PlayerPosition.RIGHT_WING;

    public static string GetPositionTranslationKey(byte position) => TypeToStringUtility.PositionString(position);

    public static string GetStatusAsString(byte status) =>
        status switch
        {
            PlayerStatus.DISABLED => "disabled",
            PlayerStatus.ACTIVE_IN_TEAM => "active",
            PlayerStatus.TRANSFER_OFFER => "transferOffer",
            PlayerStatus.ACADEMY_PLAYER => "academy",
            PlayerStatus.SIGN_UP_EXTRA_PLAYER => "signUpExtraPlayer",
            PlayerStatus.SCOUT_SPECIAL_OFFER => "scoutSpecialOffer",
            _ => "unknown",
        };

    /// <summary>A new player with default values; the match message manager fills it field by field.</summary>
    public static EnginePlayer CreateFrom(IBLXObject netPlayer, EngineTeam team) => new();

    /// <summary>
    /// Merges by skill type: a known skill is updated in place and keeps its analysed value, a new
    /// one is added, and skills absent from the array stay. A missing value or flag is written as 0
    /// or false instead of keeping the old one. The cached averages are not reset here.
    /// </summary>
    public static void HandlePlayerSkills(BLXObjectArray skillObjArray, EnginePlayer player)
    {
        foreach (var element in skillObjArray.Objects)
        {
            var id = element.GetByte(NET.wPlayerDetailed.Skill.SKILL_TYPE) ?? 0;
            if (!player.skills.TryGetValue(id, out var skill))
                player.skills[id] = skill = new EnginePlayerSkill(id);
            skill.value = element.GetFloat(NET.wPlayerDetailed.Skill.VALUE) ?? 0;
            skill.hasReachedMax = element.GetBoolean(NET.wPlayerDetailed.Skill.HAS_REACHED_MAX) ?? false;
        }
    }

    public static void HandlePlayerSkillsPotential(BLXObjectArray skillObjArray, EnginePlayer player)
    {
        foreach (var element in skillObjArray.Objects)
        {
            var id = element.GetByte(NET.wPlayerDetailed.PotentialDevelopment.SKILL_ID) ?? 0;
            // A potential for a skill the player lacks is ignored, so no skill without a current
            // value is created.
            if (player.skills.TryGetValue(id, out var skill))
                skill.analyzedFloatValue = element.GetByte(NET.wPlayerDetailed.PotentialDevelopment.SKILL_VALUE) ?? 0;
        }
    }

    /// <summary>
    /// Each part present replaces the whole earlier record; an absent part leaves it untouched. The
    /// all-time record has no season, hence its empty identifier.
    /// </summary>
    public static void HandleStats(IBLXObject stats, EnginePlayer player)
    {
        if (stats.GetObject(NET.wPlayerDetailed.Stats.ALLTIME) is { } allTime)
            player.AllTimeStats = ReadSeason(allTime, "");
        if (stats.GetObject(NET.wPlayerDetailed.Stats.SEASON) is { } season)
            player.CurrentStats = ReadSeason(season, season.GetString(NET.wPlayerDetailed.Stats.Current.CONTEXT) ?? "");
    }

    public static SeasonStats.Stats HandleStatSeason(IBLXObject stats)
    {
        var games = stats.GetInt32(NET.wPlayerDetailed.wwStat.GAMES_PLAYED) ?? 0;
        var ratingSum = stats.GetInt32(NET.wPlayerDetailed.wwStat.RATING);
        return new SeasonStats.Stats
        {
            GamesPlayed = games,
            Goals = stats.GetInt32(NET.wPlayerDetailed.wwStat.GOALS) ?? 0,
            Assists = stats.GetInt32(NET.wPlayerDetailed.wwStat.ASSISTS) ?? 0,
            IceTime = stats.GetInt32(NET.wPlayerDetailed.wwStat.ICE_TIME) ?? 0,
            PlusMinus = stats.GetInt32(NET.wPlayerDetailed.wwStat.PLUS_MINUS) ?? 0,
            AverageRating =
                games == 0 || ratingSum is not { } sum
                    ? -1
                    : (float)Math.Round((double)sum / games, 1, MidpointRounding.ToEven),
        };
    }

    /// <summary>
    /// Replaces the whole injury. Without an end time the earliest date is stored, which makes
    /// IsInjured false even if a type was sent.
    /// </summary>
    public static void HandlePlayerInjury(IBLXObject NetInjury, EnginePlayer player) =>
        player.injury = new Injury
        {
            Type = NetInjury.GetUInt16(NET.wPlayerDetailed.INJURY_TYPE) ?? 0,
            Length = NetInjury.GetDateTime(NET.wPlayerDetailed.INJURY_END_TIME) ?? DateTime.MinValue,
        };

    public bool IsPlayer() => Position != PlayerPosition.COACH;

    public byte GetStatus() => Status;

    public EnginePlayerSkill? GetSkill(byte skillID) => skills.GetValueOrDefault(skillID);

    /// <summary>Skills in the list that the player lacks do not count.</summary>
    public bool HasReachedMaxPossibleSkillForSkills(IEnumerable<byte> skillIDs) =>
        skillIDs.All(id => !skills.TryGetValue(id, out var skill) || skill.hasReachedMax);

    /// <summary>Each skill with the player's special skills that raise it, in the order of <see cref="SpecialSkills"/>.</summary>
    public Dictionary<byte, List<EnginePlayerSpecialSkill>> GetSkillToSpecialSkillsForPlayer()
    {
        // Skills that no special skill raises have no key. A special skill raising several skills
        // appears in several lists as the same object, not as copies.
        var raised = new Dictionary<byte, List<EnginePlayerSpecialSkill>>();
        foreach (var special in SpecialSkills)
        {
            foreach (
                var skill in Protocol.Rules.SpecialSkill.GetIncreasingSkillsBySpecialSkillType(special.specialSkillType)
            )
            {
                if (!raised.TryGetValue(skill, out var list))
                    raised[skill] = list = [];
                list.Add(special);
            }
        }
        return raised;
    }

    /// <summary>
    /// Uses 0 as the mark for "unknown"; the old category averages stay in place until the next
    /// calculation.
    /// </summary>
    public void SetAverageDirty() => FloatPlayerScoreAverage = 0;

    /// <summary>The recharged energy of a stored value on the scale 0..100, truncated.</summary>
    public short GetEnergy(DateTime currentTime, DateTime lastEnergyUpdate, double unmodifiedEnergy) =>
        (short)
            Player.GetCurrentEnergyAsDouble(
                unmodifiedEnergy,
                DataCollection.Config.PlayerRechargeRate,
                currentTime,
                lastEnergyUpdate
            );

    /// <summary>Lowers the visible energy by the reduction (0..100) without going below 0; false when nothing changed.</summary>
    public bool ReduceEnergy(
        DateTime currentTime,
        DateTime lastEnergyUpdate,
        double reduction,
        out int performedReduction
    )
    {
        // Works in whole points: a stored 0.755 becomes 75, and an amount of 10.4 leaves 64.6, cut
        // to 64.
        var baseEnergy = (int)(unmodifiedEnergy * 100);
        var amount = Player.GetEnergyReductionAsDouble(
            currentTime,
            lastEnergyUpdate,
            baseEnergy,
            DataCollection.Config.PlayerRechargeRate,
            reduction,
            0,
            100,
            short.MinValue
        );
        var reduced = (int)(baseEnergy - amount);
        // With no whole point lost, the stored energy is left alone, so the fraction cut off above
        // is not lost either.
        if (reduced == baseEnergy)
        {
            performedReduction = 0;
            return false;
        }

        // Measures the loss in visible energy, recharge included, by comparing both stored values
        // at the same moment. It can therefore differ from the requested reduction.
        performedReduction =
            GetEnergy(currentTime, lastEnergyUpdate, baseEnergy) - GetEnergy(currentTime, lastEnergyUpdate, reduced);
        // Written to the field and not through Energy, whose setter would move LastUpdate to now
        // and discard the recharge gained since the last change.
        unmodifiedEnergy = reduced / 100f;
        return true;
    }

    /// <summary>
    /// A missing cup or ranked object gives fresh counters with a rating of -1, not the earlier
    /// ones.
    /// </summary>
    private static SeasonStats ReadSeason(IBLXObject season, string seasonID) =>
        new()
        {
            SeasonID = seasonID,
            Cup = season.GetObject(NET.wPlayerDetailed.wStat.CUP) is { } cup ? HandleStatSeason(cup) : new(),
            Ranked = season.GetObject(NET.wPlayerDetailed.wStat.RANKED) is { } ranked
                ? HandleStatSeason(ranked)
                : new(),
        };

    // Runs only until an average is known; SetAverageDirty asks for a new one.
    private void CalculateScores()
    {
        // If all skill values are 0 the average is 0 as well, so the scores are then worked out
        // again at each read.
        if (FloatPlayerScoreAverage != 0)
            return;
        var sums = new Dictionary<SkillCategory, (float Sum, int Count)>();
        foreach (var skill in skills.Values)
        {
            var (sum, count) = sums.GetValueOrDefault(skill.Category);
            sums[skill.Category] = (sum + skill.value, count + 1);
        }
        skillScorePerCategory = sums.ToDictionary(entry => entry.Key, entry => entry.Value.Sum / entry.Value.Count);
        // The mean runs over skills, not categories: 40 and 50 in one category and 60 in another
        // give category averages of 45 and 60, but 50 here. The empty case is caught first because
        // Average throws on an empty sequence.
        FloatPlayerScoreAverage = skills.Count == 0 ? 0 : skills.Values.Average(skill => skill.value);
    }

    /// <summary>A day's blue and red development dots.</summary>
    public sealed class DailyStatChange
    {
        public DateTime date;
        public float positiveChange;
        public float negativeChange;
    }

    /// <summary>The kind of injury and when it ends; the earliest date means none.</summary>
    public struct Injury
    {
        public ushort Type { get; set; }
        public DateTime Length { get; set; }
    }

    /// <summary>A season's statistics, for cup and ranked games apart.</summary>
    public sealed class SeasonStats
    {
        public string SeasonID { get; set; } = "";
        public Stats Cup { get; set; } = new();
        public Stats Ranked { get; set; } = new();

        /// <summary>Counters of one kind of game; the average rating is -1 without games.</summary>
        public sealed class Stats
        {
            public int Goals { get; set; }
            public int Assists { get; set; }
            public int PlusMinus { get; set; }
            public int IceTime { get; set; }
            public int GamesPlayed { get; set; }
            public float AverageRating { get; set; } = -1;
        }
    }
}
