/*
 * Fills the page once from the player's own team and passes its button on to the stage handler.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>The congratulations page: the new club's emblem and name, and the way on to registration.</summary>
public sealed class CongratulationsContainer : Component
{
    public required Label titleLabel { get; init; }

    public required Label descriptionLabel { get; init; }

    public required EmblemDisplayer teamEmblem { get; init; }

    /// <summary>
    /// The handler derives the next stage from the manager's current one; from CONGRATULATIONS this
    /// also starts the registration.
    /// </summary>
    public void NextButton() => OnboardingManager.Instance?.stageHandler.OnStageFinished();

    protected override void Start()
    {
        var team = DataCollection.TeamManager.MyTeam;
        titleLabel.Key("onboarding.congrats_page.title", ("name", team.Name));
        descriptionLabel.Key("onboarding.congrats_page.text", ("name", team.Name));
        // Not awaited, so Start does not wait for the emblem to be ready.
        _ = teamEmblem.ApplyAsync(team.Jersey, true);
    }
}
