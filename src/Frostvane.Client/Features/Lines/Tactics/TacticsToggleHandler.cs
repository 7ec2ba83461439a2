/*
 * Animates the bottom offsets of the line sections, where a more negative offset reaches further
 * down. IndividualTacticSelected decides which sections move and records each movement in
 * _running; LateUpdate advances these by one step per call and drops them on arrival. A movement
 * starts from the offset the section has at that moment, so a new choice can take over halfway
 * through an earlier one.
 */
using Frostvane.Engine;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>
/// The four line sections of the mentality card. A section unfolds by moving its bottom edge down; at most one
/// is unfolded, and choosing another folds the rest back in.
/// </summary>
public sealed class TacticsToggleHandler : Component
{
    /// <summary>
    /// Section 0 and the others travel the same 580: -610 to -1190, and -250 to -830.
    /// </summary>
    private const int FirstFolded = -610;
    private const int OtherFolded = -250;
    private const int FirstUnfolded = -1190;
    private const int OtherUnfolded = -830;

    /// <summary>Reads and sets the bottom offset of each section.</summary>
    public required (Func<int> Get, Action<int> Set)[] lineSections { get; init; }

    public float foldAnimationSpeed { get; set; } = 100;

    /// <summary>Speed over the way done, 0..1.</summary>
    public Func<float, float> curve { get; set; } = _ => 1;

    public int selectedSectionIndex { get; private set; } = -1;

    /// <summary>
    /// Also true after a selection outside 0 to 3, when no section is unfolded.
    /// </summary>
    public bool foldedOut { get; private set; }

    private readonly Dictionary<int, Fold> _running = [];

    private sealed record Fold(int Start, int Target, bool Out);

    protected override void Start()
    {
        for (var i = 0; i < lineSections.Length; i++)
            lineSections[i].Set(i == 0 ? FirstFolded : OtherFolded);
        (selectedSectionIndex, foldedOut) = (-1, false);
    }

    public void IndividualTacticSelected(int lineType)
    {
        // -1 matches no index, so the loop below folds in every section and none unfolds.
        var section = lineType is >= 0 and <= 3 ? lineType : -1;
        if (section == selectedSectionIndex && foldedOut)
            return;
        if (foldedOut)
        {
            _running.Clear();
            for (var i = 0; i < lineSections.Length; i++)
                if (i != section)
                    FoldInSection(i);
        }
        (selectedSectionIndex, foldedOut) = (section, true);
        if (section >= 0)
            FoldOutSection(section);
    }

    public void FoldOutSection(int sectionIndex) =>
        _running[sectionIndex] = new(
            lineSections[sectionIndex].Get(),
            sectionIndex == 0 ? FirstUnfolded : OtherUnfolded,
            true
        );

    public void FoldInSection(int sectionIndex) =>
        _running[sectionIndex] = new(
            lineSections[sectionIndex].Get(),
            sectionIndex == 0 ? FirstFolded : OtherFolded,
            false
        );

    /// <summary>Whether a section is still moving.</summary>
    public bool Folding => _running.Count > 0;

    protected override void LateUpdate()
    {
        foreach (var (index, fold) in _running.ToList())
        {
            var (get, set) = lineSections[index];
            var offset = get();
            // A step may pass the target; the next call notices and sets the exact value.
            if (fold.Out ? offset <= fold.Target : offset >= fold.Target)
            {
                set(fold.Target);
                _running.Remove(index);
                continue;
            }
            var way = Math.Abs(fold.Target) - Math.Abs(fold.Start);
            // Section 0 unfolding from -610 has t = 290 / 580 = 0.5 at -900.
            var t = way == 0 ? 1 : Math.Clamp((Math.Abs(offset) - Math.Abs(fold.Start)) / (float)way, 0, 1);
            // The added 1 keeps the section moving when the curve gives 0 or the product truncates
            // to 0.
            var step = (int)(curve(t) * foldAnimationSpeed * Stage.Clock.Delta) + 1;
            set(fold.Out ? offset - step : offset + step);
        }
    }
}
