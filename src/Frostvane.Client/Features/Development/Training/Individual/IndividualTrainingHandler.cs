/*
 * Joins the three views of the page and feeds them from one choice of player. Initialize hands the
 * manager and the press handler to the tip and the card row and keeps the map from skill type to
 * drill cards. SelectPlayer then works out the trainable skills, derives the usable cards from
 * them and passes the results on. A press in either card view comes back through OnCardPressed.
 */
using Frostvane.Client.Features.Development.Training.Cards;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Individual;

/// <summary>
/// The individual training page for one player: the coach's tip, his most promising skills and the drill cards
/// that can train them.
/// </summary>
public sealed class IndividualTrainingHandler : Component
{
    public CoachTip? CoachTip { get; set; }
    public PlayerSkillsList? PlayerSkillsList { get; set; }
    public TrainingInventoryCategory? TrainingInventoryCategory { get; set; }
    public Action<ItemData>? cardPressedAction { get; set; }
    public TrainingManager? trainingManager { get; private set; }
    public Dictionary<byte, List<ItemData>> skillIDToDrillCardsMap { get; private set; } = [];

    public void Initialize(TrainingManager manager, Dictionary<byte, List<ItemData>> map)
    {
        trainingManager = manager;
        CoachTip?.Initialize(manager, OnCardPressed);
        // The false asks for the single-use cards, not the basic ones.
        TrainingInventoryCategory?.Initialize(manager.trainingInventory, false, OnCardPressed);
        skillIDToDrillCardsMap = map;
    }

    public void SelectPlayer(PlayerData player)
    {
        // The skills come first because the cards are collected from them, and their order carries
        // on: the first skill becomes the coach's tip and the list shows them from the top.
        var skills = GetTrainableSkillsForPlayer(player, skillIDToDrillCardsMap);
        var cards = GetValidDrillCardsForPlayer(skills, skillIDToDrillCardsMap);
        TrainingInventoryCategory?.RefreshInventory(cards);
        CoachTip?.Setup(player, skills, cards);
        PlayerSkillsList?.SetupPlayerSkillsList(player, [.. skills]);
    }

    /// <summary>His skills with room to grow and a card left for them, those with most room to his potential first.</summary>
    public List<PlayerSkillData> GetTrainableSkillsForPlayer(PlayerData player, Dictionary<byte, List<ItemData>> map)
    {
        // The index is kept to settle ties. The sort key is analysed value less current value: 80
        // against 60 gives 20 and comes before 75 against 70 with 5, while a skill with an
        // analysed value of 0 gets a negative key and falls to the end.
        var kept = new List<(PlayerSkillData Skill, int Index)>();
        var index = 0;
        foreach (var skill in player.Skills.Values)
        {
            if (
                !skill.HasReachedMax
                && map.TryGetValue(skill.Type, out var cards)
                && cards.Exists(card => Count(card) >= 1)
                && !kept.Exists(entry => entry.Skill.Type == skill.Type)
            )
                kept.Add((skill, index));
            // Counts skipped skills too, so the index is the place among all his skills.
            index++;
        }
        // Among equal keys the skill stored later comes first.
        return
        [
            .. kept.OrderByDescending(entry =>
                    player.PlayerAnalysis.GetAnalyzedSkillValue(entry.Skill) - entry.Skill.Value
                )
                .ThenByDescending(entry => entry.Index)
                .Select(entry => entry.Skill),
        ];
    }

    public List<ItemData> GetValidDrillCardsForPlayer(
        List<PlayerSkillData> skills,
        Dictionary<byte, List<ItemData>> map
    )
    {
        // Cards follow the order of the skills, then the map's order within each skill.
        var result = new List<ItemData>();
        foreach (var skill in skills)
        {
            foreach (var card in map.GetValueOrDefault(skill.Type) ?? [])
            {
                // A card that trains several of the skills is listed once, and overall cards are
                // left out. Both the item's own amount and the inventory's count must be above
                // zero.
                if (
                    card.SubType != TrainingSubType.OVERALL
                    && card.Amount != 0
                    && Count(card) >= 1
                    && !result.Exists(other => ReferenceEquals(other, card))
                )
                    result.Add(card);
            }
        }
        return result;
    }

    /// <summary>
    /// Reads cardPressedAction at the press, so it may be set after Initialize.
    /// </summary>
    public void OnCardPressed(ItemData item) => cardPressedAction?.Invoke(item);

    /// <summary>
    /// Gives 0 before Initialize, which would leave each player without skills or cards.
    /// </summary>
    private int Count(ItemData card) => trainingManager?.trainingInventory.GetItemCount(card) ?? 0;
}
