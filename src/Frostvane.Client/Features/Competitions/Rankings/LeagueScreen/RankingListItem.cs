/*
 * Shows one team's row and leads from it to the club information panel. RankingList fills in the
 * labels and the team id, and a press uses that id to load the club and swap it in for the ranking
 * panel.
 */
using Frostvane.Client.Features.Players.Club;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Rankings.LeagueScreen;

/// <summary>One row of a plain league list; a tap shows the club.</summary>
public sealed class RankingListItem : Component
{
    public string rankFlagSpriteName = "blue_bookmark";
    public string rankBadgeSpriteName = "gfx_badge_color";
    public required EmblemDisplayer m_Emblem { get; init; }
    public required Sprite m_Background { get; init; }
    public required Label m_RankLabel { get; init; }
    public required Label m_TeamLabel { get; init; }
    public RankingPanel? m_RankingPanel;
    public string? m_TeamGUID;

    public void SetRankLabel(bool useRankFlag, int rankingPoints) =>
        m_RankLabel.Text = (useRankFlag ? "(/FLAGFLAT)" : "(/BADGE)") + rankingPoints;

    public void RankingItemPressed()
    {
        // A row whose team id is unset or empty ignores the press.
        if (m_TeamGUID is { Length: > 0 } team)
            OpenInfoPanel(team);
    }

    public void OpenInfoPanel(string teamGUID)
    {
        // The ranking panel, an overlay holding at least one panel and the club panel must all
        // exist; otherwise nothing changes.
        if (
            RankingPanel.Instance is not { } ranking
            || PopupManager.Instance is not { } overlay
            || overlay.Panels.Count < 1
            || ranking.m_ClubInformationPanel is not { } club
        )
            return;
        club.GetComponent<ClubInformationPanel>()?.UpdateTeam(teamGUID);
        // Going back makes the ranking panel current again.
        club.BackFunction = () => PopupManager.SetCurrentPanel(ranking.Require<ModularPanel>());
        PopupManager.SetCurrentPanel(club);
    }
}
