/*
 * Builds one row per ranked team from an archetype and stacks the rows by index. SetRanks stores
 * the list and RefreshRank rebuilds every row from it, so a change to the data shows only after
 * another refresh.
 */
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Rankings;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>A plain list of a league's rows, 210 units apart, numbered from 1.</summary>
public sealed class RankingList : Component
{
    public enum RankingPointType
    {
        League = 0,
        Fans = 1,
    }

    public const int RowSpacing = 210;

    public required Func<RankingListItem> m_TeamArchetype { get; init; }
    public List<RankingData> m_RankList = [];
    public RankingPanel? m_RankingPanel;

    public void SetRanks(List<RankingData> rankingObjectList, RankingPointType rankingPointType)
    {
        // The caller's list is kept by reference, not copied.
        m_RankList = rankingObjectList;
        RefreshRank(rankingPointType);
    }

    public void RefreshRank(RankingPointType rankingPointType)
    {
        _ = rankingPointType;
        Node.DestroyChildren();
        var own = DataCollection.TeamManager.MyTeam.TeamGUID;
        for (var i = 0; i < m_RankList.Count; i++)
        {
            var team = m_RankList[i];
            var item = m_TeamArchetype();
            Node.Add(item.Node);
            // The third row has i = 2, so it sits at 420 and its label starts with "3.".
            item.Require<Widget>().Top(i * RowSpacing);
            _ = item.m_Emblem.ApplyAsync(team.Jersey, true);
            if (team.ObjectID == own)
                item.m_Background.Colour = item.m_Background.Colour.WithAlpha(0.3f);
            item.m_TeamLabel.Text = $"{i + 1}. {team.TeamName}";
            item.SetRankLabel(false, team.RankingPoints);
            item.m_TeamGUID = team.ObjectID;
            item.m_RankingPanel = m_RankingPanel;
        }
        // An empty list still keeps the height of one row, 210, and four rows give 840.
        Require<Widget>().Height = Math.Max(1, m_RankList.Count) * RowSpacing;
    }
}
