using System.Numerics;
using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines;

/// <summary>The lines screen's controller: it shows one line of the own team at a time and sends every change.</summary>
public sealed partial class LineupRefresher : Component
{
    public const float CARDSLOT_ANIMATION_TIME_OFFSET = 0.05f;
    private static LineupRefresher? instance;

    private readonly List<PlayerCardSlot> currentLineupSlots = [];
    private readonly List<LineInformation> currentPlayerCards = [];
    private readonly List<EnginePlayerChemistry?> chemistries = [];

    /// <summary>The chain views, entry p for the pair of slots p and p + 1; empty where the pair has none.</summary>
    public IReadOnlyList<EnginePlayerChemistry?> Chemistries => chemistries;
    private readonly List<(Node Node, Vector2 Target, float Delay)> slides = [];

    /// <summary>The start-to-target distance of the running slide-ins.</summary>
    private float slideSpan = 2000f;
    private int slotIndex;
    private int cardIndex;
    private int chemistryIndex;
    private bool scrollAfterSlide;

    /// <summary>
    /// The screen's controller. One that has not woken yet, on a screen never shown, is found among the scene
    /// manager's children, hidden ones included, and kept.
    /// </summary>
    public static LineupRefresher? Instance
    {
        get
        {
            if (instance is { IsDestroyed: false })
                return instance;
            instance = UI.Scenes.FVXSceneManager.Instance?.Node.GetComponentInChildren<LineupRefresher>(true);
            return instance;
        }
    }

    public static bool IsInstantiated => Instance is not null;

    /// <summary>The skill that the cards show in place of the overall rating.</summary>
    public static byte? TargetSkill => Instance?.targetSkill;

    public LineupType currentLineup { get; private set; } = LineupType.LINE1;

    public LineupType previousLineup { get; private set; } = LineupType.LINE1;

    public bool isSpecialLineup { get; private set; }

    public LineupState currentLineupState { get; private set; } = LineupState.DEFAULT;

    public byte? targetSkill { get; private set; }

    public bool tutorialMode { get; set; }

    public bool animatedPlayerEntry { get; set; } = true;

    public int cardsInAnimation { get; private set; }

    public List<PlayerData?> activeLine { get; private set; } = [];

    public State.Model.Items.ItemData? selectedItem { get; set; }

    public required Node slotParent { get; init; }

    public required Func<Node, PlayerCardSlot> slotArchetype { get; init; }

    public required Func<Node, LineInformation> cardArchetype { get; init; }

    public required Func<Node, EnginePlayerChemistry> chainArchetype { get; init; }

    public required Node dragRoot { get; init; }

    public required TeamInfo teamInfo { get; init; }

    public required TranslationLabel lineLabel { get; init; }

    public required LineButton[] lineButtons { get; init; }

    /// <summary>Centres the shown line buttons as one group.</summary>
    public required LabelCentering lineButtonCentering { get; init; }

    public required Node[] topMenuItems { get; init; }

    public required PlayerSwapContainer swapContainer { get; init; }

    public ScrollView? scrollView { get; init; }

    /// <summary>The strategy of the shown line; a change the server has taken redraws the ratings and the chains.</summary>
    public Tactics.TacticsSelector? tacticsSelector { get; init; }

    public Node? faceoffButton { get; init; }

    public Node? autoPickButton { get; init; }

    public UseCardContainer? useCardContainer { get; init; }

    public Skills.SkillViewer? skillViewer { get; init; }

    public IReadOnlyList<PlayerCardSlot> Slots => currentLineupSlots.GetRange(0, slotIndex);

    public LineupType CurrentLineup => currentLineup;

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    public static bool IsSpecialLineup(LineupType line) =>
        line is >= LineupType.PP1 and <= LineupType.BP2 or LineupType.LEADERS or LineupType.PENALTY_TAKERS;

    public static bool IsRegularLine(LineupType line) => line <= LineupType.LINE4;

    public static bool IsSpecialTeams(LineupType line) => line is >= LineupType.PP1 and <= LineupType.BP2;

    public static bool IsPowerPlay(LineupType line) => line is LineupType.PP1 or LineupType.PP2;

    public static bool IsBoxPlay(LineupType line) => line is LineupType.BP1 or LineupType.BP2;

    public static bool IsRegularLineOrSpecialTeams(LineupType line) => line <= LineupType.BP2;

    /// <summary>The team tab opens on line 1, or on the leaders while the special lines are shown.</summary>
    public void ShowFirstLine()
    {
        var line = isSpecialLineup ? LineupType.LEADERS : LineupType.LINE1;
        SetLineup(line);
        UpdateLineButtons(line);
    }

    /// <summary>What a line button sends, with its line's number.</summary>
    public const string SetLineupIndexMessage = "SetLineupIndex";

    public void SetLineupIndex(int line) => SetLineup((LineupType)line);

    public void SetLineup(LineupType line)
    {
        if (line == LineupType.NONE || line == currentLineup)
            return;

        previousLineup = currentLineup;
        currentLineup = line;
        var special =
            line is >= LineupType.PP1 and <= LineupType.BP2 or LineupType.LEADERS or LineupType.PENALTY_TAKERS;
        var regular = line is <= LineupType.LINE4 or LineupType.GOAL;
        if ((special && !isSpecialLineup) || (regular && isSpecialLineup))
            UpdateLineButtons(line);
        else
            SelectButton(line);
        SetLineLabel();
        RefreshLineups(true);
        ShowRestingTopMenu();
        tacticsSelector?.Setup(line);
    }

    public void ToggleLineup(LineupType line)
    {
        if (line == currentLineup)
            return;
        // As if the button were pressed: its click names its line to the screen.
        if (Array.Find(lineButtons, button => button.Node.ActiveSelf && button.Line == line) is { } found)
        {
            found.SetSelected(true);
            found.click.OnClick();
        }
    }

    /// <summary>A mission that counts looks at the team hears of it first; then the line is rebuilt.</summary>
    public void RefreshLineupsIfChanged(bool animate)
    {
        const ushort viewTeam = MissionCriterionType.VIEW_TEAM;
        if (DataCollection.ObjectiveManager.ContainsCriterion(viewTeam))
            ObjectivesRequests.RequestMissionUpdate(viewTeam, null);
        RefreshLineups(animate);
    }

    public void UpdateLineupState(LineupState state, bool force)
    {
        if (!force && state == currentLineupState)
            return;

        currentLineupState = state;
        useCardContainer?.UpdateInfo(state);
        // The single-player boosters' modes show their header and change nothing else; no path of the screen enters
        // them, as its pickers offer team boosters only.
        if (state is LineupState.ENERGY or LineupState.MORALE)
            return;
        PaintLineButtons(state);
        foreach (var slot in Slots)
        {
            var card = slot.currentPlayer;
            switch (state)
            {
                case LineupState.HEAL:
                    slot.EnableFaceoffSelectButton(false);
                    slot.EnableVisuals(card is null);
                    if (card is not null)
                    {
                        var injured = card.Player?.IsInjured() == true;
                        card.EnableDrag(false);
                        card.EnableSelect(injured);
                        card.SetAlpha(injured ? 1 : 0.5f);
                    }
                    break;
                case LineupState.FACEOFF:
                    var forward = Array.IndexOf(ForwardSlots, slot.lineupID) >= 0;
                    slot.EnableFaceoffSelectButton(forward && card is null);
                    slot.EnableVisuals(card is null);
                    slot.SetVisualsAlpha(forward ? 1 : 0.5f);
                    if (card is not null)
                    {
                        card.EnableDrag(false);
                        card.EnableSelect(forward);
                        card.EnableClick(forward);
                        card.SetAlpha(forward ? 1 : 0.5f);
                    }
                    break;
                default:
                    slot.EnableFaceoffSelectButton(false);
                    slot.EnableVisuals(true);
                    slot.SetVisualsAlpha(1);
                    if (card is not null)
                    {
                        card.EnableDrag(true);
                        card.EnableSelect(false);
                        card.EnableClick(true);
                        card.SetAlpha(1);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Back to the normal view every other line's button turns blue; while a heal card is chosen, the buttons of lines
    /// holding an injured player turn red. The shown line's button keeps its colour, and goes back to the mode's one
    /// when another line is chosen.
    /// </summary>
    private void PaintLineButtons(LineupState state)
    {
        foreach (var button in lineButtons)
        {
            if (!button.Node.ActiveSelf)
                continue;
            var colour =
                state == LineupState.DEFAULT ? BLXColor.Blue
                : state == LineupState.HEAL && LineHasInjury(button.Line) ? BLXColor.Red
                : (Colour?)null;
            if (colour is not { } paint)
                continue;
            if (button.Line != currentLineup)
                button.SetColour(paint);
            button.SetStartColour(paint);
        }
    }

    /// <summary>
    /// Item 0 is the normal menu, 1 the parking row, 2 the picking header. While the screen shows, the item slides in
    /// from below and the others slide out, each going once it is out of sight; otherwise they change at once.
    /// </summary>
    public void SetTopMenuItem(int index)
    {
        shownTopMenuItem = index;
        var animate = Node.ActiveInTree;
        for (var i = 0; i < topMenuItems.Length; i++)
        {
            var item = topMenuItems[i];
            var shown = i == index;
            if (item.GetComponent<UI.Widgets.Animation.AnchorUpdater>() is not { } slide)
            {
                item.SetActive(shown);
                continue;
            }
            if (shown)
                item.SetActive(true);
            if (animate && item.ActiveSelf)
                slide.AnimateAnchor(0, shown ? 0 : -1);
            else
            {
                slide.StopTasklet("Animation");
                slide.SetAnchor(0, shown ? 0 : -1);
                (slide.horizontalAnchor, slide.verticalAnchor) = (0, shown ? 0 : -1);
                item.SetActive(shown);
            }
        }
    }

    private int shownTopMenuItem;

    /// <summary>The top menu item that shows, or slides in.</summary>
    public int ShownTopMenuItem => shownTopMenuItem;

    /// <summary>An item that has slid out of sight goes, so that nothing of it takes a tap.</summary>
    private void HideSlidOutMenuItems()
    {
        for (var i = 0; i < topMenuItems.Length; i++)
        {
            if (
                i != shownTopMenuItem
                && topMenuItems[i].ActiveSelf
                && topMenuItems[i].GetComponent<UI.Widgets.Animation.AnchorUpdater>() is { verticalAnchor: <= -1 }
            )
                topMenuItems[i].SetActive(false);
        }
    }

    /// <summary>The parking row stays while it holds cards; otherwise the menu shows.</summary>
    public void ShowRestingTopMenu()
    {
        if (currentLineupState == LineupState.DEFAULT)
            SetTopMenuItem(swapContainer.HasCards ? 1 : 0);
    }

    public void ResetTopMenu()
    {
        // Dropping the viewer's target skill rebuilds the line.
        if (skillViewer is not null)
            skillViewer.ResetSkill();
        else
            SetTargetSkill(null, true);
        UpdateLineupState(LineupState.DEFAULT, false);
        SetTopMenuItem(0);
        selectedItem = null;
        // A row that held cards rebuilds the line as it clears (ParkingCleared).
        swapContainer.ClearSlots();
    }

    /// <summary>The parking row was cleared: the menu rests again and the line shows its players as the model has them.</summary>
    private void ParkingCleared()
    {
        ShowRestingTopMenu();
        RefreshLineups(true);
    }

    public void SetTargetSkill(byte? skill, bool refreshLine)
    {
        targetSkill = skill;
        if (refreshLine)
            RefreshLineups(false);
    }

    /// <summary>
    /// The rating box rates a line or special-teams unit with its chemistry, or the goalie pair; any other list has
    /// no ratings, and the box is switched off.
    /// </summary>
    public void UpdateTeamInfo()
    {
        var tactics = MyTeam.Tactics;
        if (
            IsRegularLineOrSpecialTeams(currentLineup)
            && DataCollection.Config.ChemistryConfiguration is { } config
            && MyTeam.LineupHandler.Lines.TryGetValue((byte)currentLineup, out var line)
        )
        {
            teamInfo.EnableInfo(true);
            // Rated on the server's clock, as the cards' injury badges are: on the device's own clock a skewed
            // device would rate a player the card shows injured as fit, or the other way round.
            teamInfo.UpdateInfo(
                currentLineup,
                new LineupChemistrySkillRating(line, tactics.GetTactic(currentLineup), config, DateTimeServer.UtcNow)
            );
        }
        else if (currentLineup == LineupType.GOAL)
        {
            teamInfo.EnableInfo(true);
            // The goalies are those in the two slots, so that a swap not yet answered is rated as it stands.
            var goalies = Slots;
            teamInfo.UpdateGoalieInfo(
                SkillRatingValues.FromGoalkeepers(
                    goalies.ElementAtOrDefault(0)?.currentPlayer?.Player,
                    goalies.ElementAtOrDefault(1)?.currentPlayer?.Player,
                    tactics.Line1Strategy,
                    tactics.Line2Strategy,
                    tactics.Line3Strategy,
                    tactics.Line4Strategy
                )
            );
        }
        else
            teamInfo.EnableInfo(false);
    }

    public void RefreshFaceoffIcons()
    {
        var faceoffs = MyTeam.Tactics.Faceoffs;
        foreach (var slot in Slots)
        {
            var taker = faceoffs.Contains(slot.lineupID);
            slot.EnableFaceoffIcon(taker);
            slot.currentPlayer?.EnableFaceoffIcon(taker);
        }
    }

    public void ChooseFaceoff()
    {
        currentLineupState = LineupState.FACEOFF;
        if (skillViewer is not null)
            skillViewer.SetTargetSkillType(60);
        else
            SetTargetSkill(60, true);
        SetTopMenuItem(2);
    }

    public void Select(int slotId)
    {
        if (currentLineupState == LineupState.FACEOFF)
            TacticsRequests.RequestFaceoffChange((byte)slotId, _ => RefreshFaceoffIcons());
        ResetTopMenu();
    }

    public void Select(LineInformation card)
    {
        if (currentLineupState == LineupState.FACEOFF && card.currentSlot is { } slot)
        {
            var id = slot.lineupID;
            TacticsRequests.RequestFaceoffChange(
                (byte)id,
                _ =>
                {
                    RefreshLineups(false);
                    // The rebuilt line may lay another of the pool's cards on the slot.
                    Slots.FirstOrDefault(shown => shown.lineupID == id)?.currentPlayer?.PlaySelected();
                }
            );
            ResetTopMenu();
        }
        else if (currentLineupState != LineupState.DEFAULT && card.Player is { } player)
        {
            UseOn(card, player);
        }
    }

    protected override void Awake()
    {
        instance = this;
        Listen(SetLineupIndexMessage, SetLineupIndex);
        swapContainer.Cleared += ParkingCleared;
    }

    protected override void OnEnable()
    {
        // The set-up waits two frames and the end of the second, for the screen's other components to be ready.
        setUpLater?.Stop();
        Invoker.Install();
        if (tacticsSelector is { } selector)
        {
            selector.ClearTacticsChanged();
            selector.OnTacticsChanged += () =>
            {
                UpdateTeamInfo();
                RefreshChemistry(null, false);
            };
        }
        setUpLater = Invoker.Run(SetUp, 2, Invoker.DelayType.FramesWaitForEndOfFrame);
        DataCollection.TeamManager.OnRolesChanged.Subscribe(RolesChanged);
    }

    protected override void OnDisable()
    {
        // A screen hidden before its set-up ran sets up when it shows again.
        setUpLater?.Stop();
        setUpLater = null;
        DataCollection.TeamManager.OnRolesChanged.Desubscribe(RolesChanged);
    }

    /// <summary>An answer moved a role, as one that comes after its time-out does: the leaders' and the penalty
    /// takers' lines show their holders again, and the cards of any other line their leader's marks.</summary>
    private void RolesChanged()
    {
        if (currentLineup is LineupType.LEADERS or LineupType.PENALTY_TAKERS)
            RefreshLineups(false);
        else
        {
            foreach (var slot in Slots)
                slot.currentPlayer?.Refresh();
            foreach (var parked in swapContainer.Cards)
                parked.Refresh();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        RunSlides();
        HideSlidOutMenuItems();
    }

    private Frostvane.Engine.Tasklets.Tasklet? setUpLater;

    private void SetUp()
    {
        ResetTopMenu();
        swapContainer.UpdateSlots();
        CreateChemistryBadges();
        RefreshLineups(animatedPlayerEntry);
        SetLineLabel();
        UpdateBoostButtons();
        UpdateLineButtons(currentLineup);
        animatedPlayerEntry = true;
        tacticsSelector?.Setup(currentLineup);
    }

    private bool LineHasInjury(LineupType line)
    {
        var team = MyTeam;
        IEnumerable<PlayerData?> players =
            line == LineupType.RESERVE
                ? (isSpecialLineup ? team.GetActivePlayers() : team.GetReservePlayers()).Cast<PlayerData?>()
                : team.LineupHandler.GetPlayersInLineup(line);
        return players.Any(player => player?.IsInjured() == true);
    }
}

/// <summary>What the lines screen lets the pointer do with the cards.</summary>
public enum LineupState
{
    DEFAULT,
    ENERGY,
    MORALE,
    HEAL,
    FACEOFF,
}
