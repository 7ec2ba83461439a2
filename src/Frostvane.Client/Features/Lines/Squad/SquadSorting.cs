/*
 * Sorts and filters the squad list and works out where a sort key's arrow stands on the two
 * headers. Sort compares names, positions and nations as text and orders the other keys by the
 * number that Value gives; Value reads the player's own fields and season figures, and turns to
 * SkillOfKey for the skill keys. SkillColumns is the one source for those: SkillOfKey is built
 * from it once, and SkillColumnOf searches it to give ArrowPlaces a column. Sort does not apply
 * Allows, so a caller that wants a filtered list has to do both.
 */
using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;
using Stats = Frostvane.State.Model.Players.PlayerSeasonStatsData.Stats;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>The header pages of the squad list.</summary>
public enum SquadSortingMenu
{
    /// <summary>
    /// The order of the pages is fixed by use: ArrowPlaces numbers them 0 to 3 in this same order,
    /// so a page added or moved here needs its constants changed too.
    /// </summary>
    General,
    Stats,
    Finance,
    Skills,
}

public enum SquadSortingOrder
{
    Ascending,
    Descending,
}

/// <summary>
/// Allows reads this on the skills page only; on the other three pages the choice makes no
/// difference.
/// </summary>
public enum SquadPlayerFilter
{
    AllPlayers,
    Goaltenders,
    Defence,
    Center,
    RightWing,
    LeftWing,
}

/// <summary>What the squad list can be sorted by.</summary>
public enum SquadSortingFilter
{
    Number,
    Name,
    Position,
    Morale,
    Energy,
    Nation,
    AverageSkill,
    Age,
    ContractLength,
    Value,
    Wage,
    GamesPlayed,
    IceTime,
    plusMinus,
    Goals,
    Assists,
    Points,
    /// <summary>
    /// Technique to GKReboundControl are the skill keys, and each has an entry in SkillColumns. A
    /// new one needs an entry there as well: without it Value gives 0 for every player and
    /// ArrowPlaces finds no place.
    /// </summary>
    Technique,
    Shoot,
    Pass,
    Creativity,
    Tackling,
    Checking,
    Marking,
    Teamwork,
    Speed,
    Strength,
    Fitness,
    Movement,
    GKStrength,
    GKFitness,
    GKBalance,
    GKAgility,
    Discipline,
    Leadership,
    Coolness,
    Faceoff,
    GKCoolness,
    GKCommunication,
    GKAggressiveness,
    GKConcentration,
    GKReflexes,
    GKPositioning,
    GKVision,
    GKOneOnOne,
    GKBlocker,
    GKGlove,
    GKStickhandling,
    GKReboundControl,
    AverageRating,
    GoalsAgainst,
    ShotsAgainst,
    SavePercentage,
}

/// <summary>The sort keys of the squad list, and the four skill columns of each category.</summary>
public static class SquadSorting
{
    /// <summary>Skill category id to its four columns: key, skill id, header key.</summary>
    public static readonly Dictionary<int, (SquadSortingFilter Key, byte Skill, string Header)[]> SkillColumns = new()
    {
        [1] =
        [
            (SquadSortingFilter.Shoot, 1, "squad.sort.shooting"),
            (SquadSortingFilter.Pass, 2, "squad.sort.passing"),
            (SquadSortingFilter.Technique, 3, "squad.sort.technique"),
            (SquadSortingFilter.Creativity, 62, "squad.sort.creativity"),
        ],
        [2] =
        [
            (SquadSortingFilter.Checking, 5, "squad.sort.checking"),
            (SquadSortingFilter.Marking, 14, "squad.sort.marking"),
            (SquadSortingFilter.Tackling, 16, "squad.sort.tackling"),
            (SquadSortingFilter.Teamwork, 61, "squad.sort.teamwork"),
        ],
        [3] =
        [
            (SquadSortingFilter.Speed, 23, "squad.sort.speed"),
            (SquadSortingFilter.Strength, 24, "squad.sort.strength"),
            (SquadSortingFilter.Fitness, 25, "squad.sort.fitness"),
            (SquadSortingFilter.Movement, 63, "squad.sort.movement"),
        ],
        [-3] =
        [
            (SquadSortingFilter.GKStrength, 35, "squad.sort.strength"),
            (SquadSortingFilter.GKFitness, 51, "squad.sort.fitness"),
            (SquadSortingFilter.GKBalance, 65, "squad.sort.balance"),
            (SquadSortingFilter.GKAgility, 68, "squad.sort.agility"),
        ],
        [4] =
        [
            (SquadSortingFilter.Leadership, 21, "squad.sort.leadership"),
            (SquadSortingFilter.Coolness, 29, "squad.sort.coolness"),
            (SquadSortingFilter.Discipline, 30, "squad.sort.discipline"),
            (SquadSortingFilter.Faceoff, 60, "squad.sort.faceoff"),
        ],
        [5] =
        [
            (SquadSortingFilter.GKReflexes, 32, "squad.sort.reflexes"),
            (SquadSortingFilter.GKOneOnOne, 69, "squad.sort.oneonone"),
            (SquadSortingFilter.GKVision, 70, "squad.sort.vision"),
            (SquadSortingFilter.GKPositioning, 33, "squad.sort.positioning"),
        ],
        [6] =
        [
            (SquadSortingFilter.GKBlocker, 66, "squad.sort.blocker"),
            (SquadSortingFilter.GKGlove, 67, "squad.sort.glove"),
            (SquadSortingFilter.GKStickhandling, 34, "squad.sort.stick_handling"),
            (SquadSortingFilter.GKReboundControl, 36, "squad.sort.rebound_control"),
        ],
        [7] =
        [
            (SquadSortingFilter.GKCommunication, 31, "squad.sort.communication"),
            (SquadSortingFilter.GKAggressiveness, 37, "squad.sort.aggressiveness"),
            (SquadSortingFilter.GKCoolness, 52, "squad.sort.coolness"),
            (SquadSortingFilter.GKConcentration, 64, "squad.sort.concentration"),
        ],
    };

    /// <summary>
    /// Turns the table round, so that Shoot gives 1 and GKStrength gives 35. It has to stay below
    /// SkillColumns, because static fields are initialised in the order they are written and the
    /// table would still be null. DistinctBy keeps the first entry of a key that stands in two
    /// categories, where ToDictionary alone would throw.
    /// </summary>
    private static readonly Dictionary<SquadSortingFilter, byte> SkillOfKey = SkillColumns
        .Values.SelectMany(columns => columns)
        .DistinctBy(column => column.Key)
        .ToDictionary(column => column.Key, column => column.Skill);

    /// <summary>The four columns of a category; Physique has its own set for goalies.</summary>
    public static (SquadSortingFilter Key, byte Skill, string Header)[]? ColumnsOf(int category, bool goalies) =>
        SkillColumns.GetValueOrDefault(category == 3 && goalies ? -3 : category);

    /// <summary>
    /// A stable sort by the key, ascending, but names, positions and nations by their text from Z to A; descending
    /// reverses the whole result.
    /// </summary>
    public static List<PlayerData> Sort(
        IEnumerable<PlayerData> players,
        SquadSortingFilter key,
        SquadSortingOrder order
    )
    {
        var list = players.ToList();
        // OrderBy and OrderByDescending are stable, so tied players keep the order they came in.
        // Ordinal comparison goes by character code, not by a language's alphabet: a name that
        // starts with Å counts as later than one with Z, and so comes before it here. Positions go
        // by their short text, not by the order of the enum.
        List<PlayerData> sorted = key switch
        {
            SquadSortingFilter.Name => [.. list.OrderByDescending(player => player.LastName, StringComparer.Ordinal)],
            SquadSortingFilter.Position =>
            [
                .. list.OrderByDescending(
                    player => EngineUtilities.GetPositionShortString(player.Position),
                    StringComparer.Ordinal
                ),
            ],
            SquadSortingFilter.Nation =>
            [
                .. list.OrderByDescending(
                    player => RegionUtilities.GetNationalityString(player.Nationality),
                    StringComparer.Ordinal
                ),
            ],
            _ => [.. list.OrderBy(player => Value(player, key))],
        };
        // Reversing the finished list also turns ties round: goals of A 2, B 2 and C 5 give A, B,
        // C ascending and C, B, A descending. For the text keys this is what produces A to Z.
        if (order == SquadSortingOrder.Descending)
            sorted.Reverse();
        return sorted;
    }

    /// <summary>
    /// The number by which Sort orders a player for a key that is not text. Name, Position and
    /// Nation have no case here and end at 0.
    /// </summary>
    public static double Value(PlayerData player, SquadSortingFilter key)
    {
        var (ranked, challenge) = (player.CurrentSeasonStats.Ranked, player.CurrentSeasonStats.Challenge);
        // Adds one figure over ranked and challenge matches: 12 goals and 3 goals give 15. The sum
        // is a whole number and becomes a double only when Value returns it.
        int Both(Func<Stats, int> pick) => pick(ranked) + pick(challenge);
        // The skill lookup comes after the named keys and catches the whole skill group in one
        // case. A key that matches nothing gives 0 for everyone, which leaves a stable sort in its
        // incoming order.
        return key switch
        {
            SquadSortingFilter.Number => player.JerseyNumber,
            SquadSortingFilter.Morale => player.Morale,
            SquadSortingFilter.Energy => player.Energy,
            SquadSortingFilter.AverageSkill => player.PlayerScoreAverage,
            SquadSortingFilter.Age => player.Age,
            SquadSortingFilter.ContractLength => player.Contract.Length.TotalSeconds,
            SquadSortingFilter.Value => player.Contract.MarketValue,
            SquadSortingFilter.Wage => player.Contract.SeasonSalary,
            SquadSortingFilter.GamesPlayed => Both(stats => stats.GamesPlayed),
            SquadSortingFilter.IceTime => ranked.GamesPlayed
                + (
                    challenge.GamesPlayed != 0 && ranked.GamesPlayed != 0
                        ? Both(stats => stats.IceTime) / 60 / ranked.GamesPlayed
                        : 0
                ),
            SquadSortingFilter.plusMinus => Both(stats => stats.PlusMinus),
            SquadSortingFilter.Goals => Both(stats => stats.Goals),
            SquadSortingFilter.Assists => Both(stats => stats.Assists),
            SquadSortingFilter.Points => Both(stats => stats.Goals + stats.Assists),
            SquadSortingFilter.AverageRating => AverageRating(ranked.AverageRating, challenge.AverageRating),
            SquadSortingFilter.GoalsAgainst => Both(stats => stats.GoalsAgainst),
            SquadSortingFilter.ShotsAgainst => Both(stats => stats.ShotsAgainst),
            SquadSortingFilter.SavePercentage => SavePercentage(player),
            _ when SkillOfKey.TryGetValue(key, out var skill) => SquadRefresher.GetPlayerSkill(player, skill),
            _ => 0,
        };
    }

    /// <summary>
    /// A negative rating counts as missing and the other one stands in for it, so the mean is then
    /// simply the rating that exists: 7 and 5 give 6, while 7 and -1 give (7 + 7) / 2 = 7. Zero
    /// counts as a rating. With both at -1 the result is -1, which sorts below every real rating.
    /// The two weigh the same, however many games lie behind them.
    /// </summary>
    public static float AverageRating(float ranked, float challenge) =>
        ((ranked >= 0 ? ranked : challenge) + (challenge >= 0 ? challenge : ranked)) / 2;

    /// <summary>
    /// Weights each percentage by the shots behind it, so a few challenge shots cannot outweigh a
    /// long ranked season: 90 on 100 shots and 80 on 50 give (9000 + 4000) / 150, about 86.7, where
    /// a plain mean would give 85.
    /// </summary>
    public static float SavePercentage(PlayerData player)
    {
        var (ranked, challenge) = (player.CurrentSeasonStats.Ranked, player.CurrentSeasonStats.Challenge);
        var total = ranked.ShotsAgainst + challenge.ShotsAgainst;
        // Without this case a player who has faced no shots would get 0 / 0, which is NaN in
        // floating point, instead of a number.
        return total == 0
            ? 0
            : (ranked.SavePercentage * ranked.ShotsAgainst + challenge.SavePercentage * challenge.ShotsAgainst) / total;
    }

    /// <summary>Whether the filter lets the player in; on the skills page all players means all skaters.</summary>
    public static bool Allows(PlayerData player, SquadSortingMenu page, SquadPlayerFilter filter) =>
        player.IsPlayer
        && player.IsStatusActive
        && (
            page != SquadSortingMenu.Skills
            || filter switch
            {
                SquadPlayerFilter.Goaltenders => player.Position == PlayerPosition.GOALIE,
                SquadPlayerFilter.Defence => player.Position == PlayerPosition.DEFENDER,
                SquadPlayerFilter.Center => player.Position == PlayerPosition.CENTER,
                SquadPlayerFilter.RightWing => player.Position == PlayerPosition.RIGHT_WING,
                SquadPlayerFilter.LeftWing => player.Position == PlayerPosition.LEFT_WING,
                _ => player.Position is >= PlayerPosition.DEFENDER and <= PlayerPosition.RIGHT_WING,
            }
        );

    /// <summary>
    /// Where a key's arrow goes: on the goalkeeper header, the main header or both, at a column of a page. The
    /// skaters' statistics have no column on the goalkeeper header and the goalies' none on the main one; the number,
    /// morale, energy and ice time have no column at all.
    /// </summary>
    public static IEnumerable<(bool Goalkeeper, bool Main, int Page, int Column)> ArrowPlaces(SquadSortingFilter key)
    {
        // Columns count from 0 and are the positions of the labels on a header page, so moving a
        // label in a header means changing its number here.
        const int general = 0,
            stats = 1,
            finance = 2,
            skills = 3;
        // These keys must return before the table below, whose places go to both headers. The
        // headers use the same statistics columns for different things: column 3 is assists on the
        // main one and goals against on the goalkeeper one, 4 is points or shots against, and 5 is
        // plus-minus or save percentage.
        switch (key)
        {
            case SquadSortingFilter.plusMinus:
                return [(false, true, stats, 5)];
            case SquadSortingFilter.Goals:
                return [(false, true, stats, 2)];
            case SquadSortingFilter.Assists:
                return [(false, true, stats, 3)];
            case SquadSortingFilter.Points:
                return [(false, true, stats, 4)];
            case SquadSortingFilter.GoalsAgainst:
                return [(true, false, stats, 3)];
            case SquadSortingFilter.ShotsAgainst:
                return [(true, false, stats, 4)];
            case SquadSortingFilter.SavePercentage:
                return [(true, false, stats, 5)];
        }
        (int Page, int Column)[] places = key switch
        {
            SquadSortingFilter.Name => [(general, 1), (stats, 0), (finance, 0), (skills, 0)],
            SquadSortingFilter.Position => [(general, 2), (skills, 1)],
            SquadSortingFilter.Nation => [(general, 0)],
            SquadSortingFilter.AverageRating => [(general, 4)],
            SquadSortingFilter.AverageSkill => [(general, 5), (finance, 5)],
            SquadSortingFilter.ContractLength => [(general, 3), (finance, 2)],
            SquadSortingFilter.Age => [(finance, 1)],
            SquadSortingFilter.Value => [(finance, 3)],
            SquadSortingFilter.Wage => [(finance, 4)],
            SquadSortingFilter.GamesPlayed => [(stats, 1)],
            _ when SkillColumnOf(key) is { } column => [(skills, 1 + column)],
            _ => [],
        };
        // A key may have several places, as Name has one on each page. For a skill, Marking is
        // second in its category, so SkillColumnOf gives 2 and the arrow goes to column 1 + 2 = 3,
        // after name and position. The place does not tell which category is on show.
        return places.Select(place => (true, true, place.Page, place.Column));
    }

    /// <summary>A skill key's column (1 to 4) in whichever category shows it.</summary>
    public static int? SkillColumnOf(SquadSortingFilter key)
    {
        // Each key stands in one category only, so the order in which the dictionary yields them
        // does not matter.
        foreach (var columns in SkillColumns.Values)
        {
            var index = Array.FindIndex(columns, column => column.Key == key);
            // FindIndex gives -1 for no match, so 0 is a hit and becomes column 1.
            if (index >= 0)
                return index + 1;
        }
        // Null rather than 0 lets the pattern in ArrowPlaces fail, so that a key without a skill
        // column gets no place.
        return null;
    }

    /// <summary>
    /// The cast drops the fraction towards zero and does not round: 7.9 becomes "7" and -2.7
    /// becomes "-2". The invariant culture keeps the text the same in every locale.
    /// </summary>
    public static string Number(double value) => ((long)value).ToString(CultureInfo.InvariantCulture);
}
