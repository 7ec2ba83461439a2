using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>
/// A header of the squad list: one page of column labels for each of the four pages, the skills page's four labels
/// rewritten with the chosen category.
/// </summary>
public sealed class SquadSortMenu : Component
{
    /// <summary>The page nodes in page order; a page's children are its column labels, counted from 0.</summary>
    public required Node[] MenuItems { get; init; }

    public required TranslationLabel dynamicBarStat1 { get; init; }

    public required TranslationLabel dynamicBarStat2 { get; init; }

    public required TranslationLabel dynamicBarStat3 { get; init; }

    public required TranslationLabel dynamicBarStat4 { get; init; }

    public TranslationLabel[] DynamicBarStats => [dynamicBarStat1, dynamicBarStat2, dynamicBarStat3, dynamicBarStat4];

    public void UpdateMenu(int newMenu)
    {
        foreach (var page in MenuItems)
            page.SetActive(false);
        if (newMenu >= 0 && newMenu < MenuItems.Length)
            MenuItems[newMenu].SetActive(true);
    }

    /// <summary>The label of a column of a page, or none where the page has no such column.</summary>
    public TranslationLabel? Column(int page, int column) =>
        page >= 0 && page < MenuItems.Length && column >= 0 && column < MenuItems[page].Children.Count
            ? MenuItems[page].Children[column].GetComponent<TranslationLabel>()
            : null;
}
