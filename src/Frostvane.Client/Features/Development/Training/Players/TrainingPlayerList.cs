using Frostvane.Client.Runtime.Sorting;
using Frostvane.Client.UI.Widgets.Lists;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Players;

/// <summary>
/// The players who may train individually: every active player, those who can train today first, sorted by one of
/// six columns; the pressed player goes back to the controller.
/// </summary>
public sealed class TrainingPlayerList : Component
{
    public required ListContentSizeFitter listContent { get; init; }

    /// <summary>Fires after the rows have been made again, with their number, for the page to lay itself out.</summary>
    public Action<int>? onRefreshed { get; set; }
    public required Func<TrainingPlayerItem> playerListItemArchetype { get; init; }
    public Action<PlayerData>? playerPressedAction { get; set; }
    public TrainingPlayerListHeader? playerListHeader { get; set; }
    public TrainingManager? trainingManager { get; private set; }
    public Dictionary<byte, List<ItemData>> skillIDToDrillCardsMap { get; private set; } = [];
    public PlayerSortEnum currentPlayerSort { get; private set; } = PlayerSortEnum.POTENTIAL;
    public bool invertedSort { get; private set; }

    public List<TrainingPlayerItem> Rows { get; } = [];

    public void Initialize(TrainingManager manager, Dictionary<byte, List<ItemData>> map)
    {
        currentPlayerSort = PlayerSortEnum.POTENTIAL;
        invertedSort = false;
        trainingManager = manager;
        skillIDToDrillCardsMap = map;
        playerListHeader?.RefreshOrderLabels(currentPlayerSort, invertedSort);
        playerListHeader?.OnSortUpdateEvent.RemoveAllListeners();
        playerListHeader?.OnSortUpdateEvent.AddListener(ChangeSortOrder);
    }

    public void ChangeSortOrder(PlayerSortEnum playerSort)
    {
        invertedSort = playerSort == currentPlayerSort && !invertedSort;
        currentPlayerSort = playerSort;
        RefreshPlayerList();
        playerListHeader?.RefreshOrderLabels(currentPlayerSort, invertedSort);
    }

    /// <summary>The players with an individual training today, done or picked and not yet sent.</summary>
    public List<string> GetAlreadyTrainedPlayersGUID()
    {
        var trained = new List<string>();
        foreach (
            var training in DataCollection.FacilityManager.TrainingFacility.GetTrainingEventsAfterDateOfType(
                DateTimeServer.UtcNow,
                TrainingType.INDIVIDUAL
            )
        )
        {
            // A training whose player had no identity holds no player trainings.
            if (training.PlayerTrainings.Count > 0)
                trained.Add(training.PlayerTrainings[0].TargetPlayer.PlayerGUID);
        }
        trained.AddRange(trainingManager?.GetPlayerGuids() ?? []);
        return trained;
    }

    /// <summary>Whether one of his skills has room to grow and a drill card with a use left trains it.</summary>
    public bool GetIsPickable(PlayerData player)
    {
        var inventory = trainingManager?.trainingInventory;
        foreach (var skill in player.Skills.Values)
        {
            if (
                !skill.HasReachedMax
                && skillIDToDrillCardsMap.TryGetValue(skill.Type, out var cards)
                && cards.Exists(card => (inventory?.GetItemCount(card) ?? 0) > 0)
            )
                return true;
        }
        return false;
    }

    public void RefreshPlayerList()
    {
        listContent.ClearChildren();
        Rows.Clear();
        var trained = GetAlreadyTrainedPlayersGUID();
        bool Selectable(PlayerData player) =>
            !trained.Contains(player.PlayerGUID) && !player.HasReachedMaxPossibleSkills && GetIsPickable(player);
        var ordered = DataCollection
            .TeamManager.MyTeam.GetActivePlayers()
            .OrderBy(player => trained.Contains(player.PlayerGUID))
            .ThenBy(player => !Selectable(player))
            .ThenByPlayerSort(currentPlayerSort, invertedSort);
        var highlight = currentPlayerSort == PlayerSortEnum.POTENTIAL && !invertedSort ? 3 : 0;
        foreach (var player in ordered)
        {
            var row = playerListItemArchetype();
            row.Initialize(this);
            row.ApplyPlayer(player);
            row.CanDoIndividualTraining = !trained.Contains(player.PlayerGUID);
            row.CanBeImproved = !player.HasReachedMaxPossibleSkills;
            row.HasValidCards = GetIsPickable(player);
            row.UpdateVisualState(highlight > 0);
            listContent.AddChild(row.Node.Require<Frostvane.Engine.Widgets.Widget>());
            Rows.Add(row);
            highlight--;
        }
        onRefreshed?.Invoke(Rows.Count);
    }
}
