/*
 * Resolves a shot, from the choice of the shooter to the restart of play. Shoot draws the shooter
 * and the outcome and books the figures of a shot on goal. A goal goes on to Score, which books
 * it, draws up to two assists, frees a penalised opponent where due and restarts with new units
 * and a face-off. In overtime Score stops after the assists, since the first goal ends the match.
 */
using static Frostvane.Protocol.Codes.GameEventType;
using static Frostvane.Protocol.Codes.GoalType;
using static Frostvane.Protocol.Codes.PlayerSkillType;

namespace Frostvane.LocalServer.Matches.Simulation;

internal sealed partial class Rink
{
    private const int MostAssists = 2;
    private const int CelebrationSeconds = 2;
    private const int FewestSkaters = 3;
    private const double DefenderShotShare = 0.5;

    // Rows are the scoring side's skaters and columns the other side's, from three to six.
    private static readonly byte[][] GoalTypes =
    [
        [THREE_VS_THREE, THREE_VS_FOUR, THREE_VS_FIVE, THREE_VS_SIX],
        [FOUR_VS_THREE, FOUR_VS_FOUR, FOUR_VS_FIVE, FOUR_VS_SIX],
        [FIVE_VS_THREE, FIVE_VS_FOUR, FIVE_VS_FIVE, FIVE_VS_SIX],
        [SIX_VS_THREE, SIX_VS_FOUR, SIX_VS_FIVE, REGULAR],
    ];

    private readonly MatchBalance.RatingValues weights = balance.Ratings;

    private void Shoot(Bench attackers, float attack)
    {
        var defenders = Other(attackers);
        var goalie = defenders.InNet;
        var shooter = random.Draw(
            attackers.OnIce,
            skater =>
                skater.Skill(PLAYER_SHOOTING) * (skater.Position == PlayerPosition.DEFENDER ? DefenderShotShare : 1)
        );
        // An edge of 0 gives odds.Goal itself, as Exp(0) is 1. Edge stops at 40 points either way,
        // which bounds the factor.
        var chance = goalie is null
            ? odds.EmptyNetGoal
            : odds.Goal * Math.Exp(odds.GoalPerPoint * Edge(attack - defenders.Goalkeeping));
        var scores = random.Happens(chance);
        if (goalie is null && !scores)
        {
            // Wide of an empty net: no shot on goal.
            Events.Add(Event(POSSESSION, attackers));
            return;
        }

        attackers.Period.Shots++;
        shooter.Result.Shots++;
        shooter.Rating += scores ? weights.Goal : weights.Shot;
        // The shooter is among those on the ice, so he gets this on top of his own share.
        attackers.OnIce.ForEach(skater => skater.Rating += scores ? weights.OnIceGoalScored : weights.OnIceShotScored);
        defenders.OnIce.ForEach(skater =>
            skater.Rating += scores ? weights.OnIceGoalConceded : weights.OnIceShotConceded
        );
        if (goalie is not null)
        {
            goalie.Result.ShotsAgainst++;
            goalie.Result.GoalsAgainst += scores ? 1 : 0;
            goalie.Rating += scores ? weights.GoalieConceded : weights.GoalieSave;
        }

        if (scores)
        {
            Score(attackers, shooter);
            return;
        }
        Events.Add(Event(SHOT, attackers, shooter));
        if (random.Happens(odds.Freeze))
            Faceoff();
    }

    private void Score(Bench attackers, Athlete scorer)
    {
        var defenders = Other(attackers);
        // Five skaters against four is GoalTypes[2][1], FIVE_VS_FOUR. A count outside three to six
        // would miss the table and throw.
        var type = GoalTypes[attackers.SkaterCount - FewestSkaters][defenders.SkaterCount - FewestSkaters];
        // Must be taken before the boxes change below. It compares penalties and not skaters, so a
        // sixth skater for a pulled goalie leaves it at 0, and the goal counts for plus-minus.
        var advantage = defenders.Box.Count - attackers.Box.Count;
        attackers.Goals++;
        attackers.Period.Goals++;
        // The goalie is due back; a side that is still behind may pull him again in a later spell.
        attackers.GoaliePulled = false;
        scorer.Result.Goals++;
        scorer.Result.GoalsByType[type] = scorer.Result.GoalsByType.GetValueOrDefault(type) + 1;
        if (advantage <= 0)
        {
            attackers.OnIce.ForEach(skater => skater.Result.PlusMinus++);
            defenders.OnIce.ForEach(skater => skater.Result.PlusMinus--);
        }

        // Nothing may follow an overtime winner and its assists.
        if (SuddenDeathOver)
            EmptyBoxes();
        Events.Add(Event(GOAL, attackers, scorer) with { Amount = 1, GoalType = type, SubType = SubTypeOf(advantage) });
        var mates = attackers.OnIce.FindAll(skater => skater != scorer);
        // A second assist is tried only after a first, so odds of 0.8 give two assists to 0.64 of
        // goals.
        for (var assists = 0; assists < MostAssists && mates.Count > 0 && random.Happens(odds.Assist); assists++)
        {
            var passer = random.Draw(mates, skater => skater.Skill(PLAYER_PASSING));
            mates.Remove(passer);
            passer.Result.Assists++;
            passer.Rating += weights.Assist;
            Events.Add(Event(ASSIST, attackers, passer) with { GoalType = type });
        }
        if (SuddenDeathOver)
            return;

        // The goal ends the oldest minor of the side with more men in the box, while longer
        // penalties run on. This comes before the clock moves, so that the event keeps the goal's
        // second.
        if (advantage > 0 && defenders.Box[0].Minutes == Minor)
            Release(defenders, PENALTY_GOAL_EXPIRED, Now);
        Advance(CelebrationSeconds);
        // Another penalty may have run out during the celebration, and the new units must take
        // that into account.
        ReleaseServed();
        ChangeUnits(all: true);
        Faceoff();
    }

    private static string? SubTypeOf(int advantage) =>
        advantage switch
        {
            2 => "5v3",
            1 => "pp",
            -1 => "bp",
            -2 => "3v5",
            _ => null,
        };
}
