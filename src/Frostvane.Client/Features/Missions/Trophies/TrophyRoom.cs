using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Features.Missions.Trophies;

/// <summary>The club information's strip of trophies, one card each, in a sliding selector.</summary>
public sealed class TrophyContainer : Component
{
    public required ScrollSelect trophyScroll { get; init; }
    public required Func<Node, TrophyWidget> trophyWidgetArchetype { get; init; }
    public required Func<Node, FansTrophyWidget> fansTrophyWidgetArchetype { get; init; }
    public required Func<Node, LeagueTrophyWidget> leagueTrophyWidgetArchetype { get; init; }

    public List<TrophyWidgetBase> trophyObjects { get; } = [];

    public void SetUpTrophies(IEnumerable<Trophy> trophies)
    {
        var content = trophyScroll.m_Grid.Node;
        foreach (var child in content.Children.ToList())
            child.Destroy();
        trophyScroll.m_Grid.Reposition();
        foreach (var made in trophyObjects.Where(made => !made.IsDestroyed))
            made.Node.Destroy();
        trophyObjects.Clear();

        var list = Order(trophies);
        var champions = list.Count(trophy => trophy.TrophyID == TrophyType.FVX_CHAMPION);
        HashSet<string> fanClubs = [];
        foreach (var trophy in list)
        {
            TrophyWidget? widget = null;
            var count = 0;
            switch (trophy.TrophyID)
            {
                case TrophyType.FVX_CHAMPION:
                    (widget, count) = (trophyWidgetArchetype(content), champions);
                    break;
                case TrophyType.PROMOTION or TrophyType.LEAGUE_CHAMPION:
                    (widget, count) = (leagueTrophyWidgetArchetype(content), trophy.Amount);
                    break;
                case TrophyType.FVX_GRAND_CHAMPION:
                    (widget, count) = (trophyWidgetArchetype(content), 1);
                    break;
                case TrophyType.FVX_TOP_IN_CLUB_SEASON when trophy is TopTeamInClubTrophy fans:
                    if (!fanClubs.Add(fans.ClubName))
                        continue;
                    (widget, count) = (
                        fansTrophyWidgetArchetype(content),
                        list.OfType<TopTeamInClubTrophy>().Count(other => other.ClubName == fans.ClubName)
                    );
                    break;
                case TrophyType.CHALLENGE
                or TrophyType.TROPHY_ROAD_FINISH_ALL_GAMES
                or TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS
                or TrophyType.TOURNAMENT:
                    (widget, count) = (trophyWidgetArchetype(content), trophy.Amount);
                    break;
            }
            if (widget is null)
                continue;
            trophyObjects.Add(widget);
            widget.Initialize(trophy, count);
            trophyScroll.m_Grid.Reposition();
        }
        trophyScroll.InitializeScrollSelect();
    }

    /// <summary>
    /// Four stable sorts, one after the other: by type, by cup kind, by cup name and by placement. The last is the
    /// first key: trophies without a cup placement first in type order, then the cups' by placement, name and kind.
    /// </summary>
    public static List<Trophy> Order(IEnumerable<Trophy> trophies) =>
        [
            .. trophies
                .OrderBy(trophy => trophy.TrophyID)
                .OrderBy(trophy => (trophy as ChallengeTrophy)?.ChallengeID ?? 0)
                .OrderBy(trophy => (trophy as ChallengeTrophy)?.ChallengeName)
                .OrderBy(trophy => (trophy as ChallengeTrophy)?.Placement ?? 0),
        ];
}

/// <summary>
/// The trophy room's list: one row per trophy, in list order, without a badge. A league or fans' trophy gets the row
/// of its own kind: as a plain row it would show neither a title nor a picture.
/// </summary>
public sealed class TrophyPanel : Component
{
    public required Func<TrophyWidget> TrophyWidgetArchetype { get; init; }
    public Func<TrophyWidget> LeagueTrophyWidgetArchetype { get; init; } =
        () => TrophyLayout.Row(TrophyLayout.RowKind.League);
    public Func<TrophyWidget> FansTrophyWidgetArchetype { get; init; } =
        () => TrophyLayout.Row(TrophyLayout.RowKind.Fans);
    public required ModularDialog dialog { get; init; }
    public List<TrophyWidget> trophyObjects { get; } = [];

    public void SetUpTrophies(IEnumerable<Trophy> trophies)
    {
        foreach (var made in trophyObjects.Where(made => !made.IsDestroyed))
            made.Node.Destroy();
        trophyObjects.Clear();
        foreach (var trophy in trophies)
        {
            var template = trophy switch
            {
                PromotionTrophy or FVXLeagueChampionTrophy => LeagueTrophyWidgetArchetype,
                TopTeamInClubTrophy => FansTrophyWidgetArchetype,
                _ => TrophyWidgetArchetype,
            };
            if (dialog.AddWidget(template, true) is not { } row)
                continue;
            row.Initialize(trophy, 0);
            trophyObjects.Add(row);
        }
    }
}

/// <summary>Builds the trophy room: a panel of the stack with its title and one list of trophies.</summary>
public sealed class TrophyRoomPanelCreator
{
    public Func<TrophyWidget> TrophyWidgetArchetype { get; init; } = TrophyLayout.Row;

    /// <summary>The panel, unfilled: the caller fills it through its <see cref="TrophyPanel"/>.</summary>
    public ModularPanel? CreateTrophyRoomPanel()
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = "TrophyRoom";
        var head = panel.HeadDialog;
        head.UseDefaultSpacers(true);
        head.SetBackgroundColor(Colour.Clear);
        PopupManager.Instance?.PreviousPanelButton.Node.GetComponent<Engine.Widgets.Sprite>()?.Colour = Colour.White;
        panel.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        panel.BackFunction = () => PopupManager.PreviousPanel(false);
        head.AddSpacer(225);
        head.AddText("general.team_information.trophy_collection", LabelSettings.WhiteTitle(100));
        var content = panel.AddDialog();
        panel.Node.Attach(new TrophyPanel { TrophyWidgetArchetype = TrophyWidgetArchetype, dialog = content });
        return panel;
    }
}
