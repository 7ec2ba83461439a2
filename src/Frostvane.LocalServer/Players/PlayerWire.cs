/*
 * Copies a player's scouting state into keyed fields on a container that the caller passes in, and
 * only reads the player. Study writes the whole record: it calls Ceilings for the revealed skills
 * and Range for the reachable average, and both take their figures from Potential, so they agree.
 * Ceilings and Slots let the caller choose the key, so another message can carry the same list, as
 * SpecialSkillCards does with Slots. Study.Revealed decides how much is told: ceilings appear
 * stage by stage, the average only at the end.
 */
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Rules;
using DayKey = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed.PlayerSkillChangeHistory;
using PlayerKey = Frostvane.Protocol.Identifiers.NET.wPlayerDetailed;

namespace Frostvane.LocalServer.Players;

/// <summary>Writes what the coach knows of a player: the analysed ceilings, the range and the analysis times.</summary>
public static class PlayerWire
{
    public static void Study<T>(T target, ClubPlayer player)
        where T : IBLXContainer
    {
        var study = player.Study;
        target
            .Add(PlayerKey.NUMBER_OF_BIDS, study.Refusals)
            .Add(PlayerKey.DEVELOPMENT_COACH_COMMENT, study.Comment)
            .Add(PlayerKey.POTENTIAL_ANALYZE_START_TIME, study.Start)
            .Add(PlayerKey.POTENTIAL_ANALYZE_END_TIME, study.End);
        Ceilings(target, PlayerKey.POTENTIAL_DEVELOPMENT, player);
        var (min, max) = Range(player);
        target.Add(PlayerKey.POTENTIAL_SKILL_AVERAGE_MIN, min).Add(PlayerKey.POTENTIAL_SKILL_AVERAGE_MAX, max);
        // With no recorded days, null or empty, the key is left out rather than written with an
        // empty list.
        if (study.Days is { Count: > 0 } days)
            target.AddObjects(
                PlayerKey.PLAYER_SKILL_CHANGE_HISTORY,
                days,
                (element, day) =>
                    element.Add(DayKey.DATE, day.Date).Add(DayKey.BLUE_DOTS, day.Gained).Add(DayKey.RED_DOTS, day.Lost)
            );
    }

    /// <summary>The revealed skills with the value each can reach, written as a skill's value is: a float.</summary>
    public static void Ceilings<T>(T target, ushort key, ClubPlayer player)
        where T : IBLXContainer =>
        target.AddObjects(
            key,
            Potential.Revealed(player),
            (element, skill) =>
                element
                    .Add(PlayerKey.Skill.SKILL_TYPE, skill)
                    .Add(PlayerKey.Skill.VALUE, (float)Potential.Ceiling(player, skill))
        );

    /// <summary>The range of the reachable skill average, known once every skill is; 0 and 0 before.</summary>
    public static (byte Min, byte Max) Range(ClubPlayer player)
    {
        // The pair 0 and 0 can't be mistaken for a known range, because both ends are clamped to
        // at least 1 below.
        if (player.Study.Revealed < PlayerAnalysis.PlayerSkillCount || player.Skills.Count == 0)
            return (0, 0);
        // Each ceiling is worked out from the skill's present value, so the range moves as the
        // skills change.
        var ceilings = player.Skills.Keys.ToDictionary(
            skill => skill,
            skill => (float)Potential.Ceiling(player, skill)
        );
        var best = ClubFactory.SkillAverage(player.Position, ceilings);
        var now = player.SkillAverage;
        // The low end lies halfway between the present average and the best one, rounded down; the
        // high end is the best, rounded up. With 40 now and 61.2 at best, 40 + 10.6 gives 50, and
        // the high end is 62.
        return (
            (byte)Math.Clamp(Math.Floor(now + (best - now) / 2), 1, 100),
            (byte)Math.Clamp(Math.Ceiling(best), 1, 100)
        );
    }

    /// <summary>The special-skill slots, each with its index.</summary>
    public static void Slots<T>(T target, ushort key, ClubPlayer player)
        where T : IBLXContainer =>
        target.AddObjects(
            key,
            player.SpecialSkills.Index(),
            (element, slot) =>
                element
                    .Add(PlayerKey.SpecialSkill.TYPE, slot.Item.Type)
                    .Add(PlayerKey.SpecialSkill.VALUE, slot.Item.Value)
                    .Add(PlayerKey.SpecialSkill.UNLOCK_LEVEL, slot.Item.UnlockLevel)
                    .Add(PlayerKey.SpecialSkill.IS_ACTIVE, slot.Item.IsActive)
                    .Add(PlayerKey.SpecialSkill.SKILL_INDEX, (byte)slot.Index)
        );
}
