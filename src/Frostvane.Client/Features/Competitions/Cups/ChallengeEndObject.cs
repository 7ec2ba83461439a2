using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>A row of a finished cup's final standings. No screen lists these rows yet.</summary>
public sealed class ChallengeEndObject : Component
{
    public required Label positionLabel { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public required Label teamNameLabel { get; init; }
    public required Label userNameLabel { get; init; }
    public Label? statsLabel { get; init; }
    public Label? rewardLabel { get; init; }
    public required Sprite background { get; init; }

    /// <summary>The place, the club and its manager; the reward is not shown, the statistics keep their content.</summary>
    public void Setup(int position, int reward, TeamData team)
    {
        _ = reward;
        positionLabel.Text = CupLook.Number(position) + EngineUtilities.GetOrdinalSuffix(position);
        emblem.ApplyAsync(team.Jersey, true).Forget();
        teamNameLabel.Text = team.Name ?? "";
        var account = DataCollection.Account;
        userNameLabel.Text = string.IsNullOrEmpty(account.FirstName)
            ? account.LastName ?? ""
            : $"{account.FirstName[0]}. {account.LastName}";
        CupLook.TryColour(
            team.TeamGUID == DataCollection.TeamManager.MyTeam.TeamGUID ? "143E7AFF" : "145CB2FF",
            true,
            out var colour
        );
        background.Colour = colour;
    }
}
