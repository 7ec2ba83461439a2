/*
 * Holds what league cards have in common. Initialize stores the owner, looks up the league's
 * visuals and data, writes its name and, on request, prepares a tooltip about direct
 * qualification; InfoButtonPressed later shows that tooltip from the stored key and values.
 * Derived cards call it before reading league or manager, since both are set there.
 */
using System.Globalization;
using System.Numerics;
using Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Tooltips;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.Cards;

/// <summary>A card that presents one league level: its name, and a tooltip about qualifying into it directly.</summary>
public class DivisionListItem : Component
{
    public Button? infoButton { get; init; }
    public TranslationLabel? divisionNameLabel { get; init; }
    public string? toolTipCopyKey;
    public List<(string Name, string Value)> toolTipDynamicValues = [];
    public IDivision? divisionVisuals;
    /// <summary>
    /// Null when the ranking manager does not hold the league, so readers check it first.
    /// </summary>
    public LeagueData? league;
    public RankingPanel? manager;

    /// <summary>
    /// Set once the click handler is added, so that a repeated Initialize does not open two
    /// tooltips per click.
    /// </summary>
    private bool wired;

    public virtual void Initialize(
        RankingPanel? owner,
        byte leagueID,
        Colour textColor,
        LeaguePlacementData placement,
        bool showQualificationInfo
    )
    {
        manager = owner;
        divisionVisuals = DivisionManager.Visuals(leagueID);
        if (divisionNameLabel is not null)
        {
            divisionNameLabel.appendingString = divisionVisuals.GetAppendText();
            divisionNameLabel.SetKey(divisionVisuals.DivisionTranslationKey);
        }
        league = DataCollection.RankingManager.Leagues.GetValueOrDefault(leagueID);
        if (showQualificationInfo && league is not null)
        {
            toolTipCopyKey = "ranking.direct_qualify_info";
            // The value named x is the first number above the league's upper threshold: with a
            // HighThreshold of 499 the tooltip gets 500.
            toolTipDynamicValues = [("x", (league.HighThreshold + 1).ToString(CultureInfo.InvariantCulture))];
            infoButton?.SetActive(!string.IsNullOrEmpty(toolTipCopyKey));
        }
        if (infoButton is not null && !wired)
        {
            infoButton.Clicks.Add(InfoButtonPressed);
            wired = true;
        }
    }

    public void InfoButtonPressed()
    {
        // Without a key, as on cards initialised without qualification info, a press does nothing;
        // the same holds when no tooltip can be created.
        if (
            infoButton is null
            || string.IsNullOrEmpty(toolTipCopyKey)
            || PopupManager.CreateToolTip() is not { } tooltip
        )
            return;
        var offset = EngineUtilities.GetObjectOffset(infoButton.Node);
        tooltip.SetupToolTip(
            DialogText.Get(toolTipCopyKey, [.. toolTipDynamicValues.Select(pair => (pair.Name, (string?)pair.Value))]),
            new Vector2(offset.X, offset.Y + 75),
            new ToolTipSettings { targetedObject = infoButton.Node, borderMargin = 50 }
        );
    }

    /// <summary>The own league's icon colour, which the cards' rows are drawn in.</summary>
    protected static Colour OwnLeagueColour =>
        DivisionManager.Visuals(DataCollection.TeamManager.MyTeam.Division).IconColor;
}
