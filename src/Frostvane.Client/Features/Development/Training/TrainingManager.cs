using Frostvane.Client.Features.Development.Facilities;
using Frostvane.Client.Features.Development.Training.Cards;
using Frostvane.Client.Features.Development.Training.Individual;
using Frostvane.Client.Features.Development.Training.Players;
using Frostvane.Client.Features.Development.Training.Results;
using Frostvane.Client.Features.Development.Training.Slots;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Training;
using Code = Frostvane.Protocol.Identifiers.NET.ResponsePerformTraining.ResponseCode;

namespace Frostvane.Client.Features.Development.Training;

/// <summary>
/// The training screen's controller: two rows of slots, the side panels that picks go through, the start footer,
/// the training request and its answer, the daily refresh and finished upgrades.
/// </summary>
public sealed partial class TrainingManager : Component, ITimedEventHandler, ITrainingRows
{
    public TrainingSlotTypeContainer? basicTraining { get; set; }
    public TrainingSlotTypeContainer? extraTraining { get; set; }

    /// <summary>The strip of every drill card the club holds, on the third page; drawn again after each training.</summary>
    public TrainingCardScroll? drillStrip { get; set; }

    public List<TrainingSlotTypeContainer> containers { get; } = [];
    public TrainingStartButton? startButton { get; set; }
    public ModularPanel? InventoryPanel { get; set; }
    public ModularPanel? PlayerListPanel { get; set; }
    public ModularPanel? IndividualTrainingInventoryPanel { get; set; }
    public ModularPanel? TrainingAnimationPanel { get; set; }
    public TrainingInventory trainingInventory { get; } = new();
    public TrainingSelector trainingSelector { get; } = new();
    public TrainingPlayerList? playerList { get; set; }
    public IndividualTrainingHandler? IndividualTrainingHandler { get; set; }
    public TrainingAnimator? trainingAnimation { get; set; }
    public FacilityUpgrader? upgrader { get; set; }
    public TrainingCreator? TrainingCreatorReference { get; set; }
    public bool tutorialMode { get; set; }
    public bool blockTrainingRequests { get; private set; }
    public Dictionary<byte, List<ItemData>> skillIDToDrillCardsMap { get; } = [];

    /// <summary>At most one empty slot of each type stands open for picking, across the rows.</summary>
    public Dictionary<byte, int> maxOpenSlots { get; } =
        new()
        {
            [TrainingType.TEAM] = 1,
            [TrainingType.ACADEMY] = 1,
            [TrainingType.INDIVIDUAL] = 1,
        };

    /// <summary>Builds the basic row; the builder sets it before <see cref="Initialize"/>.</summary>
    public Func<TrainingSlotTypeContainer>? basicRowFactory { get; set; }

    public Func<TrainingSlotTypeContainer>? extraRowFactory { get; set; }

    public TrainingInventory Inventory => trainingInventory;

    public int MaxOpenSlots(byte type) => maxOpenSlots.GetValueOrDefault(type, 1);

    private bool subscribed;

    public void Initialize()
    {
        containers.Clear();
        trainingInventory.Initialize(InventoryPanel);
        SetupSkillIDToDrillCardsMap();
        playerList?.Initialize(this, skillIDToDrillCardsMap);
        IndividualTrainingHandler?.Initialize(this, skillIDToDrillCardsMap);
        trainingSelector.trainingManager = this;
        trainingSelector.SetupCallbacks();

        var config = DataCollection.Config;
        if (basicTraining is { } basic)
        {
            basic.Initialize("club.training_facilities.basic_training", [], this);
            basic.AppendSlot(TrainingType.TEAM, 0, 20);
            basic.AppendSlot(TrainingType.ACADEMY, 0, 0);
            basic.AppendSlot(TrainingType.INDIVIDUAL, 0, 0);
            TakeToday(basic);
            containers.Add(basic);
        }
        if (extraTraining is { } extra)
        {
            extra.Initialize(
                "club.training_facilities.extra_training",
                basicTraining is null ? [] : [basicTraining],
                this
            );
            extra.AppendSlot(TrainingType.TEAM, config.TeamTrainingCoinCost, 5);
            extra.AppendSlot(TrainingType.ACADEMY, config.AcademyTrainingCoinCost, 0);
            for (var i = 1; i < config.MaxIndividualTrainingSlots; i++)
                extra.AppendSlot(TrainingType.INDIVIDUAL, config.IndividualTrainingCoinCost, 0);
            TakeToday(extra);
            containers.Add(extra);
        }

        if (MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.Subscribe(TimedEventType.TrainingDailyRefresh, this);
            timeline.Subscribe(TimedEventType.BuildingUpgradeDone, this);
            subscribed = true;
        }
        // An instant finish raises no timeline event, and the event fires before the level is known.
        upgrader?.onUpgrade += () => RefreshTrainingSlots();
        startButton?.SetStartTrainingButtonAction(RequestStartTraining);
        UpdateProgressTimer();
        UpdateTrainingCostLabel();
    }

    private static void TakeToday(TrainingSlotTypeContainer row)
    {
        foreach (var type in TrainingSlotTypeContainer.Types)
            row.SetTrainingEventsList(type);
        row.RefreshSlots();
    }

    protected override void OnDestroy()
    {
        if (subscribed && MainEventTimeLineComponent.Instance is { } timeline)
        {
            timeline.Unsubscribe(TimedEventType.TrainingDailyRefresh, this);
            timeline.Unsubscribe(TimedEventType.BuildingUpgradeDone, this);
        }
    }

    /// <summary>Counts down to the next server midnight, adding the refresh event when none is queued.</summary>
    private void UpdateProgressTimer()
    {
        var timeline = MainEventTimeLineComponent.Instance;
        var due = timeline?.GetFirstEventOfType(TimedEventType.TrainingDailyRefresh)?.time;
        if (due is null)
        {
            due = DateTimeServer.UtcNow.Date.AddDays(1);
            timeline?.AddEvent(TimedEventType.TrainingDailyRefresh, due.Value, null);
        }
        startButton?.StartCountdown(due.Value);
    }

    /// <summary>The cards that train each skill, for the player list and the individual page.</summary>
    public void SetupSkillIDToDrillCardsMap()
    {
        skillIDToDrillCardsMap.Clear();
        foreach (var (item, count) in trainingInventory.CardItems)
        {
            if (count <= 0 || item.Amount == 0 || item.SubType > byte.MaxValue)
                continue;
            var skills = Protocol.Rules.Training.GetEligibleSkillsFromTrainingSubType((byte)item.SubType);
            if (skills.Length > 15)
                continue;
            foreach (var skill in skills)
            {
                if (!skillIDToDrillCardsMap.TryGetValue(skill, out var list))
                    skillIDToDrillCardsMap[skill] = list = [];
                list.Add(item);
            }
        }
    }

    public void InitiateSelection(byte trainingType, TrainingSlotTypeContainer container)
    {
        if (trainingType == TrainingType.ACADEMY && DataCollection.TeamManager.MyTeam.GetAcademyPlayers().Count == 0)
        {
            PopupManager.InformationDialog(
                "club.training_facilities.error.no_academy_players_title",
                "club.training_facilities.error.no_academy_players_text"
            );
            return;
        }
        trainingSelector.container = container;
        if (trainingType == TrainingType.INDIVIDUAL)
            InitiatePlayerSelection();
        else
            InitiateItemSelection(trainingType);
    }

    public void InitiatePlayerSelection()
    {
        playerList?.RefreshPlayerList();
        if (PlayerListPanel is not null)
            PopupManager.SetCurrentPanel(PlayerListPanel);
    }

    public void InitiateItemSelection(byte trainingType)
    {
        trainingSelector.trainingType = trainingType;
        trainingInventory.RefreshInventoryList();
        if (InventoryPanel is not null)
            PopupManager.SetCurrentPanel(InventoryPanel);
        // While the guided tutorial's training task runs, the general training tooltip shows the way on.
        if (Missions.Tutorial.OnboardingTutorialStateManager.Instance?.StateID == OnboardingState.ASSIGN_TRAINING)
            Home.Notifications.NotificationManager.Instance?.ShowGeneralTrainingToolTip(this);
    }

    public void InitiateIndividualTrainingItemSelection(PlayerData player)
    {
        trainingSelector.trainingType = TrainingType.INDIVIDUAL;
        IndividualTrainingHandler?.SelectPlayer(player);
        if (IndividualTrainingInventoryPanel is not { } panel)
            return;
        PopupManager.SetCurrentPanel(panel);
        panel.UpdateTablesNextUpdate(false);
    }

    /// <summary>Every pending individual pick's player, the basic row's first, each row in pick order.</summary>
    public List<string> GetPlayerGuids() =>
        [
            .. containers.SelectMany(row =>
                row.selections[TrainingType.INDIVIDUAL]
                    .Where(selection => selection.Player is not null)
                    .Select(selection => selection.Player!.PlayerGUID)
            ),
        ];

    public bool GetNextContainer(TrainingSlotTypeContainer container, out TrainingSlotTypeContainer? nextCon)
    {
        var index = containers.IndexOf(container);
        nextCon = index >= 0 && index + 1 < containers.Count ? containers[index + 1] : null;
        return nextCon is not null;
    }

    public void RefreshTrainingSlots()
    {
        foreach (var row in containers)
            row.RefreshSlots();
    }

    public void RefreshTrainingSlots(byte type)
    {
        foreach (var row in containers)
            row.RefreshSlots(type);
    }

    public int GetTotalTrainingCost() => containers.Sum(row => row.GetTotalCost());

    public void UpdateTrainingCostLabel() => startButton?.SetCostText(GetTotalTrainingCost());

    public void RequestStartTraining()
    {
        if (blockTrainingRequests)
            return;
        var selected = containers.SelectMany(row => row.GetAllSelected()).ToList();
        if (
            selected.Count == 0
            || !EngineUtilities.CanAffordTransaction(AccountType.COIN, GetTotalTrainingCost(), true)
        )
            return;
        SetBlockTrainingRequests(true);
        TrainingRequests.RequestTraining(selected, HandleTrainingResponse);
    }

    public void SetBlockTrainingRequests(bool block)
    {
        blockTrainingRequests = block;
        startButton?.SetButtonActive(!block);
    }

    public void HandleTrainingResponse(byte responseCode, List<TrainingEventData>? trainingEvents)
    {
        if (IsDestroyed)
            return;
        SetBlockTrainingRequests(false);
        if (responseCode != ResponseCode.SUCCEEDED)
        {
            // A refusal from the server comes with a list, the hub's time-out without one.
            HandleErrorResponse(responseCode, answered: trainingEvents is not null);
            return;
        }
        var trainings = trainingEvents ?? [];
        ClearTrainingSlotsSelections();
        GenerateTrainingLogList();
        AddTrainingEventsToSlotCategorys(trainings);
        PresentTrainingResults(trainings, true);
        LogTrainingAnalyticsEvents(trainings);
        UpdateTrainingCostLabel();
        // The trainings used up single-use cards: the strip shows what is left.
        drillStrip?.CreateDrillCards();
    }

    private void ClearTrainingSlotsSelections()
    {
        foreach (var row in containers)
            row.ClearSelections();
        UpdateTrainingCostLabel();
    }

    /// <summary>Places the new trainings in the rows, filling each row's slots of a type before the next row's.</summary>
    public void AddTrainingEventsToSlotCategorys(List<TrainingEventData> trainingEvents)
    {
        var position = 0;
        foreach (var training in trainingEvents)
        {
            while (
                position < containers.Count - 1
                && containers[position].events[training.Type].Count >= containers[position].slots[training.Type].Count
            )
                position++;
            if (position >= containers.Count)
                break;
            var row = containers[position];
            // Trainings beyond the last row's slots are not shown in any row.
            if (row.events[training.Type].Count < row.slots[training.Type].Count)
                row.events[training.Type].Add(training);
        }
        RefreshTrainingSlots();
    }

    public void PresentTrainingResults(List<TrainingEventData> trainingEvents, bool animate)
    {
        if (trainingAnimation is not { } animator)
            return;
        animator.ClearTables();
        if (TrainingAnimationPanel is not null)
            PopupManager.SetCurrentPanel(TrainingAnimationPanel);
        animator.ShowTrainingResult(trainingEvents, animate);
    }

    /// <summary>
    /// The dialog for a failed training. The hub ends a request that gets no answer with its time-out code, 10, which
    /// is also the server's code for a team training that the club cannot pay for: without an answer the dialog says
    /// that the server could not be reached, so that a lost connection is not reported as a lack of coins.
    /// </summary>
    public static (string Title, string Text)? ErrorKeys(byte responseCode, bool answered = true)
    {
        if (!answered && responseCode == ResponseCode.TIME_OUT)
            return ("club.training_facilities.headline", "general.errorfeedback.failed_to_connect");
        const string team = "club.training_facilities.training_type.team_training";
        const string academy = "club.training_facilities.training_type.academy_training";
        const string individual = "club.training_facilities.training_type.individual_training";
        const string headline = "club.training_facilities.headline";
        const string noMore = "club.training_facilities.error.no_more_trainings_today";
        const string afford = "club.training_facilities.error.cant_afford_training";
        const string potential = "club.training_facilities.error.player_already_reached_potential";
        return responseCode switch
        {
            ResponseCode.SERVER_ERROR or ResponseCode.MALFORMED => (
                headline,
                "general.lastbatch.errorfeedback.server_error"
            ),
            ResponseCode.FAILED => (headline, "general.lastbatch.errorfeedback.failed"),
            Code.TEAM_NO_MORE_TRAININGS_TODAY => (team, noMore),
            Code.TEAM_CANT_AFFORD_TRAINING => (team, afford),
            Code.TEAM_NO_TRAINABLE_PLAYERS => (team, "club.training_facilities.error.no_trainable_players_team"),
            Code.TEAM_NO_PLAYER_IMPROVED => (team, potential),
            Code.ACADEMY_NO_MORE_TRAININGS_TODAY => (academy, noMore),
            Code.ACADEMY_CANT_AFFORD_TRAINING => (academy, afford),
            Code.ACADEMY_NO_TRAINABLE_PLAYERS => (
                academy,
                "club.training_facilities.error.no_trainable_players_academy"
            ),
            Code.ACADEMY_NO_PLAYER_IMPROVED => (academy, potential),
            Code.INDIVIDUAL_NO_MORE_TRAININGS_TODAY => (individual, noMore),
            Code.INDIVIDUAL_CANT_AFFORD_TRAINING => (individual, afford),
            Code.INDIVIDUAL_NO_TRAINABLE_PLAYERS => (
                individual,
                "club.training_facilities.error.no_trainable_players_individual"
            ),
            Code.INDIVIDUAL_NO_PLAYER_IMPROVED => (individual, potential),
            _ => null,
        };
    }

    private static void HandleErrorResponse(byte responseCode, bool answered)
    {
        if (ErrorKeys(responseCode, answered) is { } keys)
            PopupManager.InformationDialog(keys.Title, keys.Text);
    }

    public void HandleEvent(TimedEventType type, object? data)
    {
        switch (type)
        {
            case TimedEventType.BuildingUpgradeDone:
                RefreshTrainingSlots();
                break;
            case TimedEventType.TrainingDailyRefresh:
                // The dropped picks keep their cards and the permanent card its uses of yesterday: the counts are
                // only ever lower than the server's, so nothing is sent that it would refuse, and they are counted
                // afresh when the screen is next built. The footer no longer charges for the dropped picks.
                foreach (var row in containers)
                    row.ClearAll();
                RefreshTrainingSlots();
                UpdateTrainingCostLabel();
                break;
        }
    }
}
