/*
 * Shows one supporting club in a ranking row and opens that club's panel on a tap. Draw stores the
 * club's id, which the tap needs, so a tap before Draw does nothing.
 */
using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.Features.Players.Club;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.FanZone.Lists;

/// <summary>A row of the clubs that support the player's fan club; a tap shows the club.</summary>
public sealed class FansRankListItem : Component
{
    public required Label placement { get; init; }
    public required Label points { get; init; }
    public required Label manager { get; init; }
    public required Label teamName { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public Sprite? background { get; init; }
    public required Sprite trophySprite { get; init; }

    public string? teamGuid { get; private set; }

    public void Draw(TeamData team)
    {
        _ = emblem.ApplyAsync(team.Jersey, true);
        teamName.Text = team.Name;
        manager.Text = team.UserName;
        teamGuid = team.TeamGUID;
    }

    public void FansRankListItemPressed()
    {
        // Nothing changes unless all parts are there: a club id, an overlay with at least one
        // panel, and a fan zone with its club panel.
        if (
            teamGuid is not { Length: > 0 } team
            || PopupManager.Instance is not { } overlay
            || overlay.Panels.Count < 1
            || FanZonePanel.Instance is not { clubPanel: { } club } fanZone
        )
            return;
        club.GetComponent<ClubInformationPanel>()?.UpdateTeam(team);
        // Set before the switch, so that going back from the club panel leads to this fan zone
        // again.
        club.BackFunction = () => PopupManager.SetCurrentPanel(fanZone.Require<ModularPanel>());
        PopupManager.SetCurrentPanel(club);
    }
}
