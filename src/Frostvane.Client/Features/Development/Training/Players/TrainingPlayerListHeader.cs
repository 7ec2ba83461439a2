/*
 * Turns presses on the column heads into sort requests and shows the present order as an arrow.
 * The SortBy methods change nothing here, they only raise OnSortUpdateEvent. TrainingPlayerList
 * listens, settles column and direction, and calls RefreshOrderLabels back, so the header holds no
 * sort state of its own.
 */
using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Development.Training.Players;

/// <summary>The player list's column header; each column's button sorts by it.</summary>
public sealed class TrainingPlayerListHeader : Component
{
    public required TranslationLabel numberLabel { get; init; }
    public required TranslationLabel nameLabel { get; init; }
    public required TranslationLabel positionLabel { get; init; }
    public required TranslationLabel ageLabel { get; init; }
    public required TranslationLabel averageSkillLabel { get; init; }
    public required TranslationLabel potentialLabel { get; init; }

    public PlayerSortEvent OnSortUpdateEvent { get; } = new();

    /// <summary>
    /// Has to hold each label that the switch in RefreshOrderLabels can pick, or a column left out
    /// would keep its old arrow.
    /// </summary>
    private TranslationLabel[] Columns =>
        [numberLabel, nameLabel, positionLabel, ageLabel, averageSkillLabel, potentialLabel];

    /// <summary>The arrow on the sorted column: up while the order is inverted.</summary>
    public void RefreshOrderLabels(PlayerSortEnum playerSort, bool up)
    {
        // The suffixes are emptied first, so that the column sorted before loses its arrow.
        foreach (var column in Columns)
            column.AppendText("");
        // A sort without a column here gives null, and then no arrow is shown.
        TranslationLabel? sorted = playerSort switch
        {
            PlayerSortEnum.NUMBER => numberLabel,
            PlayerSortEnum.LAST_NAME => nameLabel,
            PlayerSortEnum.POSITION => positionLabel,
            PlayerSortEnum.AGE => ageLabel,
            PlayerSortEnum.SKILL_AVERAGE => averageSkillLabel,
            PlayerSortEnum.POTENTIAL => potentialLabel,
            _ => null,
        };
        sorted?.AppendText(up ? "(/ARROWUP)" : "(/ARROWDOWN)");
    }

    public void SortByNumber() => OnSortUpdateEvent.Invoke(PlayerSortEnum.NUMBER);

    public void SortByLastName() => OnSortUpdateEvent.Invoke(PlayerSortEnum.LAST_NAME);

    public void SortByPosition() => OnSortUpdateEvent.Invoke(PlayerSortEnum.POSITION);

    public void SortByAge() => OnSortUpdateEvent.Invoke(PlayerSortEnum.AGE);

    public void SortBySkillAverage() => OnSortUpdateEvent.Invoke(PlayerSortEnum.SKILL_AVERAGE);

    public void SortByPotential() => OnSortUpdateEvent.Invoke(PlayerSortEnum.POTENTIAL);
}

/// <summary>Raised with the column that the manager asked to sort by.</summary>
public sealed class PlayerSortEvent
{
    private readonly List<Action<PlayerSortEnum>> listeners = [];

    /// <summary>
    /// A listener added twice is called twice.
    /// </summary>
    public void AddListener(Action<PlayerSortEnum> listener) => listeners.Add(listener);

    /// <summary>
    /// TrainingPlayerList calls this before it adds its own listener. Registered twice, one press
    /// on the current column would invert the order and at once invert it back.
    /// </summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(PlayerSortEnum sort)
    {
        // Goes through a copy, so a listener may add or remove listeners during the call; the
        // change counts from the next Invoke.
        foreach (var listener in listeners.ToList())
            listener(sort);
    }
}
