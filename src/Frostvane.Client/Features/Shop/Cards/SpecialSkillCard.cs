/*
 * Shows a special-skill card by letting the base view store the item and draw count and rarity,
 * then filling the hexagon from the item's subtype and value and choosing the name.
 */
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Features.Shop.Cards;

/// <summary>A special-skill card: its skill's hexagon, without level pips or upgrade mark, and the card's name.</summary>
public sealed class SpecialSkillCard : Card
{
    public required SpecialSkillHexagon SpecialSkillHexagon { get; init; }
    public required TranslationLabel SpecialSkillNameLabel { get; init; }

    public override byte ItemType => Protocol.Codes.ItemType.SPECIAL_SKILL_CARD;

    public override void Setup(ItemData item)
    {
        base.Setup(item);
        var type = (byte)item.SubType;
        SpecialSkillHexagon.Setup(type, item.Value);
        // A subtype other than 0 names its skill. Subtype 0 names no skill, so the name is that of
        // an upgrade, picked by the level that the card's value gives.
        SpecialSkillNameLabel.SetKey(
            type != 0
                ? EnginePlayerSpecialSkill.GetSpecialSkillNameTranslationKey(type)
                : EnginePlayerSpecialSkill.GetSpecialSkillUpgradeNameTranslationKey(
                    EnginePlayerSpecialSkill.GetLevel(item.Value)
                )
        );
        SpecialSkillHexagon.HideProgress();
    }
}
