/*
 * Holds the widgets, colours and factories of the economy tab as one typed bundle, with no logic
 * of its own beyond grouping the range toggles.
 */
using System.Numerics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.HeadOffice;

/// <summary>The economy tab: the season's result, the sponsor deal, the average daily income and the chart.</summary>
public sealed class BoardRoomStatisticsContainer : Component
{
    public required Label seasonEconomicBalanceTitle { get; init; }
    public required Label seasonEconomicBalanceValue { get; init; }
    /// <summary>
    /// Default colours for the season's result; being init-only, they can be replaced only while
    /// the component is constructed.
    /// </summary>
    public Colour seasonEconomicPositiveColor { get; init; } = Colour.Hex("2ECC71");
    public Colour seasonEconomicNegativeColor { get; init; } = Colour.Hex("E74C3C");
    public required Widget markerContainer { get; init; }
    public Vector2 chartPadding { get; init; } = new(30, 0);
    public required ChartLine incomeLineRenderer { get; init; }
    public required ChartLine expensesLineRenderer { get; init; }
    /// <summary>
    /// A factory instead of a widget, so a caller can ask for as many markers as the data needs.
    /// </summary>
    public required Func<BoardRoomChartMarker> markerArchetype { get; init; }
    public required Func<BoardRoomChartSeasonLine> seasonStartMarkerArchetype { get; init; }
    /// <summary>
    /// The four axis labels are declared from the top of the chart downwards.
    /// </summary>
    public required Label yAxisTopLabel { get; init; }
    public required Label yAxisTopMidLabel { get; init; }
    public required Label yAxisLowMidLabel { get; init; }
    public required Label yAxisLowLabel { get; init; }
    /// <summary>
    /// A further range toggle must also be added to Toggles, because BoardRoomPanelCreator goes
    /// through that sequence to aim the clicks at the main panel.
    /// </summary>
    public required Toggle toggleButton1W { get; init; }
    public required Toggle toggleButton2W { get; init; }
    public required Toggle toggleButton1M { get; init; }
    public required Toggle toggleButton3M { get; init; }
    public required Label sponsorDealTitle { get; init; }
    public required TranslationLabel sponsorCardsAmount { get; init; }
    public required Label sponsorCashAmount { get; init; }
    public required Label averageDailyIncomeTitle { get; init; }
    public required Label averageDailyIncomeValue { get; init; }

    /// <summary>The four range toggles, a week to three months.</summary>
    public IEnumerable<Toggle> Toggles => [toggleButton1W, toggleButton2W, toggleButton1M, toggleButton3M];
}
