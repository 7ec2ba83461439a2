using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>The country stage: pages of flags, one chosen, and the request that drafts the club's squad.</summary>
public sealed class TeamCountrySelectionHandler : Component
{
    private const int FlagsPerContainer = 12;
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    private readonly TimeoutHandler timeoutHandler = new(null);

    public Label? stageLabel { get; init; }

    public required Func<Node, TeamCountrySelectable> countrySelectableArchetype { get; init; }

    public required ScrollList grid { get; init; }

    public required Func<Node, Node> flagScrollContainerArchetype { get; init; }

    public required byte[] locationIDs { get; init; }

    public TeamCountrySelectable? currentSelection { get; private set; }

    public List<TeamCountrySelectable> Selectables { get; } = [];

    public void SelectTeamCountry(TeamCountrySelectable selectable)
    {
        currentSelection?.SetActiveSelection(false);
        selectable.SetActiveSelection(true);
        if (OnboardingManager.Instance?.regContainer is { } registration)
            registration.location = selectable.LocationID;
        currentSelection = selectable;
    }

    /// <summary>Asks the server to draft the squad of the chosen country; a second press meanwhile does nothing.</summary>
    public void PickCountry()
    {
        if (timeoutHandler.IsActive || OnboardingManager.Instance is not { } manager)
            return;

        timeoutHandler.Activate(Guard);
        AccountRequests.RequestChooseTeamCountry(
            manager.regContainer.location,
            code =>
            {
                if (code != ResponseCode.SUCCEEDED)
                {
                    timeoutHandler.Stop();
                    return;
                }

                var team = DataCollection.TeamManager.MyTeam;
                if (!team.LineupHandler.IsEmpty)
                {
                    Finish();
                    return;
                }

                TeamRequests.RequestTeam(team.TeamGUID, (_, _) => Finish());
            }
        );
    }

    /// <summary>Springs the pages so that the chosen flag's page is in the middle.</summary>
    public void MoveSelectionToCenter()
    {
        // The chosen flag comes to the middle across; the view keeps its height.
        if (currentSelection is null || grid.Rows.GetComponentInParent<ScrollView>() is not { } view)
            return;
        var target = view.PositionCentring(currentSelection.Node);
        view.SpringTo(target with { Y = view.Position.Y });
    }

    protected override void Start()
    {
        stageLabel?.Key("onboarding.create_club", ("number", "5"));
        var proposed = OnboardingManager.Instance?.GetUserDefaultLocation();
        var container = flagScrollContainerArchetype(grid.Rows.Node);
        var inContainer = 0;
        TeamCountrySelectable? chosen = null;
        foreach (var id in locationIDs)
        {
            if (inContainer >= FlagsPerContainer)
            {
                container = flagScrollContainerArchetype(grid.Rows.Node);
                inContainer = 0;
            }

            var selectable = countrySelectableArchetype(container);
            inContainer++;
            selectable.Init(id, this);
            Selectables.Add(selectable);
            if (id == proposed)
                chosen = selectable;
        }

        if (chosen is not null)
            SelectTeamCountry(chosen);
    }

    protected override void OnDestroy() => timeoutHandler.Stop();

    private void Finish()
    {
        timeoutHandler.Stop();
        // The drafted squad arrives as an opened pack, whose last card moves the onboarding on: the pack ends the
        // stage it is shown in, so ending the country stage here as well would end the players' page unseen.
        if (Shop.Opening.StarterPackPanel.Show() is null)
            OnboardingManager.Instance?.stageHandler.OnStageFinished();
    }
}
