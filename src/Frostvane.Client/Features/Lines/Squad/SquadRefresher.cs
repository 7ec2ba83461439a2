/*
 * Turns a change of page, sort key or filter into new shared state and then redraws the whole
 * squad from it. The handlers wired up in Awake end in RefreshSquad, which filters and sorts the
 * team's players, deals them out to two pools of reused rows and ties the main header to what lies
 * above it. ChangeSorting flips the direction when it gets the current key again, so its callers
 * control the direction through the key they set beforehand. Awake has to run before the handlers,
 * as it takes the header height and fills the array of sort menus they loop over.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Bars;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;
using SkillCategory = Frostvane.State.Model.Players.PlayerSkillData.SkillCategory;
using Stats = Frostvane.State.Model.Players.PlayerSeasonStatsData.Stats;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>
/// The squad screen: the players of the club as rows under a header of four pages, sorted by any column either way;
/// on the statistics page the goalies have a list and header of their own, on the skills page two lists filter by
/// position and pick the skill category.
/// </summary>
public sealed class SquadRefresher : Component
{
    /// <summary>The distance between two rows of the main list.</summary>
    public const int RowPitch = 160;

    /// <summary>
    /// Set by Awake and cleared by OnDestroy; the Instance property also checks IsDestroyed, so a
    /// destroyed screen still held here reads as null.
    /// </summary>
    private static SquadRefresher? instance;

    // The main header's own height, taken before its edges are first tied to what lies above it.
    private int headerHeight;

    public static SquadRefresher? Instance => instance is { IsDestroyed: false } ? instance : null;

    public required SquadSortMenu goalkeeperSortMenu { get; init; }

    public required SquadSortMenu sortMenu { get; init; }

    public required ListContentSizeFitter goalkeeperListContentSizeFitter { get; init; }

    public required ScrollMenu scrollMenu { get; init; }

    public required ScrollView scrollList { get; init; }

    public required Node m_SlotsTransform { get; init; }

    public required Func<SquadPlayerItem> m_PlayerLineArchetype { get; init; }

    public required SquadFilterDropdownContainer m_DropdownContainer { get; init; }

    /// <summary>Shown when no player passes the filter.</summary>
    public Node? emptyState { get; init; }

    public SquadSortingMenu sortingMenu { get; private set; }

    /// <summary>
    /// Awake relies on this first key not being Name: its ChangeSorting(Name) then counts as a new
    /// key and sets descending, which the flip after it turns into ascending.
    /// </summary>
    public SquadSortingFilter sortingFilter { get; private set; } = SquadSortingFilter.ContractLength;

    public SquadSortingOrder sortingOrder { get; private set; } = SquadSortingOrder.Descending;

    /// <summary>
    /// Replaced at each refresh. A row is given its player's index in this list, not its own index
    /// in its pool.
    /// </summary>
    public List<PlayerData> playerList { get; private set; } = [];

    public SquadPlayerFilter playerFilter { get; private set; } = SquadPlayerFilter.AllPlayers;

    public int skillFilter { get; private set; } = (int)SkillCategory.Attack;

    /// <summary>
    /// RefreshSquad only adds to this pool and deactivates the rows beyond the current count, so
    /// later refreshes reuse them.
    /// </summary>
    public List<SquadPlayerItem> goalkeeperCardObjects { get; } = [];

    /// <summary>
    /// Pooled like the goalie rows; the index here is also the row's place on screen, which
    /// PlaceRow turns into an offset.
    /// </summary>
    public List<SquadPlayerItem> playerCardObjects { get; } = [];

    /// <summary>
    /// Looked up anew at each refresh; null when the team's analysed player is not among the rows
    /// shown, and DisableAnalyzeBar then does nothing.
    /// </summary>
    public SquadPlayerItem? analyzedPlayer { get; private set; }

    public SquadSortMenu[] squadSortMenus { get; private set; } = [];

    /// <summary>The player whose row was opened last.</summary>
    public PlayerData? OpenedPlayer { get; set; }

    /// <summary>The rows of both lists that show a player, goalie rows first.</summary>
    public IReadOnlyList<SquadPlayerItem> ActiveRows =>
        [.. goalkeeperCardObjects.Concat(playerCardObjects).Where(row => row.Node.ActiveSelf)];

    /// <summary>
    /// From contract length ascending, Name gives name descending, and Name once more gives name
    /// ascending.
    /// </summary>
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

    public void MenuChanged(int item)
    {
        // The sorting is set directly because ChangeSorting would start a new key descending or
        // flip the current one. The position and skill filters keep their values across pages.
        sortingMenu = (SquadSortingMenu)item;
        (sortingFilter, sortingOrder) = (SquadSortingFilter.ContractLength, SquadSortingOrder.Ascending);
        foreach (var menu in squadSortMenus)
            menu.UpdateMenu(item);
        RefreshSquad();
        m_DropdownContainer.MoveAndSetActive(sortingMenu == SquadSortingMenu.Skills);
    }

    public void UpdatePlayerFilterSettings(int ID)
    {
        playerFilter = (SquadPlayerFilter)ID;
        m_DropdownContainer.playerTypeDropdownMenu.SetShownOption(GetTranslationKeyFromSquadPlayerFilter(playerFilter));
        // Has to come before skillFilter is passed on below, as it may swap the category for one
        // that fits the new position.
        UpdateSkillFilterDropdown();
        // Makes the current key differ from Name, so that the result is name ascending whatever
        // came before: the next call sorts by Name as a new key, descending, and the last one
        // flips it. Without this step a list already sorted by name descending would end
        // descending again. The squad is refreshed twice on the way.
        sortingFilter = SquadSortingFilter.Number;
        UpdateSkillFilterSettings(skillFilter);
        ChangeSorting(SquadSortingFilter.Name);
    }

    public void UpdateSkillFilterSettings(int ID)
    {
        skillFilter = ID;
        m_DropdownContainer.skillTypeDropdownMenu.SetShownOption(
            EnginePlayerSkill.GetSkillCategoryKey((SkillCategory)ID)
        );
        // Picked from the list on its own, a category sorts by name descending, or flips the
        // direction if the name was already the key.
        ChangeSorting(SquadSortingFilter.Name);
        var columns = SquadSorting.ColumnsOf(ID, playerFilter == SquadPlayerFilter.Goaltenders);
        // Without columns for this category the headers keep their earlier captions and keys.
        if (columns is null)
            return;
        foreach (var menu in squadSortMenus)
        {
            var labels = menu.DynamicBarStats;
            for (var i = 0; i < labels.Length; i++)
            {
                // Caption and sort key change together, so that a column sorts by what it names.
                // There must be at least as many columns as labels, or the index throws.
                labels[i].SetKey(columns[i].Header);
                labels[i].GetComponent<SquadSorter>()?.filter = columns[i].Key;
            }
        }
    }

    /// <summary>Goalies have skill categories of their own; a category of the other set falls back.</summary>
    public void UpdateSkillFilterDropdown()
    {
        // The two sets share only Physique, so that category survives a switch either way.
        var goalies = playerFilter == SquadPlayerFilter.Goaltenders;
        SkillCategory[] options = goalies
            ? [SkillCategory.Physique, SkillCategory.Mentality, SkillCategory.PuckControl, SkillCategory.GoalTending]
            : [SkillCategory.Attack, SkillCategory.Defense, SkillCategory.Physique, SkillCategory.General];
        // Captions and ids run in parallel: the id at an index is what UpdateSkillFilterSettings
        // receives when that caption is picked.
        m_DropdownContainer.skillTypeDropdownMenu.SetDropdownOptions(
            [.. options.Select(EnginePlayerSkill.GetSkillCategoryKey)],
            [.. options.Select(option => (int)option)]
        );
        // Going to the goalies, General becomes Physique; going back, Physique stays, while
        // Mentality would become Attack.
        var category = (SkillCategory)skillFilter;
        var fallback = goalies
            ? category is SkillCategory.Attack or SkillCategory.Defense or SkillCategory.General
                ? SkillCategory.Physique
                : category
            : category is SkillCategory.GoalTending or SkillCategory.PuckControl or SkillCategory.Mentality
                ? SkillCategory.Attack
                : category;
        if (fallback != category)
        {
            // Only stores and shows the replacement; UpdatePlayerFilterSettings redraws with it
            // afterwards.
            skillFilter = (int)fallback;
            m_DropdownContainer.skillTypeDropdownMenu.SetShownOption(EnginePlayerSkill.GetSkillCategoryKey(fallback));
        }
    }

    /// <summary>
    /// AllPlayers has no case of its own and takes the default, as does a value not listed, so an
    /// unknown id gives the caption for all players and does not throw.
    /// </summary>
    public static string GetTranslationKeyFromSquadPlayerFilter(SquadPlayerFilter squadPlayerFilter) =>
        squadPlayerFilter switch
        {
            SquadPlayerFilter.Goaltenders => TypeToStringUtility.PositionString(PlayerPosition.GOALIE),
            SquadPlayerFilter.Defence => TypeToStringUtility.PositionString(PlayerPosition.DEFENDER),
            SquadPlayerFilter.Center => TypeToStringUtility.PositionString(PlayerPosition.CENTER),
            SquadPlayerFilter.RightWing => TypeToStringUtility.PositionString(PlayerPosition.RIGHT_WING),
            SquadPlayerFilter.LeftWing => TypeToStringUtility.PositionString(PlayerPosition.LEFT_WING),
            _ => "general.player_information.player_positions.all_players",
        };

    /// <summary>
    /// The order matters: the rows are dealt out first, because the goalie list's height and the
    /// place of the main header depend on how many goalies were found, and the scrolling area hangs
    /// from that header.
    /// </summary>
    public void RefreshSquad()
    {
        SetSortingArrow();
        var team = DataCollection.TeamManager.MyTeam;
        playerList = InitializeSort([
            .. team.Players.Values.Where(player => SquadSorting.Allows(player, sortingMenu, playerFilter)),
        ]);

        analyzedPlayer = null;
        var (goalieRows, mainRows) = (0, 0);
        // On the statistics page 23 players with 3 goalies give goalieRows 3 and mainRows 20; on
        // the other pages goalies join the main list and goalieRows stays 0. A pool grows only
        // when its counter has reached its size.
        for (var i = 0; i < playerList.Count; i++)
        {
            var player = playerList[i];
            SquadPlayerItem row;
            if (sortingMenu == SquadSortingMenu.Stats && player.IsGoalie)
            {
                if (goalieRows == goalkeeperCardObjects.Count)
                    goalkeeperCardObjects.Add(NewGoalieRow());
                row = goalkeeperCardObjects[goalieRows++];
            }
            else
            {
                if (mainRows == playerCardObjects.Count)
                    playerCardObjects.Add(NewMainRow());
                row = playerCardObjects[mainRows];
                PlaceRow(row, mainRows++);
            }
            row.Node.SetActive(true);
            // The index counts through both lists, so neighbours in the sort order have successive
            // indices even when one is a goalie in the other list.
            row.SetPlayer(player, i);
            row.SetState(sortingMenu, skillFilter);
            if (player == team.CurrentAnalyzedPlayer)
                analyzedPlayer = row;
        }
        // Going from 23 rows to 5 would otherwise leave 18 earlier players on show.
        foreach (var left in goalkeeperCardObjects.Skip(goalieRows).Concat(playerCardObjects.Skip(mainRows)))
            left.Node.SetActive(false);

        var goalies = goalieRows > 0;
        goalkeeperSortMenu.Node.SetActive(goalies);
        goalkeeperListContentSizeFitter.Node.SetActive(goalies);
        if (goalies)
        {
            goalkeeperListContentSizeFitter.ReAnchor();
            // The list ends under its last shown row; the rows left over below it are inactive.
            goalkeeperSortMenu.Node.Box?.UpdateAnchors();
            if (goalkeeperListContentSizeFitter.Node.Box is Widget list)
            {
                // Three goalies give 3 * 160 = 480, which includes the gap under the last row.
                list.Height = goalieRows * RowPitch;
                list.UpdateAnchors();
            }
        }
        emptyState?.SetActive(playerList.Count == 0);

        // The main header hangs under the goalies where they are listed, else under the filter row.
        if (sortMenu.Node.Box is { } header)
        {
            // Relative 0 is the lower edge of the node above: the header's top lies on it and its
            // bottom headerHeight further down.
            var above = goalies ? goalkeeperListContentSizeFitter.Node : m_DropdownContainer.Node;
            SetAnchorPoint(header.TopAnchor, above, 0, 0);
            SetAnchorPoint(header.BottomAnchor, above, 0, -headerHeight);
            header.UpdateAnchors();
            // Updated after the header, since this parent of the scroll view's node hangs under
            // it.
            scrollList.Node.Parent?.Box?.UpdateAnchors();
        }

        // Stopped first, so that a scroll under way does not move the list on after the reset.
        scrollList.Stop();
        scrollList.ResetPosition();
        if (mainRows > 0)
        {
            // The rows reach from the first top to the last bottom: ten rows of 150 take 9 * 160 +
            // 150 = 1590, and the list scrolls only if that exceeds the panel. With no main rows
            // Enabled keeps its earlier value.
            var template = playerCardObjects[0].Node.Box?.Height ?? 0;
            scrollList.Enabled = (mainRows - 1) * RowPitch + template > scrollList.Panel.Height;
        }
        if (Node.ActiveInTree)
            StartTasklet(DelayedReposition());
        else
            scrollList.ResetPosition();
    }

    /// <summary>A stable sort by the current key; descending reverses the whole result.</summary>
    public List<PlayerData> InitializeSort(List<PlayerData> list) =>
        SquadSorting.Sort(list, sortingFilter, sortingOrder);

    public static int GetPlayerSkill(PlayerData player, byte skillID) => player.GetSkillValue(skillID);

    /// <summary>Clears every header's arrows and writes the current one where its key has a column.</summary>
    public void SetSortingArrow()
    {
        // Appending an empty text removes the old arrow. Inactive labels count too, because arrows
        // are also written on pages not on show.
        foreach (var menu in squadSortMenus)
        foreach (var label in menu.Node.GetComponentsInChildren<TranslationLabel>(includeInactive: true))
            label.AppendText("");
        var arrow = sortingOrder == SquadSortingOrder.Ascending ? "(/ARROWUP)" : "(/ARROWDOWN)";
        // A key can have columns on several pages and in either header; a place for which Column
        // gives null is skipped.
        foreach (var (goalkeeper, main, page, column) in SquadSorting.ArrowPlaces(sortingFilter))
        {
            if (goalkeeper)
                goalkeeperSortMenu.Column(page, column)?.AppendText(arrow);
            if (main)
                sortMenu.Column(page, column)?.AppendText(arrow);
        }
    }

    /// <summary>An analysis has ended: its row's bar goes.</summary>
    public void DisableAnalyzeBar() => analyzedPlayer?.DisableAnalyzeBar();

    public static Anchor SetAnchorPoint(Anchor anchorPoint, Node? parent, float relative, int absolute)
    {
        anchorPoint.Set(parent, relative, absolute);
        return anchorPoint;
    }

    /// <summary>Waits for the rows to settle, then shows the start of the list again.</summary>
    public IEnumerator<Wait> DelayedReposition()
    {
        // Refreshes in quick succession each start a wait of their own, and all of them end in the
        // same reset.
        yield return Wait.WaitForEndOfFrame;
        yield return Wait.WaitForEndOfFrame;
        scrollList.Stop();
        scrollList.ResetPosition();
    }

    /// <summary>
    /// A statistic of this season's league games, cup games or both, summed as a float and given back as the
    /// selector's type: a whole-number type takes the nearest whole number, halves going to the even one.
    /// </summary>
    public static T GetSeasonStats<T>(PlayerData player, bool ranked, bool challenge, Func<Stats, T> selector)
        where T : System.Numerics.INumber<T>
    {
        var sum = 0f;
        if (ranked)
            sum += float.CreateChecked(selector(player.CurrentSeasonStats.Ranked));
        if (challenge)
            sum += float.CreateChecked(selector(player.CurrentSeasonStats.Challenge));
        // CreateChecked alone would cut 2.7 down to 2 for a whole-number type, hence the rounding;
        // it throws if the sum does not fit the type. A float holds whole numbers exactly only up
        // to 16,777,216, so larger sums can be slightly off.
        return T.CreateChecked(typeof(T) == typeof(float) || typeof(T) == typeof(double) ? sum : MathF.Round(sum));
    }

    public static T GetSeasonRankedStats<T>(PlayerData player, Func<Stats, T> selector)
        where T : System.Numerics.INumber<T> => GetSeasonStats(player, true, false, selector);

    public static T GetSeasonChallengeStats<T>(PlayerData player, Func<Stats, T> selector)
        where T : System.Numerics.INumber<T> => GetSeasonStats(player, false, true, selector);

    public static T GetSeasonStats<T>(PlayerData player, Func<Stats, T> selector)
        where T : System.Numerics.INumber<T> => GetSeasonStats(player, true, true, selector);

    protected override void Awake()
    {
        instance = this;
        headerHeight = sortMenu.Node.Box?.Height ?? 0;
        scrollMenu.onItemSelected = MenuChanged;
        scrollMenu.onMenuPopulated = MarkPage;
        squadSortMenus = [goalkeeperSortMenu, sortMenu];
        var dropdowns = m_DropdownContainer;
        dropdowns.playerTypeDropdownMenu.onItemSelected = UpdatePlayerFilterSettings;
        dropdowns.skillTypeDropdownMenu.onItemSelected = UpdateSkillFilterSettings;
        SquadPlayerFilter[] positions =
        [
            SquadPlayerFilter.AllPlayers,
            SquadPlayerFilter.Goaltenders,
            SquadPlayerFilter.Defence,
            SquadPlayerFilter.Center,
            SquadPlayerFilter.RightWing,
            SquadPlayerFilter.LeftWing,
        ];
        dropdowns.playerTypeDropdownMenu.SetDropdownOptions(
            [.. positions.Select(GetTranslationKeyFromSquadPlayerFilter)],
            [.. positions.Select(position => (int)position)]
        );

        UpdateSkillFilterDropdown();
        dropdowns.playerTypeDropdownMenu.SetShownOption(GetTranslationKeyFromSquadPlayerFilter(playerFilter));
        dropdowns.skillTypeDropdownMenu.SetShownOption(
            EnginePlayerSkill.GetSkillCategoryKey((SkillCategory)skillFilter)
        );
        foreach (var menu in squadSortMenus)
            menu.UpdateMenu((int)sortingMenu);
        // Fills the skill captions, but also sorts by name descending on the way. The lines below
        // put contract length back and flip the order to ascending, the same sorting that
        // MenuChanged sets for a page.
        UpdateSkillFilterSettings((int)SkillCategory.Attack);
        sortingFilter = SquadSortingFilter.ContractLength;
        sortingOrder =
            sortingOrder == SquadSortingOrder.Ascending ? SquadSortingOrder.Descending : SquadSortingOrder.Ascending;
        RefreshSquad();
    }

    /// <summary>
    /// Picks up changes to the team made while the screen was off, keeping page, filters and
    /// sorting.
    /// </summary>
    protected override void OnEnable() => RefreshSquad();

    protected override void OnDestroy()
    {
        // Another screen may have registered itself before this one goes; its entry must stay.
        if (instance == this)
            instance = null;
    }

    /// <summary>
    /// Called by the scroll menu through onMenuPopulated; a page index beyond the buttons is passed
    /// over.
    /// </summary>
    private void MarkPage()
    {
        var index = (int)sortingMenu;
        if (index < scrollMenu.buttons.Count)
            scrollMenu.buttons[index].GetComponent<Toggle>()?.Set(true);
    }

    /// <summary>
    /// The new row has no place yet; RefreshSquad calls PlaceRow on it directly afterwards.
    /// </summary>
    private SquadPlayerItem NewMainRow()
    {
        var row = m_PlayerLineArchetype();
        m_SlotsTransform.Add(row.Node);
        return row;
    }

    private SquadPlayerItem NewGoalieRow()
    {
        var row = m_PlayerLineArchetype();
        if (row.Node.Box is Widget widget)
            goalkeeperListContentSizeFitter.AddChild(widget);
        var follow = row.Node.Attach(
            new HorizontalAnchor { ParentPanel = Node.Box as Panel ?? Node.GetComponentInParent<Panel>() }
        );
        // The row's width as a share of the panel's. It falls back to 1 when the panel has no
        // positive width, which also avoids dividing by zero, and comes out as 1 when the list has
        // no box.
        follow.m_Anchor = follow.GetPanelWidth() is > 0 and var width
            ? (goalkeeperListContentSizeFitter.Node.Box?.Width ?? width) / width
            : 1;
        return row;
    }

    // Rows are placed by arithmetic, not by a layout pass: the k-th lies k pitches under the first.
    private static void PlaceRow(SquadPlayerItem row, int k)
    {
        if (row.Node.Box is not { } box)
            return;
        // Read before the edges move, so that the row keeps its height. For k = 2 and a height of
        // 150 the top lies 320 and the bottom 470 under the parent's upper edge.
        var height = box.Height;
        box.TopAnchor.SetToParent(1, -k * RowPitch);
        box.BottomAnchor.SetToParent(1, -k * RowPitch - height);
        box.UpdateAnchors();
    }
}
