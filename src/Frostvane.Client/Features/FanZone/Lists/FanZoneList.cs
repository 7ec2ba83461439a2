using System.Globalization;
using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.Features.FanZone.Scrolling;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using FanClub = Frostvane.State.Model.Fans.ClubData;
using FanTeam = Frostvane.State.Model.Fans.TeamData;

namespace Frostvane.Client.Features.FanZone.Lists;

/// <summary>
/// One ranking list of the fan zone: the top fan clubs of a region or of the world, or the clubs that support the
/// player's own fan club. Rows show current-season or all-time points.
/// </summary>
public sealed class FanZoneList : Component
{
    public const int SIZE_OF_TEAM_LIST_ITEM = 230;
    public const int SIZE_OF_LIST_ITEM = 180;
    public const float OWN_TEAM_ALPHA = 0.3f;
    public const float OTHER_TEAM_ALPHA = 1.0f;
    public const int AMOUNT_OF_TOP_TEAMS = 20;

    /// <summary>The row template: a top-list row or a team row.</summary>
    public Func<Component>? fansListitem;
    public int margin;
    public ModularDialog? dialog;
    public FanZoneDragScrollView? fansScrollView;

    public Dictionary<string, FansRankListItem> itemsList { get; } = [];
    public List<FanTeam> fansTeamData { get; private set; } = [];
    public bool isCurrent { get; private set; } = true;

    /// <summary>The rows of the last fill, in order.</summary>
    public List<Component> Rows { get; } = [];

    private Widget Area => Require<Widget>();

    /// <summary>Fills the list with the clubs that support the player's fan club.</summary>
    public void RefreshFansList(IReadOnlyList<FanTeam> list, bool isCurrent)
    {
        itemsList.Clear();
        fansTeamData = isCurrent
            ? CurrentSeason(list)
            : [.. list.OrderByDescending(team => FanPoints.Of(team.Statistics, false))];
        this.isCurrent = isCurrent;
        Clear();
        var teams = DataCollection.TeamManager;
        for (var i = 0; i < fansTeamData.Count; i++)
        {
            var team = fansTeamData[i];
            if (fansListitem?.Invoke() is not FansRankListItem row)
                return;
            Place(row, i, SIZE_OF_TEAM_LIST_ITEM);
            if (team.TeamId is { } id)
            {
                itemsList[id] = row;
                if (teams.Teams.TryGetValue(id, out var known))
                    row.Draw(known);
                else
                    TeamRequests.RequestTeam(
                        id,
                        (code, answer) =>
                        {
                            if (code == ResponseCode.SUCCEEDED && answer is not null && row.Node.IsAlive())
                                row.Draw(answer);
                        }
                    );
            }
            row.points.Text =
                "(/BADGE)" + FanPoints.Of(team.Statistics, isCurrent).ToString(CultureInfo.InvariantCulture);
            row.placement.Text = (i + 1).ToString(CultureInfo.InvariantCulture);
            row.trophySprite.SetActive(i == 0);
            // The name and the manager take the trophy's room on the other rows, as on the fan clubs' rows.
            var nameRight = i == 0 ? FanZoneLayouts.TeamNameRightBesideTrophy : FanZoneLayouts.TeamNameRight;
            row.teamName.Right(nameRight);
            row.manager.Right(nameRight);
            if (row.background is { } ground)
                ground.Colour = ground.Colour.WithAlpha(
                    teams.IsMyTeam(team.TeamId) ? OWN_TEAM_ALPHA : OTHER_TEAM_ALPHA
                );
        }
        Finish(fansTeamData.Count, SIZE_OF_TEAM_LIST_ITEM);
    }

    /// <summary>Fills a top list with at most 20 fan clubs whose names and colours are known.</summary>
    public void RefreshClubsList(IReadOnlyList<FanClub> clubs, bool isCurrent)
    {
        this.isCurrent = isCurrent;
        var (sorted, lastRound) = SortLists(clubs, isCurrent);
        var lastPositions = CreateIndexDictionary(lastRound, isCurrent);
        Clear();
        var presentations = DataCollection.FansManager.FanClubPresentation;
        var made = 0;
        for (var i = 0; i < Math.Min(AMOUNT_OF_TOP_TEAMS, sorted.Count); i++)
        {
            var club = sorted[i];
            if (club.ClubId is not { } id || !presentations.TryGetValue(id, out var presentation))
                continue;
            if (fansListitem?.Invoke() is not FansTeamRankListItem row)
                return;
            Place(row, made, SIZE_OF_LIST_ITEM);
            row.Apply(presentation, made + 1, FanPoints.Of(club.Statistics, isCurrent));
            row.SetArrow(i, lastPositions.GetValueOrDefault(id));
            made++;
        }
        After(Wait.WaitForEndOfFrame, () => Finish(made, SIZE_OF_LIST_ITEM));
    }

    /// <summary>The clubs by points and, apart, by points before the round; equal values by club id.</summary>
    public static (List<FanClub> Sorted, List<FanClub> LastRound) SortLists(
        IReadOnlyList<FanClub> clubs,
        bool isCurrent
    ) =>
        (
            [
                .. clubs
                    .OrderByDescending(club => FanPoints.Of(club.Statistics, isCurrent))
                    .ThenBy(club => club.ClubId ?? "", StringComparer.Ordinal),
            ],
            [
                .. clubs
                    .OrderByDescending(club => FanPoints.BeforeRound(club.Statistics, isCurrent))
                    .ThenBy(club => club.ClubId ?? "", StringComparer.Ordinal),
            ]
        );

    /// <summary>
    /// Each club's place before the round. Clubs level before the round share the place of the last of them.
    /// </summary>
    public static Dictionary<string, int> CreateIndexDictionary(IReadOnlyList<FanClub> lastRound, bool isCurrent)
    {
        Dictionary<int, int> indexOfValue = [];
        Dictionary<string, int> valueOfClub = [];
        for (var j = 0; j < lastRound.Count; j++)
        {
            var before = FanPoints.BeforeRound(lastRound[j].Statistics, isCurrent);
            indexOfValue[before] = j;
            if (lastRound[j].ClubId is { } id)
                valueOfClub[id] = before;
        }
        return valueOfClub.ToDictionary(pair => pair.Key, pair => indexOfValue[pair.Value]);
    }

    /// <summary>The season's teams only, by season points; equal points keep the order received.</summary>
    private static List<FanTeam> CurrentSeason(IReadOnlyList<FanTeam> list)
    {
        var season = DataCollection.MatchManager.Season.SeasonId;
        return
        [
            .. list.Where(team => team.Statistics?.SeasonPoints is { } points && points.SeasonId == season)
                .OrderByDescending(team => FanPoints.Of(team.Statistics, true)),
        ];
    }

    private void Clear()
    {
        foreach (var row in Rows)
            if (row.Node.IsAlive())
                row.Node.Destroy();
        Rows.Clear();
    }

    private void Place(Component row, int index, int pitch)
    {
        Node.Add(row.Node);
        row.Require<Widget>().Top(index * (margin + pitch));
        Rows.Add(row);
    }

    private void Finish(int rows, int pitch)
    {
        if (!Node.IsAlive())
            return;
        Area.Height = Math.Max(1, rows * (margin + pitch));
        fansScrollView?.childTable?.Reposition();
        dialog?.RecalculateTables();
        fansScrollView?.ResetBottomScroll();
    }
}
