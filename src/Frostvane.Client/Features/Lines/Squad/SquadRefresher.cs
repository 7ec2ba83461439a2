using Frostvane.Client.Features.Lines.Tactics;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>The squad screen's controller: pages, sorting, filters and the pooled rows.</summary>
public sealed class SquadRefresher : Component
{
    /// <summary>The column headers of each page: caption key and sort key; the name column comes first.</summary>
    public static readonly (string Key, SquadSortingFilter Sort)[][] PageColumns =
    [
        [
            ("squad.sort.position", SquadSortingFilter.Position),
            ("squad.sort.contract", SquadSortingFilter.ContractLength),
            ("squad.sort.rating", SquadSortingFilter.AverageRating),
            ("squad.sort.skill", SquadSortingFilter.AverageSkill),
        ],
        [
            ("squad.sort.games", SquadSortingFilter.GamesPlayed),
            ("squad.sort.goals", SquadSortingFilter.Goals),
            ("squad.sort.assists", SquadSortingFilter.Assists),
            ("squad.sort.points", SquadSortingFilter.Points),
            ("squad.sort.plus_minus", SquadSortingFilter.plusMinus),
        ],
        [
            ("squad.sort.age", SquadSortingFilter.Age),
            ("squad.sort.contract", SquadSortingFilter.ContractLength),
            ("squad.sort.value", SquadSortingFilter.Value),
            ("squad.sort.wage", SquadSortingFilter.Wage),
            ("squad.sort.skill", SquadSortingFilter.AverageSkill),
        ],
        [
            ("squad.sort.position", SquadSortingFilter.Position),
            ("squad.sort.shooting", SquadSortingFilter.Shoot),
            ("squad.sort.passing", SquadSortingFilter.Pass),
            ("squad.sort.technique", SquadSortingFilter.Technique),
            ("squad.sort.creativity", SquadSortingFilter.Creativity),
        ],
    ];

    private static SquadRefresher? instance;
    private readonly List<SquadPlayerItem> rows = [];

    public static SquadRefresher? Instance => instance is { IsDestroyed: false } ? instance : null;

    public required Node rowParent { get; init; }

    public required Func<Node, SquadPlayerItem> rowArchetype { get; init; }

    public required TranslationLabel nameHeader { get; init; }

    public required TranslationLabel[] headers { get; init; }

    public required Toggle[] pageTabs { get; init; }

    public required Node filterRow { get; init; }

    public required ChoiceRow positionFilter { get; init; }

    public required ChoiceRow skillFilterRow { get; init; }

    public required Node emptyState { get; init; }

    public SquadSortingMenu sortingMenu { get; private set; }

    public SquadSortingFilter sortingFilter { get; private set; } = SquadSortingFilter.ContractLength;

    public SquadSortingOrder sortingOrder { get; private set; } = SquadSortingOrder.Ascending;

    public SquadPlayerFilter playerFilter { get; private set; }

    public int skillFilter { get; private set; } = 1;

    public List<PlayerData> playerList { get; private set; } = [];

    /// <summary>The player whose row was opened last.</summary>
    public PlayerData? OpenedPlayer { get; set; }

    public IReadOnlyList<SquadPlayerItem> ActiveRows => [.. rows.Where(row => row.Node.ActiveSelf)];

    /// <summary>The row of the player whose analysis ran when the list was built.</summary>
    public SquadPlayerItem? analyzedPlayer { get; private set; }

    /// <summary>An analysis has ended: its row's bar goes.</summary>
    public void DisableAnalyzeBar() => analyzedPlayer?.analyzeBar?.SetActive(false);

    public void ChangeSorting(SquadSortingFilter filter)
    {
        if (filter == sortingFilter)
            sortingOrder =
                sortingOrder == SquadSortingOrder.Ascending
                    ? SquadSortingOrder.Descending
                    : SquadSortingOrder.Ascending;
        else
            (sortingFilter, sortingOrder) = (filter, SquadSortingOrder.Descending);
        RefreshSquad();
    }

    /// <summary>A header's column was tapped: its sort key depends on the page and, for skills, the category.</summary>
    public void ChangeSortingByColumn(int column)
    {
        var keys = ColumnKeys();
        if (column < keys.Length)
            ChangeSorting(keys[column]);
    }

    public void MenuChanged(int item)
    {
        sortingMenu = (SquadSortingMenu)item;
        (sortingFilter, sortingOrder) = (SquadSortingFilter.ContractLength, SquadSortingOrder.Ascending);
        filterRow.SetActive(sortingMenu == SquadSortingMenu.Skills);
        RefreshSquad();
    }

    public void UpdatePlayerFilterSettings(int id)
    {
        playerFilter = (SquadPlayerFilter)id;
        UpdateSkillFilterDropdown();
        sortingFilter = SquadSortingFilter.Number;
        UpdateSkillFilterSettings(skillFilter);
        ChangeSorting(SquadSortingFilter.Name);
    }

    public void UpdateSkillFilterSettings(int id)
    {
        skillFilter = id;
        skillFilterRow.Show((byte)id);
        ChangeSorting(SquadSortingFilter.Name);
    }

    /// <summary>Goalies have their own skill categories.</summary>
    public void UpdateSkillFilterDropdown()
    {
        var goalies = playerFilter == SquadPlayerFilter.Goaltenders;
        if (goalies)
        {
            skillFilterRow.Setup(
                [3, 7, 6, 5],
                [
                    "squad.category.physique",
                    "squad.category.mentality",
                    "squad.category.puck_control",
                    "squad.category.goaltending",
                ]
            );
            if (skillFilter is 1 or 2 or 4)
                skillFilter = 3;
        }
        else
        {
            skillFilterRow.Setup(
                [1, 2, 3, 4],
                ["squad.category.attack", "squad.category.defence", "squad.category.physique", "squad.category.general"]
            );
            if (skillFilter is 5 or 6 or 7)
                skillFilter = 1;
        }
        skillFilterRow.Show((byte)skillFilter);
    }

    public void RefreshSquad()
    {
        var team = DataCollection.TeamManager.MyTeam;
        playerList = SquadSorting.Sort(
            team.Players.Values.Where(player => SquadSorting.Allows(player, sortingMenu, playerFilter)),
            sortingFilter,
            sortingOrder
        );
        analyzedPlayer = null;
        for (var i = 0; i < playerList.Count; i++)
        {
            if (i == rows.Count)
                rows.Add(rowArchetype(rowParent));
            rows[i].Node.SetActive(true);
            rows[i].SetPlayer(playerList[i], i);
            rows[i].SetState(sortingMenu, skillFilter);
            if (playerList[i] == team.CurrentAnalyzedPlayer)
                analyzedPlayer = rows[i];
        }
        for (var i = playerList.Count; i < rows.Count; i++)
            rows[i].Node.SetActive(false);
        emptyState.SetActive(playerList.Count == 0);
        SetHeaders();
    }

    protected override void Awake()
    {
        instance = this;
        for (var i = 0; i < pageTabs.Length; i++)
        {
            var page = i;
            pageTabs[i]
                .Changes.Add(on =>
                {
                    if (on)
                        MenuChanged(page);
                });
        }
        positionFilter.read = () => (byte)playerFilter;
        positionFilter.send = value => UpdatePlayerFilterSettings(value);
        positionFilter.Setup(
            [0, 1, 2, 3, 4, 5],
            [
                "squad.filter.all",
                "squad.filter.goalies",
                "squad.filter.defence",
                "squad.filter.centre",
                "squad.filter.right_wing",
                "squad.filter.left_wing",
            ]
        );
        skillFilterRow.read = () => (byte)skillFilter;
        skillFilterRow.send = value => UpdateSkillFilterSettings(value);
        UpdateSkillFilterDropdown();
        filterRow.SetActive(false);
    }

    protected override void OnEnable() => RefreshSquad();

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private SquadSortingFilter[] ColumnKeys() =>
        sortingMenu == SquadSortingMenu.Skills
            ?
            [
                SquadSortingFilter.Position,
                .. (SquadSorting.ColumnsOf(skillFilter, playerFilter == SquadPlayerFilter.Goaltenders) ?? []).Select(
                    column => column.Key
                ),
            ]
            : [.. PageColumns[(int)sortingMenu].Select(column => column.Sort)];

    private void SetHeaders()
    {
        var arrow = sortingOrder == SquadSortingOrder.Ascending ? " (/ARROWUP)" : " (/ARROWDOWN)";
        nameHeader.appendingString = sortingFilter == SquadSortingFilter.Name ? arrow : "";
        nameHeader.UpdateLabel();
        var captions =
            sortingMenu == SquadSortingMenu.Skills
                ?
                [
                    "squad.sort.position",
                    .. (
                        SquadSorting.ColumnsOf(skillFilter, playerFilter == SquadPlayerFilter.Goaltenders) ?? []
                    ).Select(column => column.Header),
                ]
                : PageColumns[(int)sortingMenu].Select(column => column.Key).ToArray();
        var keys = ColumnKeys();
        for (var i = 0; i < headers.Length; i++)
        {
            headers[i].Node.SetActive(i < captions.Length);
            if (i >= captions.Length)
                continue;
            headers[i].appendingString = keys[i] == sortingFilter ? arrow : "";
            headers[i].SetKey(captions[i]);
        }
    }
}
