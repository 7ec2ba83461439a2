using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Training;

namespace Frostvane.Client.Features.Development.Training.Slots;

/// <summary>
/// One row of training slots. It decides which slot is locked, which shows a training done today, which a pending
/// pick and which single empty slot of each type stands open, and what the pending picks cost.
/// </summary>
public sealed class TrainingSlotTypeContainer : Component
{
    public static readonly byte[] Types = [TrainingType.TEAM, TrainingType.ACADEMY, TrainingType.INDIVIDUAL];

    private static readonly string[] TypeNames = ["Team", "Academy", "Individual"];

    public required Engine.Widgets.Label titleLabel { get; init; }
    public required Table table { get; init; }
    public required Func<TrainingSlot> slotTemplate { get; init; }

    /// <summary>The slots are named after the row, their type and their number, such as "BasicTrainingTeam1".</summary>
    public string slotNamePrefix { get; init; } = "";

    public Dictionary<byte, List<TrainingSlot>> slots { get; } = [];
    public Dictionary<byte, List<TrainingEventData>> events { get; } = [];
    public Dictionary<byte, List<TrainingObjectData>> selections { get; } = [];
    public Dictionary<byte, int> openSlots { get; } = [];
    public List<TrainingSlotTypeContainer> prevContainers { get; private set; } = [];
    public ITrainingRows? manager { get; private set; }

    /// <summary>The selection of the slot pressed last; none when that slot was empty.</summary>
    public TrainingObjectData? oldSelectionInfo { get; set; }

    public void Initialize(string titleKey, List<TrainingSlotTypeContainer> prevContainers, ITrainingRows manager)
    {
        UI.Dialogs.DialogText.Bind(titleLabel, titleKey);
        this.prevContainers = prevContainers;
        this.manager = manager;
        foreach (var type in Types)
        {
            slots[type] = [];
            events[type] = [];
            selections[type] = [];
            openSlots[type] = 0;
        }
    }

    public TrainingSlot AppendSlot(byte type, int cost, int prepBonus)
    {
        var slot = slotTemplate();
        Runtime.EngineUtilities.AddExistingChild(table.Node, slot.Node);
        slot.trainingType.SetKey(GetTrainingEventTypeShortTranslationKey(type));
        slot.SlotInformation = new(cost, type, this, PickTraining, CancelSelection);
        slot.SetState(TrainingSlot.State.Disabled);
        if (prepBonus > 0)
        {
            slot.prepBonusContainer.Node.SetActive(true);
            slot.prepBonus.Text = "+" + prepBonus.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
            table.Reposition();
        }
        slots[type].Add(slot);
        slot.Node.Name = $"{slotNamePrefix}{TypeNames[type]}{slots[type].Count}";
        slot.Refresh();
        return slot;
    }

    public static string GetTrainingEventTypeShortTranslationKey(byte trainingType) =>
        trainingType switch
        {
            TrainingType.TEAM => "club.training_facilities.training_type.team_training_short",
            TrainingType.ACADEMY => "club.training_facilities.training_type.academy_training_short",
            TrainingType.INDIVIDUAL => "club.training_facilities.training_type.individual_training_short",
            _ => "",
        };

    /// <summary>Takes this row's share of today's trainings of a type: the earlier rows' slots are filled first.</summary>
    public void SetTrainingEventsList(byte type)
    {
        var first = GetPrevSlots(type);
        var end = first + slots[type].Count;
        var today = DateTimeServer.UtcNow.Date;
        var number = 0;
        foreach (var training in DataCollection.FacilityManager.TrainingFacility.TrainingEvents)
        {
            if (training.Type != type || training.Date < today)
                continue;
            if (number >= first)
                events[type].Add(training);
            number++;
            if (number >= end)
                break;
        }
    }

    public void RefreshSlots()
    {
        foreach (var type in Types)
            RefreshSlots(type);
    }

    public void RefreshSlots(byte type)
    {
        var unlocked =
            type == TrainingType.INDIVIDUAL ? UnlockedIndividualSlots() - GetPrevSlots(type) : slots[type].Count;
        var prevOpen = GetPrevOpenSlots(type);
        var maxOpen = manager?.MaxOpenSlots(type) ?? 1;
        int done = 0,
            pending = 0,
            open = 0;
        var list = slots[type];
        for (var index = 0; index < list.Count; index++)
        {
            var slot = list[index];
            slot.SelectionInformation = null;
            if (index >= unlocked)
            {
                slot.SetState(TrainingSlot.State.Locked);
            }
            else if (done < events[type].Count)
            {
                ShowTraining(slot, events[type][done]);
                done++;
            }
            else if (pending < selections[type].Count)
            {
                slot.SelectionInformation = selections[type][pending];
                slot.SetState(TrainingSlot.State.Enabled);
                slot.check.Node.SetActive(false);
                pending++;
            }
            else if (prevOpen + open < maxOpen)
            {
                slot.SetState(TrainingSlot.State.Enabled);
                slot.check.Node.SetActive(false);
                open++;
            }
            else
            {
                slot.SetState(TrainingSlot.State.Disabled);
                slot.check.Node.SetActive(false);
            }
            slot.Refresh();
        }
        openSlots[type] = open;
        table.RepositionLater();
    }

    // The training facility's level decides how many individual slots are unlocked; a level the table lacks has none.
    private static int UnlockedIndividualSlots()
    {
        var level = DataCollection.FacilityManager.TrainingFacility.Level;
        return DataCollection.Config.IndividualTrainingSlotsPerLevel.GetValueOrDefault(level);
    }

    private static void ShowTraining(TrainingSlot slot, TrainingEventData training)
    {
        PlayerData? player =
            training.Type == TrainingType.INDIVIDUAL && training.PlayerTrainings.Count > 0
                ? training.PlayerTrainings[0].TargetPlayer
                : null;
        slot.SelectionInformation = new()
        {
            Type = training.Type,
            Item = training.ItemInformation.AsItem,
            Player = player,
        };
        slot.check.Node.SetActive(slot.prepBonusContainer.Node.ActiveSelf);
        slot.SetState(TrainingSlot.State.Disabled);
    }

    public int GetPrevSlots(byte type) => prevContainers.Sum(row => row.slots.GetValueOrDefault(type)?.Count ?? 0);

    public int GetPrevOpenSlots(byte type) => prevContainers.Sum(row => row.openSlots.GetValueOrDefault(type));

    /// <summary>The coins of the pending picks: those of open slots that hold a selection.</summary>
    public int GetCost(byte type) =>
        slots[type]
            .Where(slot => slot.SelectionInformation is not null && slot.GetState() == TrainingSlot.State.Enabled)
            .Sum(slot => slot.SlotInformation?.cost ?? 0);

    public int GetTotalCost() => Types.Sum(GetCost);

    public List<TrainingObjectData> GetAllSelected() => [.. Types.SelectMany(type => selections[type])];

    public void PickTraining(byte type) => manager?.InitiateSelection(type, this);

    public void AddSelection(byte trainingType, ItemData item, PlayerData? player)
    {
        var inventory = manager?.Inventory;
        if (oldSelectionInfo is { } old)
        {
            inventory?.ItemDeselected(old.Item);
            // The pressed slot's own pick is the one replaced, even when another pick uses the same card.
            selections[trainingType].Remove(old);
        }
        inventory?.ItemSelected(item);
        selections[trainingType]
            .Add(
                new()
                {
                    Type = trainingType,
                    Item = item,
                    Player = player,
                }
            );
        manager?.RefreshTrainingSlots(trainingType);
        manager?.UpdateTrainingCostLabel();
    }

    public void CancelSelection(TrainingObjectData? selection)
    {
        // A selection the row no longer holds has had its card given back already, or spent by a started training:
        // giving it back again would count a drill card the club does not have.
        if (selection is null || !selections[selection.Type].Contains(selection))
            return;
        var type = selection.Type;
        manager?.Inventory?.ItemDeselected(selection.Item);
        // The cancelled slot's own pick leaves, even when another pick uses the same card.
        selections[type].Remove(selection);
        if (
            manager?.GetNextContainer(this, out var next) == true
            && selections[type].Count < slots[type].Count
            && next!.selections[type].Count > 0
        )
        {
            var moved = next.selections[type][0];
            oldSelectionInfo = null;
            AddSelection(type, moved.Item, moved.Player);
            next.CancelSelection(moved);
        }
        manager?.RefreshTrainingSlots(type);
        manager?.UpdateTrainingCostLabel();
    }

    /// <summary>Drops the picks and today's trainings of a type, without giving the cards back.</summary>
    public void Clear(byte type)
    {
        selections[type].Clear();
        events[type].Clear();
        RefreshSlots(type);
    }

    public void ClearAll()
    {
        foreach (var type in Types)
            Clear(type);
    }

    public void ClearSelections()
    {
        foreach (var type in Types)
            selections[type].Clear();
    }
}

/// <summary>What a row of slots needs of the screen that holds it.</summary>
public interface ITrainingRows
{
    Cards.TrainingInventory? Inventory { get; }
    int MaxOpenSlots(byte type);
    void InitiateSelection(byte trainingType, TrainingSlotTypeContainer container);
    bool GetNextContainer(TrainingSlotTypeContainer container, out TrainingSlotTypeContainer? nextCon);
    void RefreshTrainingSlots(byte type);
    void UpdateTrainingCostLabel();
}
