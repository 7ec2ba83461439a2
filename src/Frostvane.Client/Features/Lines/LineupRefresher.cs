using System.Numerics;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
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
    internal const int ColumnSpacing = 480;
    private const int RowSpacing = 580;
    private const float SlideSpeed = 12000;

    public static readonly int[] ForwardSlots =
    [
        10,
        14,
        18,
        11,
        15,
        19,
        12,
        16,
        20,
        13,
        17,
        21,
        26,
        28,
        30,
        27,
        29,
        31,
        36,
        38,
        37,
        39,
    ];

    private static readonly (string Caption, LineupType Line)[] RegularButtons =
    [
        ("1", LineupType.LINE1),
        ("2", LineupType.LINE2),
        ("3", LineupType.LINE3),
        ("4", LineupType.LINE4),
        ("G", LineupType.GOAL),
        ("R", LineupType.RESERVE),
    ];

    private static readonly (string Caption, LineupType Line)[] SpecialButtons =
    [
        ("C", LineupType.LEADERS),
        ("SO", LineupType.PENALTY_TAKERS),
        ("PP1", LineupType.PP1),
        ("PP2", LineupType.PP2),
        ("PK1", LineupType.BP1),
        ("PK2", LineupType.BP2),
        ("R", LineupType.RESERVE),
    ];

    private static LineupRefresher? instance;

    private readonly List<PlayerCardSlot> currentLineupSlots = [];
    private readonly List<LineInformation> currentPlayerCards = [];
    private readonly List<EnginePlayerChemistry?> chemistries = [];

    /// <summary>The chain views, entry p for the pair of slots p and p + 1; empty where the pair has none.</summary>
    public IReadOnlyList<EnginePlayerChemistry?> Chemistries => chemistries;
    private readonly List<(Node Node, Vector2 Target, float Delay)> slides = [];
    private int slotIndex;
    private int cardIndex;
    private int chemistryIndex;
    private bool setUpPending;
    private bool scrollAfterSlide;

    public static LineupRefresher? Instance => instance is { IsDestroyed: false } ? instance : null;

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

    public required Node[] topMenuItems { get; init; }

    public required PlayerSwapContainer swapContainer { get; init; }

    public ScrollView? scrollView { get; init; }

    public Node? faceoffButton { get; init; }

    public Node? autoPickButton { get; init; }

    public UseCardContainer? useCardContainer { get; init; }

    public Skills.SkillViewer? skillViewer { get; init; }

    public IReadOnlyList<PlayerCardSlot> Slots => currentLineupSlots.GetRange(0, slotIndex);

    public LineupType CurrentLineup => currentLineup;

    private static TeamData MyTeam => DataCollection.TeamManager.MyTeam;

    public static bool IsRegularLine(LineupType line) => line <= LineupType.LINE4;

    public static bool IsSpecialTeams(LineupType line) => line is >= LineupType.PP1 and <= LineupType.BP2;

    public static bool IsPowerPlay(LineupType line) => line is LineupType.PP1 or LineupType.PP2;

    public static bool IsBoxPlay(LineupType line) => line is LineupType.BP1 or LineupType.BP2;

    public static bool IsRegularLineOrSpecialTeams(LineupType line) => line <= LineupType.BP2;

    /// <summary>Places slot i of a build of the given line, before the special placements.</summary>
    public static Vector2 SlotPosition(int index, LineupType line)
    {
        var (column, row) = index < 6 ? (index % 3, index / 3) : (index / 2, index % 2);
        return new(ColumnSpacing * column - ColumnSpacing, -RowSpacing * row - 50);
    }

    /// <summary>The name of slot i of a line, by the position that it stands for.</summary>
    public static string SlotName(LineupType line, int index) =>
        line switch
        {
            <= LineupType.PP2 => index switch
            {
                0 => "LW",
                1 => "C",
                2 => "RW",
                3 => "LD",
                _ => "RD",
            },
            LineupType.BP1 or LineupType.BP2 => index switch
            {
                0 => "LF",
                1 => "CF",
                2 => "LD",
                _ => "RD",
            },
            LineupType.GOAL => "G" + (index + 1),
            LineupType.LEADERS => index == 0 ? "Captain" : "Assistant" + index,
            LineupType.PENALTY_TAKERS => "Shooter" + (index + 1),
            _ => "Reserve" + index,
        };

    /// <summary>Centres the rows that hold fewer than three slots.</summary>
    public static float? SpecialX(int index, int count) =>
        count switch
        {
            1 => 0,
            2 => index == 0 ? -240 : 240,
            4 => index % 2 == 0 ? -240 : 240,
            5 when index >= 3 => index == 3 ? -240 : 240,
            _ => null,
        };

    /// <summary>The team tab opens on line 1, or on the leaders while the special lines are shown.</summary>
    public void ShowFirstLine()
    {
        var line = isSpecialLineup ? LineupType.LEADERS : LineupType.LINE1;
        SetLineup(line);
        UpdateLineButtons(line);
    }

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
        TacticsSelectorChanged?.Invoke(line);
    }

    /// <summary>The line's mentality selector follows the shown line.</summary>
    public event Action<LineupType>? TacticsSelectorChanged;

    public void ToggleLineup(LineupType line)
    {
        if (line == currentLineup)
            return;
        if (Array.Find(lineButtons, button => button.Node.ActiveSelf && button.Line == line) is { } found)
            SetLineup(found.Line);
    }

    public void UpdateLineButtons(LineupType newLine)
    {
        var set = newLine switch
        {
            <= LineupType.LINE4 or LineupType.GOAL => RegularButtons,
            >= LineupType.PP1 and <= LineupType.BP2 or LineupType.LEADERS or LineupType.PENALTY_TAKERS =>
                SpecialButtons,
            _ => null,
        };
        if (set is not null)
        {
            isSpecialLineup = set == SpecialButtons;
            for (var i = 0; i < lineButtons.Length; i++)
            {
                var shown = i < set.Length;
                lineButtons[i].Node.SetActive(shown);
                if (shown)
                    lineButtons[i].Bind(set[i].Caption, set[i].Line);
            }
            PlaceLineButtons(set.Length);
        }
        SelectButton(newLine);
        if (currentLineupState != LineupState.DEFAULT)
        {
            var mode = currentLineupState;
            UpdateLineupState(LineupState.DEFAULT, false);
            UpdateLineupState(mode, false);
        }
        else
        {
            ResetTopMenu();
        }
    }

    /// <summary>A mission that counts looks at the team hears of it first; then the line is rebuilt.</summary>
    public void RefreshLineupsIfChanged(bool animate)
    {
        const ushort viewTeam = 14;
        if (
            DataCollection.ObjectiveManager.Missions.Values.Any(mission =>
                mission.Criteria.Keys.Any(kind => kind.BaseType == viewTeam)
            )
        )
            ObjectivesRequests.RequestMissionUpdate(viewTeam, null);
        RefreshLineups(animate);
    }

    /// <summary>Rebuilds the shown line from the model.</summary>
    public void RefreshLineups(bool animate)
    {
        slides.Clear();
        cardIndex = cardsInAnimation = slotIndex = 0;
        var fromLeft =
            previousLineup == LineupType.RESERVE
            || (currentLineup < previousLineup && currentLineup != LineupType.RESERVE);
        var (players, ids) = PlayersOfShownLine();
        faceoffButton?.SetActive(IsRegularLineOrSpecialTeams(currentLineup));
        foreach (var parked in swapContainer.Cards)
            parked.Refresh();
        for (var i = 0; i < players.Count; i++)
        {
            if (currentLineup == LineupType.RESERVE && players[i] is { } parked && swapContainer.IsParked(parked))
                continue;

            var slot = TakeSlot();
            slot.SetLineupID(ids[i]);
            slot.Node.Name = SlotName(currentLineup, slotIndex - 1);
            slot.SetPositionLabel(
                currentLineup,
                currentLineup == LineupType.PENALTY_TAKERS ? ids[i]
                    : currentLineup == LineupType.RESERVE ? 0
                    : i
            );
            if (players[i] is { } player)
            {
                var card = TakeCard(slot);
                card.SetPlayer(player, showEnergyAndMorale: true, i);
                slot.SetPlayer(card);
                card.currentSlot = slot;
            }
        }

        for (var i = 0; i < slotIndex; i++)
        {
            if (SpecialX(i, slotIndex) is { } x)
                currentLineupSlots[i].Node.LocalPosition = currentLineupSlots[i].Node.LocalPosition with { X = x };
            // Four slots stand two by two.
            if (slotIndex == 4 && i >= 2)
                currentLineupSlots[i].Node.LocalPosition = currentLineupSlots[i].Node.LocalPosition with
                {
                    Y = SlotPosition(3, currentLineup).Y,
                };
        }
        for (var i = slotIndex; i < currentLineupSlots.Count; i++)
        {
            currentLineupSlots[i].Node.SetActive(false);
            currentLineupSlots[i].SetPlayer(null);
        }
        for (var i = cardIndex; i < currentPlayerCards.Count; i++)
            currentPlayerCards[i].Node.SetActive(false);

        scrollAfterSlide = slotIndex > 6;
        if (scrollView is not null)
        {
            scrollView.Position = Vector2.Zero;
            scrollView.Enabled = scrollAfterSlide && !animate;
        }
        UpdateLineupState(currentLineupState, true);
        RefreshFaceoffIcons();
        activeLine = players;
        UpdateTeamInfo();
        RefreshChemistry(null, false);
        if (animate && Node.ActiveInTree)
            StartSlides(fromLeft);
    }

    public void UpdateLineupState(LineupState state, bool force)
    {
        if (!force && state == currentLineupState)
            return;

        currentLineupState = state;
        useCardContainer?.UpdateInfo(state);
        foreach (var button in lineButtons)
            button.SetAlarm(state == LineupState.HEAL && LineHasInjury(button.Line));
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
                        card.EnableDrag(state == LineupState.DEFAULT);
                        card.EnableSelect(state is LineupState.ENERGY or LineupState.MORALE);
                        card.EnableClick(true);
                        card.SetAlpha(1);
                    }
                    break;
            }
        }
        foreach (var view in chemistries)
            view?.Node.Box?.Alpha = ChainAlpha;
    }

    /// <summary>While a card is picked the chains step back with the dimmed cards, which they would outshine.</summary>
    private float ChainAlpha => currentLineupState is LineupState.HEAL or LineupState.FACEOFF ? 0.35f : 1;

    public void SetTopMenuItem(int index)
    {
        for (var i = 0; i < topMenuItems.Length; i++)
            topMenuItems[i].SetActive(i == index);
    }

    /// <summary>The parking row stays while it holds cards, and on the reserves, where players wait to be parked.</summary>
    public void ShowRestingTopMenu()
    {
        if (currentLineupState == LineupState.DEFAULT)
            SetTopMenuItem(swapContainer.HasCards || currentLineup == LineupType.RESERVE ? 1 : 0);
    }

    public void ResetTopMenu()
    {
        // The viewer's reset rebuilds the line, which is needed only when a skill was shown.
        if (targetSkill is not null && skillViewer is not null)
            skillViewer.ResetSkill();
        targetSkill = null;
        UpdateLineupState(LineupState.DEFAULT, false);
        selectedItem = null;
        var held = swapContainer.HasCards;
        swapContainer.ClearSlots();
        ShowRestingTopMenu();
        if (held)
            RefreshLineups(true);
    }

    public void SetTargetSkill(byte? skill, bool refreshLine)
    {
        targetSkill = skill;
        if (refreshLine)
            RefreshLineups(false);
    }

    public void UpdateTeamInfo()
    {
        var tactics = MyTeam.Tactics;
        if (IsRegularLineOrSpecialTeams(currentLineup) && DataCollection.Config.ChemistryConfiguration is { } config)
        {
            teamInfo.EnableInfo(true);
            if (MyTeam.LineupHandler.Lines.TryGetValue((byte)currentLineup, out var line))
                teamInfo.UpdateInfo(
                    currentLineup,
                    new LineupChemistrySkillRating(
                        line,
                        tactics.GetTactic(currentLineup),
                        config,
                        DateTimeServer.UtcNow
                    )
                );
            else
                teamInfo.UpdateEmpty(currentLineup);
        }
        else if (currentLineup == LineupType.GOAL)
        {
            teamInfo.EnableInfo(true);
            var goalies = MyTeam.LineupHandler.GetPlayersInLineup(LineupType.GOAL);
            teamInfo.UpdateGoalieInfo(
                SkillRatingValues.FromGoalkeepers(
                    goalies.ElementAtOrDefault(0),
                    goalies.ElementAtOrDefault(1),
                    tactics.Line1Strategy,
                    tactics.Line2Strategy,
                    tactics.Line3Strategy,
                    tactics.Line4Strategy
                )
            );
        }
        else
        {
            teamInfo.UpdateTitleOnly(currentLineup);
        }
    }

    public void RefreshFaceoffIcons()
    {
        var faceoffs = MyTeam.Tactics.Faceoffs;
        foreach (var slot in Slots)
        {
            var taker = faceoffs.Contains(slot.lineupID) && slot.currentPlayer is not null;
            slot.EnableFaceoffIcon(false);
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
            TacticsRequests.RequestFaceoffChange((byte)slot.lineupID, _ => RefreshLineups(false));
            ResetTopMenu();
        }
        else if (currentLineupState != LineupState.DEFAULT && card.Player is { } player)
        {
            UseOn(card, player);
        }
    }

    public bool ValidateSpecialLineups()
    {
        var handler = MyTeam.LineupHandler;
        var tactics = MyTeam.Tactics;
        var complete =
            new[] { LineupType.PP1, LineupType.PP2, LineupType.BP1, LineupType.BP2 }.All(line =>
                handler.GetPlayersInLineup(line).All(player => player is not null)
            )
            && new[]
            {
                tactics.TeamCaptain,
                tactics.AssistantCaptain1,
                tactics.AssistantCaptain2,
                tactics.PenaltyTaker1,
                tactics.PenaltyTaker2,
                tactics.PenaltyTaker3,
            }.All(guid => guid.Length > 0);
        if (Home.Notifications.NotificationManager.Instance is { } hub)
        {
            if (complete)
                hub.FinishNotify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
            else
                hub.Notify(Home.Notifications.NotificationManager.SPECIAL_TEAMS);
        }
        SpecialTeamsComplete = complete;
        foreach (var button in lineButtons)
            button.SetBadge(NeedsAttention(button.Line));
        return complete;
    }

    /// <summary>What the last check of the special teams and leaders found.</summary>
    public bool SpecialTeamsComplete { get; private set; } = true;

    /// <summary>Whether a line has an empty slot or a player who cannot link where he stands.</summary>
    public bool NeedsAttention(LineupType line)
    {
        if (!LineChemistry.IsChemistryLineup(line))
            return false;
        var players = MyTeam.LineupHandler.GetPlayersInLineup(line);
        return players.Count > 0
            && players
                .Select((player, i) => (player, i))
                .Any(entry =>
                    entry.player is not { } player
                    || !LineChemistry.CanPlayerHaveChemistry(
                        player,
                        entry.i,
                        line,
                        LineChemistry.GetChemistryMatchRating(player),
                        ignoreCold: true
                    )
                );
    }

    /// <summary>Draws the links of the shown line, as if the given player were absent.</summary>
    public void RefreshChemistry(string? ignorePlayer, bool animate)
    {
        chemistryIndex = 0;
        var slots = Slots;
        LineInformation? CardAt(int i) =>
            i >= 0
            && i < slots.Count
            && slots[i].currentPlayer is { Player: { } player } card
            && player.PlayerGUID != ignorePlayer
                ? card
                : null;

        if (!LineChemistry.IsChemistryLineup(currentLineup))
        {
            for (var i = 0; i < slots.Count; i++)
            {
                if (CardAt(i) is { } card)
                {
                    card.UpdateIconGrid(null, null, false);
                    card.SetActiveFlag(false);
                }
            }
            ShowChains();
            RefreshChemistryNotifications();
            return;
        }

        var line = currentLineup;
        var strategy = LineChemistry.GetStrategy(line);
        var ratings = new float[slots.Count];
        for (var i = 0; i < slots.Count; i++)
            ratings[i] = LineChemistry.GetChemistryMatchRating(CardAt(i)?.Player);
        byte?[] shared = [null, null];
        bool[] matching = [true, true];
        bool Valid(int i, int j) =>
            LineChemistry.IsValidChemistryCombination(
                CardAt(i)!.Player!,
                i,
                ratings[i],
                CardAt(j)!.Player!,
                j,
                ratings[j],
                line
            );

        for (var i = 0; i < slots.Count; i++)
        {
            var (previous, current, next) = (CardAt(i - 1), CardAt(i), CardAt(i + 1));
            var connected = LineChemistry.LinePositionsHaveConnection(i, i + 1, line);
            var linkNext = false;
            if (current?.Player is { } player)
            {
                var comparison = new List<PlayerData.SpecialSkill>();
                if (next?.Player is { } right && connected && Valid(i, i + 1))
                {
                    linkNext = true;
                    comparison.AddRange(right.SpecialSkills);
                }
                if (
                    previous?.Player is { } left
                    && LineChemistry.LinePositionsHaveConnection(i, i - 1, line)
                    && Valid(i, i - 1)
                )
                    comparison.AddRange(left.SpecialSkills);

                // The mentality lights when the player can link here and shares the line's strategy.
                var mentality =
                    LineChemistry.CanPlayerHaveChemistry(player, i, line, ratings[i], ignoreCold: false)
                    && LineChemistry.HasMentality(player, strategy);
                var states = new List<bool> { mentality };
                foreach (var skill in player.SpecialSkills.Where(skill => skill.Type != 0))
                    states.Add(
                        CompatibilityChart.IsValidChemistrySpecialSkillType(skill.Type)
                            && CompatibilityChart.GetMatchingList([skill], comparison).Any(matches => matches)
                    );
                current.UpdateIconGrid(states, mentality ? strategy : null, animate);

                var correct = LineChemistry.IsAtCorrectPosition(i, player.Position, line);
                if (LineChemistry.TryGetPositionIsForwardOrDefender(i, line) is { } forward)
                {
                    var group = forward ? 0 : 1;
                    shared[group] ??= player.Nationality;
                    matching[group] = matching[group] && player.Nationality == shared[group] && correct;
                }
                current.UpdatePositionColor(correct);
            }

            if (connected)
            {
                var view = TakeChain(chemistryIndex);
                view.SetChemistry(current?.Player, next?.Player, line, !linkNext, animate);
                view.Node.LocalPosition = (slots[i].Node.LocalPosition + slots[i + 1].Node.LocalPosition) / 2;
            }
            else
            {
                EmptyChainEntry(chemistryIndex);
            }
            chemistryIndex++;
        }

        for (var i = 0; i < slots.Count; i++)
        {
            if (CardAt(i) is { } card && LineChemistry.TryGetPositionIsForwardOrDefender(i, line) is { } forward)
                card.SetActiveFlag(matching[forward ? 0 : 1]);
        }
        ShowChains();
        RefreshChemistryNotifications();
    }

    /// <summary>Shows the chain views of the pairs walked in the last refresh and hides the rest.</summary>
    private void ShowChains()
    {
        for (var i = 0; i < chemistries.Count; i++)
            chemistries[i]?.Node.SetActive(i < chemistryIndex);
    }

    /// <summary>The pair's view, moved up from a later entry or made anew.</summary>
    private EnginePlayerChemistry TakeChain(int pair)
    {
        while (chemistries.Count <= pair)
            chemistries.Add(null);
        if (chemistries[pair] is null)
        {
            var later = chemistries.FindIndex(pair + 1, view => view is not null);
            if (later >= 0)
                (chemistries[pair], chemistries[later]) = (chemistries[later], null);
            else
                chemistries[pair] = chainArchetype(slotParent);
        }
        var view = chemistries[pair]!;
        view.Node.SetActive(true);
        view.Node.Box?.Alpha = ChainAlpha;
        return view;
    }

    /// <summary>An unconnected pair has no view: one standing there moves to the next free entry.</summary>
    private void EmptyChainEntry(int pair)
    {
        if (pair >= chemistries.Count || chemistries[pair] is not { } view)
            return;
        chemistries[pair] = null;
        var free = chemistries.FindIndex(pair + 1, entry => entry is null);
        if (free >= 0)
            chemistries[free] = view;
        else
            chemistries.Add(view);
    }

    /// <summary>The line buttons' badges: a line with an empty slot, or a player who cannot link where he stands.</summary>
    public void RefreshChemistryNotifications()
    {
        if (Home.Notifications.NotificationManager.Instance is { } hub)
        {
            foreach (var line in LineChemistry.GetAllChemistryLineups())
            {
                var id = string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    "LINE_CHEMISTRY_{0}",
                    (int)line
                );
                if (NeedsAttention(line))
                    hub.Notify(id);
                else
                    hub.FinishNotify(id);
            }
        }
        foreach (var button in lineButtons)
            button.SetBadge(NeedsAttention(button.Line));
    }

    /// <summary>The share of the shown line's strength that its links add, in percent.</summary>
    public static float ChemistryBonus(LineupChemistrySkillRating rating)
    {
        var entries = rating.GetPositionSynergies().Where(entry => entry.LineupPosition.IPlayer is not null).ToList();
        return entries.Count == 0 ? 0 : entries.Average(entry => entry.SkillRatingValues.SynergyModifier - 1) * 100;
    }

    /// <summary>Whether the move may go ahead; shows the refusal itself.</summary>
    public bool CheckIfLegalSwap(PlayerCardSlot? dragSlot, PlayerCardSlot? targetSlot)
    {
        if (CheckTutorialSwap(dragSlot, targetSlot) is { } tutorial)
            return tutorial;
        if (dragSlot is null || targetSlot is null)
            return false;

        var tactics = MyTeam.Tactics;
        if (currentLineup == LineupType.PENALTY_TAKERS)
            return CheckSwapSpecificPlayers(
                dragSlot,
                targetSlot,
                [tactics.PenaltyTaker1, tactics.PenaltyTaker2, tactics.PenaltyTaker3],
                [-5, -6, -7]
            );
        if (currentLineup == LineupType.LEADERS)
            return CheckSwapSpecificPlayers(
                dragSlot,
                targetSlot,
                [tactics.TeamCaptain, tactics.AssistantCaptain1, tactics.AssistantCaptain2],
                [-2, -3, -4]
            );

        var handler = MyTeam.LineupHandler;
        var dragged = dragSlot.currentPlayer?.Player;
        var coming = targetSlot.currentPlayer?.Player;
        var targetLine = handler.GetRestOfLineup(targetSlot.lineupID);
        var dragLine = handler.GetRestOfLineup(dragSlot.lineupID);
        if (
            handler.GetLineupFromID(targetSlot.lineupID) != handler.GetLineupFromID(dragSlot.lineupID)
            || targetLine is null
        )
        {
            if (
                targetLine is not null
                && dragged is not null
                && targetLine.Exists(tag =>
                    tag != targetSlot.lineupID && handler.GetLineupPlayerGUID(tag) == dragged.PlayerGUID
                )
            )
                return Refuse(duplicate: true, goalie: false);
            if (
                dragLine is not null
                && coming is not null
                && dragLine.Exists(tag =>
                    tag != dragSlot.lineupID && handler.GetLineupPlayerGUID(tag) == coming.PlayerGUID
                )
            )
                return Refuse(duplicate: true, goalie: false);
        }

        // Both players of a swap must suit the slot they land in.
        if (dragged is not null && !FitsSlot(dragged, targetSlot.lineupID))
            return Refuse(duplicate: false, goalie: dragged.IsGoalie);
        if (coming is not null && !FitsSlot(coming, dragSlot.lineupID))
            return Refuse(duplicate: false, goalie: coming.IsGoalie);
        return true;
    }

    /// <summary>No player may hold two of the line's roles, whether he comes onto it or goes off it.</summary>
    private static bool CheckSwapSpecificPlayers(
        PlayerCardSlot dragSlot,
        PlayerCardSlot targetSlot,
        string[] roles,
        int[] ids
    )
    {
        var dragIsRole = Array.IndexOf(ids, dragSlot.lineupID) >= 0;
        var targetIsRole = Array.IndexOf(ids, targetSlot.lineupID) >= 0;
        bool Holds(PlayerData? player) => player is not null && Array.IndexOf(roles, player.PlayerGUID) >= 0;
        if (targetIsRole && !dragIsRole && Holds(dragSlot.currentPlayer?.Player))
            return Refuse(duplicate: true, goalie: false);
        if (dragIsRole && !targetIsRole && Holds(targetSlot.currentPlayer?.Player))
            return Refuse(duplicate: true, goalie: false);
        return true;
    }

    /// <summary>Shows why the move cannot be made; always false.</summary>
    private static bool Refuse(bool duplicate, bool goalie)
    {
        LastRefusal = duplicate
            ? "generalpopup.team.illegal_swap_duplicate_message"
            : "generalpopup.team.illegal_swap_position_message";
        if (PopupManager.CreatePopup() is not { } dialog)
            return false;
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("generalpopup.team.illegal_swap_title", LabelSettings.Header());
        dialog.AddSpacer(50);
        dialog.AddText(LastRefusal, new LabelSettings { fontSize = duplicate || goalie ? 50 : 40 });
        dialog.AddSpacer(duplicate || goalie ? 80 : 100);
        var closed = goalie
            ? AnalyticsString.CustomEvent.PopupDialog.TeamIllegalSwapGoalieOk
            : AnalyticsString.CustomEvent.PopupDialog.TeamIllegalSwapOk;
        dialog.AddMenuButtons(
            [new DialogButton("onboarding.ok", () => _ = AnalyticsManager.Instance?.LogEventAsync(closed))],
            200
        );
        return false;
    }

    /// <summary>The message of the last refused move.</summary>
    public static string? LastRefusal { get; private set; }

    /// <summary>A goalie stands only in goal or off the lines; a skater anywhere but in goal.</summary>
    public static bool FitsSlot(PlayerData player, int slotId) =>
        player.IsGoalie
            ? slotId is -1 or TeamLineup.GOALIE_1 or TeamLineup.GOALIE_2
            : slotId is not (TeamLineup.GOALIE_1 or TeamLineup.GOALIE_2);

    /// <summary>Carries out a drop: the cards move at once and the server is told.</summary>
    public void Drop(LineInformation card, PlayerCardSlot? target)
    {
        var own = card.currentSlot;
        var destination = own;
        var rebuild = false;
        // In the tutorial a drop that goes nowhere is judged too: it shows the step's tooltip again.
        if (tutorialMode && (target is null || target == own))
            CheckIfLegalSwap(own, target);
        if (
            own is not null
            && target is not null
            && target != own
            && CheckIfLegalSwap(own, target)
            && card.Player is { } player
        )
        {
            var other = target.currentPlayer;
            var otherGUID = other?.Player?.PlayerGUID ?? "";
            if (currentLineup is LineupType.LEADERS or LineupType.PENALTY_TAKERS)
            {
                UpdateSpecialPlayerSlot(target.lineupID, player.PlayerGUID);
                UpdateSpecialPlayerSlot(own.lineupID, otherGUID);
            }
            else if (own.lineupID != target.lineupID)
            {
                var parked =
                    target.isTinySlot ? card
                    : own.isTinySlot ? other
                    : null;
                TacticsRequests.RequestLineupChange(
                    own.lineupID,
                    player.PlayerGUID,
                    target.lineupID,
                    otherGUID,
                    code => OnLineupChanged(code, parked)
                );
            }

            if (other is not null)
            {
                other.currentSlot = own;
                other.SetDepth(LineInformation.ReturningDepth);
                other.MoveToParent(own);
                if (own.isTinySlot && !target.isTinySlot)
                    RemovePlayer(other);
                if (target.isTinySlot && !own.isTinySlot)
                    AddPlayer(other);
                other.Refresh();
            }
            own.SetPlayer(other);
            target.SetPlayer(card);
            card.currentSlot = target;
            card.Refresh();
            swapContainer.UpdateSlots();
            if (player.IsInjured() && Home.Notifications.NotificationManager.Instance is { } hub)
            {
                if (target.lineupID >= 0)
                    hub.Notify("INJURED_" + player.PlayerGUID);
                else
                    hub.FinishNotify("INJURED_" + player.PlayerGUID);
            }
            if (target.isTinySlot && !own.isTinySlot)
                RemovePlayer(card);
            if (own.isTinySlot && !target.isTinySlot)
                AddPlayer(card);
            rebuild =
                other is null && own.isTinySlot != target.isTinySlot && own.lineupID == -1 && target.lineupID == -1;
            destination = target;
        }

        if (destination is not null)
            card.MoveToParent(destination);
        RefreshFaceoffIcons();
        RefreshChemistry(null, true);
        UpdateTeamInfo();
        ShowRestingTopMenu();
        if (rebuild)
            RefreshLineups(false);
    }

    public void AddPlayer(LineInformation card)
    {
        if (!currentPlayerCards.Contains(card))
            currentPlayerCards.Add(card);
        if (card.Player is { } player && !activeLine.Contains(player))
            activeLine.Add(player);
    }

    public void RemovePlayer(LineInformation card)
    {
        var index = currentPlayerCards.IndexOf(card);
        if (index >= 0)
        {
            currentPlayerCards.RemoveAt(index);
            if (index < cardIndex)
                cardIndex--;
        }
        if (card.Player is { } player)
            activeLine.Remove(player);
    }

    public Node? FindPlayerCard(PlayerData player) =>
        currentPlayerCards
            .Concat(swapContainer.Cards)
            .FirstOrDefault(card => card.Player == player && card.Node.ActiveInTree)
            ?.Node;

    public void RemoveSwapPlayer(PlayerData player) => swapContainer.RemovePlayer(player);

    public void MoveNewPlayerToReserves()
    {
        var newest = Newest(MyTeam.GetActivePlayers());
        if (newest is null)
            return;
        if (currentPlayerCards.Find(card => card.Player == newest)?.currentSlot is { lineupID: not -1 } slot)
            TacticsRequests.RequestLineupChange(slot.lineupID, newest.PlayerGUID, -1, "", null);
    }

    public void MoveCaptainsToReserves()
    {
        RefreshLineups(true);
        ValidateSpecialLineups();
        foreach (var card in currentPlayerCards)
        {
            if (card.currentSlot is { lineupID: >= -4 and <= -2 } slot && card.Player is { } player)
                TacticsRequests.RequestLineupChange(
                    slot.lineupID,
                    player.PlayerGUID,
                    -1,
                    "",
                    code =>
                    {
                        if (code == ResponseCode.SUCCEEDED)
                        {
                            RefreshLineups(true);
                            ValidateSpecialLineups();
                        }
                    }
                );
        }
    }

    public static void UpdateSpecialPlayerSlot(int slotId, string playerGUID, Action<byte>? callback = null)
    {
        switch (slotId)
        {
            case -7:
                TacticsRequests.RequestChangePenaltyTaker3(playerGUID, callback);
                break;
            case -6:
                TacticsRequests.RequestChangePenaltyTaker2(playerGUID, callback);
                break;
            case -5:
                TacticsRequests.RequestChangePenaltyTaker1(playerGUID, callback);
                break;
            case -4:
                TacticsRequests.RequestChangeAssistantCaptain2(playerGUID, callback);
                break;
            case -3:
                TacticsRequests.RequestChangeAssistantCaptain1(playerGUID, callback);
                break;
            case -2:
                TacticsRequests.RequestChangeTeamCaptain(playerGUID, callback);
                break;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable() => setUpPending = true;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        if (setUpPending)
        {
            setUpPending = false;
            SetUp();
        }
        RunSlides();
    }

    private void SetUp()
    {
        ResetTopMenu();
        swapContainer.UpdateSlots();
        RefreshLineups(animatedPlayerEntry);
        SetLineLabel();
        UpdateLineButtons(currentLineup);
        UpdateBoostButtons();
        animatedPlayerEntry = true;
        ValidateSpecialLineups();
        TacticsSelectorChanged?.Invoke(currentLineup);
    }

    private void OnLineupChanged(byte code, LineInformation? parked)
    {
        if (code != ResponseCode.SUCCEEDED)
        {
            // The server kept the player where he was, so his parked card goes too.
            if (parked?.Player is { } player && parked.currentSlot?.isTinySlot == true)
                swapContainer.RemovePlayer(player);
            RefreshLineups(false);
            ShowRestingTopMenu();
        }
        ValidateSpecialLineups();
        UpdateTeamInfo();
    }

    private (List<PlayerData?> Players, List<int> Ids) PlayersOfShownLine()
    {
        var team = MyTeam;
        var tactics = team.Tactics;
        PlayerData? Active(string guid) => team.GetPlayer(guid) is { IsStatusActive: true } player ? player : null;
        switch (currentLineup)
        {
            case LineupType.LEADERS:
                return (
                    [Active(tactics.TeamCaptain), Active(tactics.AssistantCaptain1), Active(tactics.AssistantCaptain2)],
                    [-2, -3, -4]
                );
            case LineupType.PENALTY_TAKERS:
                return (
                    [Active(tactics.PenaltyTaker1), Active(tactics.PenaltyTaker2), Active(tactics.PenaltyTaker3)],
                    [-5, -6, -7]
                );
            case LineupType.RESERVE:
                var pool = isSpecialLineup
                    ? team.LineupHandler.GetPlayersCurrentlyInLineups()
                    : team.GetReservePlayers();
                var newest = Newest(pool);
                List<PlayerData?> ordered =
                [
                    null,
                    .. pool.OrderBy(player => player == newest)
                        .ThenBy(player => player.IsGoalie)
                        .ThenByDescending(player => player.PlayerScoreAverage),
                ];
                return (ordered, [.. ordered.Select(_ => -1)]);
            default:
                return (
                    team.LineupHandler.GetPlayersInLineup(currentLineup),
                    team.LineupHandler.GetLineupIDs(currentLineup)
                );
        }
    }

    private static PlayerData? Newest(IEnumerable<PlayerData> players)
    {
        PlayerData? newest = null;
        foreach (var player in players)
        {
            if (newest is null || player.Contract.ActivationTime > newest.Contract.ActivationTime)
                newest = player;
        }
        return newest;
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

    private void SetLineLabel()
    {
        lineLabel.appendingString = "";
        lineLabel.staticKeys.Clear();
        lineLabel.staticValues.Clear();
        switch (currentLineup)
        {
            case <= LineupType.LINE4:
                lineLabel
                    .SetKey("team.line")
                    .SetDynamicValue(
                        "number",
                        ((int)currentLineup + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)
                    );
                break;
            case LineupType.PP1 or LineupType.PP2:
                lineLabel.appendingString = currentLineup == LineupType.PP1 ? " 1" : " 2";
                lineLabel.SetKey("match_events.powerplay");
                break;
            case LineupType.BP1 or LineupType.BP2:
                lineLabel.appendingString = currentLineup == LineupType.BP1 ? " 1" : " 2";
                lineLabel.SetKey("match_events.boxplay");
                break;
            case LineupType.GOAL:
                lineLabel.SetKey("team.lineups.goalkeepers");
                break;
            case LineupType.RESERVE:
                lineLabel.SetKey("team.lineups.reserves");
                break;
            case LineupType.LEADERS:
                lineLabel.SetKey("team.tactics.leaders");
                break;
            case LineupType.PENALTY_TAKERS:
                lineLabel.SetKey("team.lineups.penalty_takers");
                break;
        }
    }

    private void SelectButton(LineupType line)
    {
        foreach (var button in lineButtons)
            button.SetSelected(button.Node.ActiveSelf && button.Line == line);
    }

    private void PlaceLineButtons(int count)
    {
        const int gap = 24;
        var width = (1440 - 2 * Theme.Margin - (count - 1) * gap) / count;
        for (var i = 0; i < count; i++)
            lineButtons[i].Place(width, Theme.Margin + i * (width + gap));
    }

    private PlayerCardSlot TakeSlot()
    {
        PlayerCardSlot slot;
        if (slotIndex < currentLineupSlots.Count)
        {
            slot = currentLineupSlots[slotIndex];
            slot.Node.SetActive(true);
        }
        else
        {
            slot = slotArchetype(slotParent);
            currentLineupSlots.Add(slot);
        }
        slot.SetPlayer(null);
        slot.SetLineupID(-1);
        slot.Node.LocalPosition = SlotPosition(slotIndex, currentLineup);
        slotIndex++;
        return slot;
    }

    private LineInformation TakeCard(PlayerCardSlot slot)
    {
        LineInformation card;
        if (cardIndex < currentPlayerCards.Count)
        {
            card = currentPlayerCards[cardIndex];
            card.Node.SetActive(true);
            card.StopAnimation();
            card.SetDepth(card.startDepth);
            card.Node.SetParent(slot.Node);
        }
        else
        {
            card = cardArchetype(slot.Node);
            card.DragRoot = dragRoot;
            card.swipeTarget = scrollView;
            currentPlayerCards.Add(card);
        }
        card.Node.LocalPosition = Vector2.Zero;
        card.Node.LocalScale = Vector2.One;
        card.EnableTinyCard(false);
        cardIndex++;
        return card;
    }

    private void StartSlides(bool fromLeft)
    {
        var offset = 1440f;
        var count = slotIndex;
        void Add(Node node, float position)
        {
            var delay = position > 8 ? 0 : (fromLeft ? count - position : position) * CARDSLOT_ANIMATION_TIME_OFFSET;
            var target = node.LocalPosition;
            node.LocalPosition = target with { X = fromLeft ? target.X - offset : target.X + offset };
            slides.Add((node, target, delay));
            cardsInAnimation++;
        }
        for (var i = 0; i < slotIndex; i++)
            Add(currentLineupSlots[i].Node, i);
        for (var i = 0; i < Math.Min(chemistryIndex, chemistries.Count); i++)
        {
            if (chemistries[i] is { } view)
                Add(view.Node, i + 0.5f);
        }
    }

    private void RunSlides()
    {
        if (slides.Count == 0)
            return;
        var delta = Stage.Clock.Delta;
        for (var i = slides.Count - 1; i >= 0; i--)
        {
            var (node, target, delay) = slides[i];
            if (delay > 0)
            {
                slides[i] = (node, target, delay - delta);
                continue;
            }
            var position = node.LocalPosition;
            var distance = Math.Abs(target.X - position.X);
            var step = (MathF.Sin(MathF.PI * Math.Clamp(1 - distance / 1440f, 0, 1)) + 0.1f) * SlideSpeed * delta;
            if (step >= distance)
            {
                node.LocalPosition = target;
                slides.RemoveAt(i);
                if (--cardsInAnimation == 0 && scrollAfterSlide)
                    scrollView?.Enabled = true;
            }
            else
            {
                node.LocalPosition = position with { X = position.X + MathF.Sign(target.X - position.X) * step };
            }
        }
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
