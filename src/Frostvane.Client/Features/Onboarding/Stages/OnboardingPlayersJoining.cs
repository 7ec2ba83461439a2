using Frostvane.Client.Legacy.Items;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>
/// The players joining page: the new squad, one row of cards for each position, forwards first, each row a page of
/// the sideways card selector.
/// </summary>
public sealed class OnboardingPlayersJoining : Component
{
    private const int GroupSize = 6;

    public Label? stageLabel { get; init; }

    public required Label titleLabel { get; init; }

    public required Label descriptionLabel { get; init; }

    public required ScrollSelect scrollView { get; init; }

    public required Func<Node, PlayersJoiningWidget> playersArchetype { get; init; }

    /// <summary>The squad by position in groups of at most six, wings and centres first.</summary>
    public List<BasePlayerItem> playerGroup { get; } = [];

    public void NextButtonClick() => OnboardingManager.Instance?.stageHandler.OnStageFinished();

    public void UpdatePlayers()
    {
        playerGroup.Clear();
        var groups = new List<BasePlayerItem>();
        foreach (var position in Enumerable.Range(PlayerPosition.GOALIE, PlayerPosition.RIGHT_WING + 1))
        foreach (var chunk in Active((byte)position).Chunk(GroupSize))
            groups.Add(new BasePlayerItem(0) { player = [.. chunk], amount = 1 });
        // The order of positions is the starter pack's, whose cards show the same squad.
        playerGroup.AddRange(groups.OrderBy(group => Shop.Opening.StarterPack.ModifiedOrder(group.player[0].Position)));
    }

    public static string GetPositionKey(byte position) =>
        position switch
        {
            PlayerPosition.GOALIE => "general.player_information.player_positions.goaltenders",
            PlayerPosition.DEFENDER => "general.player_information.player_positions.defenders",
            PlayerPosition.LEFT_WING => "general.player_information.player_positions.left_wingers",
            PlayerPosition.CENTER => "general.player_information.player_positions.centers",
            PlayerPosition.RIGHT_WING => "general.player_information.player_positions.right_wingers",
            _ => "",
        };

    protected override void OnEnable()
    {
        var grid = scrollView.m_Grid;
        grid.Node.DestroyChildren();
        grid.Reposition();
        for (var position = (int)PlayerPosition.RIGHT_WING; position >= PlayerPosition.GOALIE; position--)
        {
            var row = playersArchetype(grid.Node);
            row.SetupPlayers(Active((byte)position));
            grid.Reposition();
        }

        // The selector opens on the first row, the right wingers, with its dot lit.
        scrollView.Start();
        scrollView.InitializeScrollSelect();
        if (grid.Node.Children.FirstOrDefault(row => row.ActiveSelf) is { } first)
            scrollView.StartAt(first, this);
    }

    protected override void Start()
    {
        stageLabel?.Key("onboarding.create_club", ("number", "6"));
        descriptionLabel.Text = DataCollection.TeamManager.MyTeam.Name;
    }

    private static List<PlayerData> Active(byte position) =>
        [
            .. DataCollection.TeamManager.MyTeam.Players.Values.Where(player =>
                player.Position == position && player.Status == PlayerStatus.ACTIVE_IN_TEAM
            ),
        ];
}
