/*
 * Steps through a list of pages of which one is active at a time, with infoIndex as the position.
 * Start fills the team's texts and shows page 0; each press of NextButton logs the page being left
 * and opens the next, until the last page hands over to the stage handler.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Names = Frostvane.Client.Features.Analytics.Strings.Onboarding;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>The game information pages that the guide shows the new manager, one after the other.</summary>
public sealed class GameInfoContainer : Component
{
    /// <summary>
    /// Entry i is logged on leaving page i; pages beyond the list log nothing.
    /// </summary>
    private static readonly string[] PageEvents =
    [
        Names.QuillonExplain,
        Names.LeagueExplain,
        Names.DevelopExplain,
        Names.TrainingExplain,
    ];

    public required Label managerNameLabel { get; init; }

    public required Label leagueDescriptionLabel { get; init; }

    public required Label trainingDescriptionLabel { get; init; }

    public required JerseyDisplayer jersey { get; init; }

    public EmblemDisplayer? emblem { get; init; }

    public required List<Widget> infoContainers { get; init; }

    /// <summary>Tip label k stands on page k + 1.</summary>
    public required List<Label> quillonsTipsLabels { get; init; }

    public int infoIndex { get; private set; }

    public void NextButton()
    {
        if (infoIndex < PageEvents.Length)
            AnalyticsEvents.Log(PageEvents[infoIndex]);

        // Also true for an empty page list (0 >= -1), so the indexing below stays in range. On the
        // last page infoIndex is not advanced.
        if (infoIndex >= infoContainers.Count - 1)
        {
            OnboardingManager.Instance?.stageHandler.ShowStageReward();
            return;
        }

        infoContainers[infoIndex].SetActive(false);
        infoContainers[infoIndex + 1].SetActive(true);
        // Uses the index before it is raised: leaving page 0 writes "1" into label 0, which stands
        // on the page just opened.
        if (infoIndex < quillonsTipsLabels.Count)
            quillonsTipsLabels[infoIndex]
                .Key("onboarding.game_info.tip", ("number", (infoIndex + 1).ToString(CultureInfo.InvariantCulture)));
        infoIndex++;
    }

    protected override void Start()
    {
        var team = DataCollection.TeamManager.MyTeam;
        managerNameLabel.Text = DataCollection.Account.FirstName ?? "";
        leagueDescriptionLabel.Key("onboarding.game_info.league", ("name", team.Name));
        trainingDescriptionLabel.Key("onboarding.game_info.training", ("name", team.Name));
        jersey.ShowFront(team.Jersey, true);
        for (var i = 0; i < infoContainers.Count; i++)
            infoContainers[i].SetActive(i == 0);
    }
}
