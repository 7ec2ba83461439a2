/*
 * Shows one piece of advice for a player, as a text and, when one fits, a drill card. Initialize
 * stores the manager and the press handler; Setup then works from lists that its caller has
 * already filtered and ordered. The first skill of the list decides both the text and the card, so
 * the order of that list is the advice. Each Setup replaces the card of the one before.
 */
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Development.Training.Individual;

/// <summary>The coach's advice for one player: a skill to work on and the drill card that trains it best.</summary>
public sealed class CoachTip : Component
{
    public enum CoachTipType
    {
        NoAnalysis = 0,
        AnalyzedSkill = 1,
        AnotherSkill = 2,
    }

    public required TranslationLabel coachTipText { get; init; }
    public required Node cardParent { get; init; }
    public required Func<Widget> cardArchetype { get; init; }
    public InventoryItem? coachTipCard { get; private set; }
    public TrainingManager? trainingManager { get; private set; }
    public Action<ItemData>? onCardPressedAction { get; private set; }

    /// <summary>
    /// Has to run before Setup: the handler is copied into the card when the card is made, so a
    /// card built earlier would have none.
    /// </summary>
    public void Initialize(TrainingManager manager, Action<ItemData> onCardPressed)
    {
        trainingManager = manager;
        onCardPressedAction = onCardPressed;
    }

    public void Setup(PlayerData player, List<PlayerSkillData> skills, List<ItemData> items)
    {
        // With no skills, skillId comes back as 0 and the type as NoAnalysis; the text is still
        // set, only the card is left out.
        var type = TryGetCoachTipSkill(player, skills, out var skillId);
        var card = GetCoachTipItem(items, skills);
        SetupCoachTipCard(card);
        coachTipText.SetKeyAndDynamicValuesWithoutFormat(
            GetCoachTipString(type),
            ("name", player.Name),
            ("skill", Translation.Instance?.GetString(TypeToStringUtility.PlayerSkillString(skillId)) ?? "")
        );
        if (card is not null && coachTipCard is { } view)
        {
            view.SetupItem(card, true, InventoryItemCreationHelper.NoOverride);
            view.RefreshAmount(trainingManager?.trainingInventory.GetItemCount(card) ?? 0);
        }
    }

    /// <summary>The first skill of the list, analysed when the coach knows how far it can go.</summary>
    public static CoachTipType TryGetCoachTipSkill(PlayerData player, List<PlayerSkillData> skills, out byte skill)
    {
        skill = skills.Count > 0 ? skills[0].Type : (byte)0;
        // An analysed value of 0 counts as not known, just as an empty list does.
        return skills.Count > 0 && player.PlayerAnalysis.GetAnalyzedSkillValue(skills[0]) > 0
            ? CoachTipType.AnalyzedSkill
            : CoachTipType.NoAnalysis;
    }

    /// <summary>Of the cards that train the tip skill, the rarest; the first of equal rarity.</summary>
    public static ItemData? GetCoachTipItem(List<ItemData> items, List<PlayerSkillData> skills)
    {
        if (skills.Count == 0)
            return null;
        var skill = skills[0].Type;
        ItemData? best = null;
        foreach (var item in items)
        {
            // The subtype is cast to a byte below, and a larger one would wrap to another subtype,
            // 257 to 1 for instance, so such items are passed over first.
            if (item.Amount == 0 || item.SubType > byte.MaxValue)
                continue;
            if (!Protocol.Rules.Training.GetEligibleSkillsFromTrainingSubType((byte)item.SubType).Contains(skill))
                continue;
            // The strict comparison keeps the earlier card on a tie: rarities 2, 3, 3 pick the
            // second card.
            if (best is null || item.Rarity > best.Rarity)
                best = item;
        }
        return best;
    }

    public void SetupCoachTipCard(ItemData? item)
    {
        // The old card goes before the null check, so a player without a fitting card doesn't keep
        // the one of the player before.
        coachTipCard?.Node.Destroy();
        coachTipCard = null;
        if (item is null)
            return;
        coachTipCard = InventoryItemCreationHelper.CreateInventoryItem(
            cardParent,
            cardArchetype,
            item,
            new()
            {
                isScrollable = true,
                isAnimating = false,
                isPressable = true,
            }
        );
        coachTipCard?.pressedAction = onCardPressedAction;
    }

    /// <summary>
    /// Types other than AnalyzedSkill, AnotherSkill among them, share the no-analysis text.
    /// </summary>
    public static string GetCoachTipString(CoachTipType type) =>
        type == CoachTipType.AnalyzedSkill
            ? "club.training_facilities.coach_tip.analyzed_skill"
            : "club.training_facilities.coach_tip.no_analysis";
}
