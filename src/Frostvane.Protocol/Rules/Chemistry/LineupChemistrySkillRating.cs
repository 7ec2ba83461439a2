/*
 * Keeps one chemistry entry for each slot of a line and sums their ratings for the line.
 * Recalculate, run by the constructor and by a change of strategy, splits the slots into chains,
 * and CalculateSkillRatingSynergies links the neighbours within each chain before rating them. The
 * ratings are sums over the stored entries, so a change in players, injuries or temperature shows
 * only after another Recalculate.
 */
using Frostvane.Protocol.Codes;

namespace Frostvane.Protocol.Rules;

/// <summary>Links the neighbours of one line and rates it under a strategy.</summary>
public sealed class LineupChemistrySkillRating
{
    /// <summary>
    /// Holds at most one entry for each slot object; recalculating reuses the entries instead of
    /// replacing them.
    /// </summary>
    private readonly List<LineupPositionChemistry> lineupPositionSynergies = [];
    private byte strategy;

    public LineupChemistrySkillRating(
        ILine line,
        byte strategy,
        IChemistryConfiguration configuration,
        DateTime currentTime
    )
    {
        // Line and strategy must be set before Recalculate, which reads both.
        Line = line;
        this.strategy = strategy;
        Recalculate(configuration, currentTime);
    }

    public ILine Line { get; }

    public LineupPositionChemistry? LeftWingSynergies => EntryOf(Line.ILeftWing);
    public LineupPositionChemistry? CenterSynergies => EntryOf(Line.ICenter);
    public LineupPositionChemistry? RightWingSynergies => EntryOf(Line.IRightWing);
    public LineupPositionChemistry? LeftDefenderSynergies => EntryOf(Line.ILeftDefender);
    public LineupPositionChemistry? RightDefenderSynergies => EntryOf(Line.IRightDefender);
    /// <summary>
    /// Found by role among the entries, not through a property of the line; null when no slot has
    /// that role.
    /// </summary>
    public LineupPositionChemistry? ExtraForwardSynergies =>
        lineupPositionSynergies.Find(entry => entry.LineupPosition.Role == TeamLineupRole.EXTRA_FORWARD);

    public float AttackRating => lineupPositionSynergies.Sum(entry => entry.AttackRating);
    public float DefenseRating => lineupPositionSynergies.Sum(entry => entry.DefenseRating);

    /// <summary>Empty slots and injured players count as 0 in both averages.</summary>
    public float AttackRatingAverage => AttackRating / SlotCount;
    public float DefenseRatingAverage => DefenseRating / SlotCount;

    /// <summary>
    /// At least 1, so a line without slots averages 0 / 1 = 0 instead of the NaN that 0 / 0 gives
    /// in floats.
    /// </summary>
    private int SlotCount => Math.Max(Line.IPositions.Count, 1);

    public static SkillRatingValues.LineupSkillCategory GetLineupSkillCategoryFromLineID(byte lineID) =>
        lineID switch
        {
            TeamLineupCategory.POWERPLAY1 or TeamLineupCategory.POWERPLAY2 => SkillRatingValues
                .LineupSkillCategory
                .Powerplay,
            TeamLineupCategory.BOXPLAY1 or TeamLineupCategory.BOXPLAY2 => SkillRatingValues.LineupSkillCategory.Boxplay,
            _ => SkillRatingValues.LineupSkillCategory.Normal,
        };

    public static void CalculateLineupPositionSynergySkillRatingValues(
        LineupPositionChemistry entry,
        byte strategy,
        byte lineID,
        IChemistryConfiguration configuration,
        DateTime currentTime
    ) =>
        entry.CalculateSkillRatingValues(
            strategy,
            GetLineupSkillCategoryFromLineID(lineID),
            configuration,
            currentTime
        );

    /// <summary>Links are one-directional: only the owner must suit his slot, and only his special skills must be active.</summary>
    public static ChemistryLink? CreateSynergyLink(
        ILineupPosition position,
        ILineupPosition synergyPosition,
        IChemistryConfiguration configuration,
        DateTime currentTime
    )
    {
        if (position.IPlayer is not { } player || synergyPosition is not { IsEmpty: false, IPlayer: { } neighbour })
            return null;
        if (!Lineup.HasPositionSpecialization(player, position) || !CanLink(player) || !CanLink(neighbour))
            return null;
        // Two players of the same position don't link, unless both are defenders.
        if (player.Position == neighbour.Position && player.Position != PlayerPosition.DEFENDER)
            return null;

        var skills = player.ISpecialSkills;
        // Holds one flag for each of the player's skills in the same order, which lets the filter
        // below look them up by index.
        var matching = CompatibilityChart.GetMatchingList(skills, neighbour.ISpecialSkills);
        // Take(1) caps mentality at one chemistry however many the two share, while each matching
        // special skill adds its own.
        List<Chemistry> synergies =
        [
            .. player
                .Mentality.Where(neighbour.HasMentality)
                .Take(1)
                .Select(mentality => new MentalityChemistry(mentality)),
            .. skills.Where((_, index) => matching[index]).Select(skill => new SpecialSkillChemistry(skill.Type)),
        ];
        // Provisional: CalculateSkillRatingSynergies removes it again unless the whole chain
        // qualifies.
        if (player.Nationality == neighbour.Nationality)
            synergies.Add(new Chemistry(ChemistryType.NATIONALITY));
        return synergies.Count == 0 ? null : new ChemistryLink(synergyPosition.Position, synergies);

        bool CanLink(IPlayer candidate) =>
            !candidate.IsInjured(currentTime) && !TemperatureManager.IsCold(candidate, configuration);
    }

    public IReadOnlyList<LineupPositionChemistry> GetPositionSynergies() => lineupPositionSynergies;

    public void ChangeStrategy(byte strategy, IChemistryConfiguration configuration, DateTime currentTime)
    {
        // An unchanged strategy skips the work, so this call can't serve to refresh the line after
        // other changes.
        if (strategy == this.strategy)
            return;
        this.strategy = strategy;
        Recalculate(configuration, currentTime);
    }

    public void Recalculate(IChemistryConfiguration configuration, DateTime currentTime)
    {
        var slots = Line.IPositions.Values;
        // Forwards form one chain and defenders another. Chunk(1) puts each later role in a chain
        // of its own, so such a slot is rated but gets no links.
        IEnumerable<ILineupPosition>[] groups =
        [
            slots.Where(slot => slot.Role <= TeamLineupRole.RIGHT_WINGER),
            slots.Where(slot => slot.Role is TeamLineupRole.LEFT_DEFENDER or TeamLineupRole.RIGHT_DEFENDER),
            .. slots.Where(slot => slot.Role > TeamLineupRole.RIGHT_DEFENDER).Chunk(1),
        ];
        // Sorting by role matters because neighbours are found by their index in the list.
        foreach (var group in groups)
            CalculateSkillRatingSynergies(strategy, [.. group.OrderBy(slot => slot.Role)], configuration, currentTime);
    }

    /// <summary>Links a chain of neighbouring slots and rates each of them. The line's strategy is passed in by its
    /// callers, but the rating always follows the strategy this line holds, so that one line is never rated under
    /// two strategies at once.</summary>
    public List<LineupPositionChemistry> CalculateSkillRatingSynergies(
#pragma warning disable IDE0060 // The line's own strategy rates it; see above.
        byte lineStrategy,
#pragma warning restore IDE0060
        IReadOnlyList<ILineupPosition> positions,
        IChemistryConfiguration configuration,
        DateTime currentTime
    )
    {
        List<LineupPositionChemistry> entries = [];
        foreach (var (index, position) in positions.Index())
        {
            TryCreateLineupPositionSynergy(position, out var entry);
            // The entry may come from an earlier run; without clearing, its links would pile up.
            entry.Links.Clear();
            // Neighbours are one index apart: in a chain of three, the middle slot looks at 0 and
            // 2, while the first and last look only at 1.
            foreach (var neighbour in positions.Where((_, other) => Math.Abs(other - index) == 1))
            {
                if (CreateSynergyLink(position, neighbour, configuration, currentTime) is { } link)
                    entry.Links.Add(link);
            }
            entries.Add(entry);
        }

        // Nationality counts only when it links every slot of the chain.
        if (!entries.All(entry => entry.HasNationalityLink))
        {
            // If the first two of three share a nationality and the third differs, the first two
            // lose theirs as well. A link stays in its entry even when this empties its list.
            foreach (var link in entries.SelectMany(entry => entry.Links))
                link.Synergies.RemoveAll(chemistry => chemistry.Type == ChemistryType.NATIONALITY);
        }

        // Rating waits until the whole chain is linked, since the last slot can still cost the
        // first its nationality chemistry.
        foreach (var entry in entries)
            CalculateLineupPositionSynergySkillRatingValues(entry, strategy, Line.LineID, configuration, currentTime);
        return entries;
    }

    /// <summary>False when the slot already had an entry.</summary>
    public bool TryCreateLineupPositionSynergy(ILineupPosition position, out LineupPositionChemistry entry)
    {
        // The out entry is set in both cases; the result only tells whether it was added now.
        var existing = EntryOf(position);
        entry = existing ?? new LineupPositionChemistry(position);
        if (existing is null)
            lineupPositionSynergies.Add(entry);
        return existing is null;
    }

    /// <summary>
    /// Compares by reference, so a lookup needs the very slot object the entry was made with, not
    /// an equal one.
    /// </summary>
    private LineupPositionChemistry? EntryOf(ILineupPosition? slot) =>
        lineupPositionSynergies.Find(entry => ReferenceEquals(entry.LineupPosition, slot));
}
