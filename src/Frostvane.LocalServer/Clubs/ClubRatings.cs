using Frostvane.Protocol.Rules;
using static Frostvane.Protocol.Codes.TeamLineup;

namespace Frostvane.LocalServer.Clubs;

/// <summary>A club's skill average, ratings and preparation, by the rules that the client also applies.</summary>
public static class ClubRatings
{
    /// <summary>The strength of the squad and the academy, as the client reckons it, less a little for each player
    /// short of a full squad.</summary>
    public static byte SkillAverage(Club club, DateTime now) =>
        (byte)
            Math.Clamp(
                TeamSkillValueForMatching.GetSkillAverageWithMissingPlayerCompensation(
                    club.Players.Where(player => player.IsAvailable(now)).Select(player => new RatedPlayer(player, now))
                ),
                0,
                byte.MaxValue
            );

    /// <summary>The attack, defence and goalkeeping of the four lines and the goalies as they stand.</summary>
    public static SkillRatingValues Ratings(Club club, DateTime now)
    {
        IPlayer? In(byte slot) =>
            club.PlayerIn(slot) is { } player && new RatedPlayer(player, now) is { CanPlay: true } rated ? rated : null;
        IEnumerable<IPlayer?> Line(byte line) =>
            Enumerable.Range(0, 5).Select(role => In(Lineup.GetTeamLineupPositionIDFromRole(line, (byte)role)));

        var tactics = club.Tactics;
        return SkillRatingValues.FromTeam(
            Line(TeamLineupCategory.LINE1),
            Line(TeamLineupCategory.LINE2),
            Line(TeamLineupCategory.LINE3),
            Line(TeamLineupCategory.LINE4),
            In(GOALIE_1),
            In(GOALIE_2),
            tactics.Get(StrategyType.INDIVIDUAL_STRATEGY_LINE_1),
            tactics.Get(StrategyType.INDIVIDUAL_STRATEGY_LINE_2),
            tactics.Get(StrategyType.INDIVIDUAL_STRATEGY_LINE_3),
            tactics.Get(StrategyType.INDIVIDUAL_STRATEGY_LINE_4)
        );
    }

    /// <summary>How ready the team is, from 0 to 100: energy, morale, fitness and the day's trainings.</summary>
    /// <remarks>The academy's prospects count with the squad, since they play in its lines.</remarks>
    public static byte Preparation(Club club, DateTime now)
    {
        var values = ClubBalance.Current;
        var squad = club.Players.Where(player => player.IsActive && (player.IsSkater || player.IsGoalie)).ToList();
        if (squad.Count == 0)
            return 0;
        var rate = values.EnergyRechargePerHour;
        var today = now.Date;
        return TeamPreparation.CalculateTeamPreparation(
            values.Preparation,
            new(
                squad.Average(player => player.EnergyAt(now, rate, club.EnergyUpdated)),
                squad.Average(player => player.Morale),
                squad.Count(player => player.IsInjured(now)),
                club.LastTraining >= today,
                club.LastExtraTraining >= today
            )
        );
    }
}
