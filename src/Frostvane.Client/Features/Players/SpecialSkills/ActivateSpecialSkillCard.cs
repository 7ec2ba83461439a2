/*
 * Drives the card dialog of a slot, in assign mode when its skill is null and in upgrade mode
 * otherwise. Setup wires the buttons, previews the first card and fills the scroller. From then on
 * the scroller reports the centred card to OnSelected, which looks up its item by node, redraws
 * the preview and keeps the item in targetItem for the right button. The scroll and button
 * sections are optional, but must be assigned before Setup, the one place that connects them.
 */
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.SpecialSkills;

/// <summary>The card dialog of a special-skill slot: the cards that fit, and what the centred one would give.</summary>
public sealed class ActivateSpecialSkillCard : Component
{
    public ScrollSection? ScrollSection { get; set; }
    public ButtonSection? ButtonSection { get; set; }
    public required SpecialSkillHexagon SpecialSkillHexagon { get; init; }
    public required TranslationLabel Title { get; init; }
    public required TranslationLabel TargetSpecialSkillName { get; init; }
    public required SpecialSkillUpgradeContainer SpecialSkillInformation { get; init; }
    public required SpecialSkillUpgradeContainer SpecialSkillUpgradeInformation { get; init; }
    public Func<Node, ItemData, Node>? SpecialSkillCardArchetype { get; init; }

    public PlayerData.SpecialSkill? SpecialSkill { get; private set; }
    public PlayerData? Player { get; private set; }

    /// <summary>
    /// Set only by OnSelected, so it is still null right after Setup although the first card is
    /// already previewed.
    /// </summary>
    public ItemData? targetItem;
    public List<ItemData> specialSkillCards = [];
    public bool showSelectedTargetInformation;

    /// <summary>
    /// Links each card node in the scroller to its item, since the scroller reports nodes only.
    /// </summary>
    private readonly Dictionary<Node, ItemData> cardsByNode = [];

    public void Setup(
        PlayerData player,
        PlayerData.SpecialSkill? specialSkill,
        List<ItemData> cards,
        string titleTextKey,
        string buttonTextKey,
        Action? closeAction,
        Action<ItemData?>? activateSpecialSkillCardAction
    )
    {
        (SpecialSkill, Player, specialSkillCards) = (specialSkill, player, cards);
        showSelectedTargetInformation = specialSkill is null;
        // Subscribed before the cards go in, so that the report set off by ChooseFirst finds its
        // listener.
        if (ScrollSection is { } scroll)
            scroll.ObjectChosen += OnSelected;
        Title.Label?.Text = "";
        Title.SetKey(titleTextKey);
        if (ButtonSection is { } buttons)
        {
            buttons.RightButtonLabel.SetKey(buttonTextKey);
            // Clearing first leaves one action per button, the one given to this Setup.
            buttons.LeftButton.Clicks.Clear();
            buttons.LeftButton.Clicks.Add(() => closeAction?.Invoke());
            buttons.RightButton.Clicks.Clear();
            // Reads targetItem at the moment of the tap, not now, so it acts on the card then
            // chosen.
            buttons.RightButton.Clicks.Add(() => activateSpecialSkillCardAction?.Invoke(targetItem));
            buttons.RightButton.IsEnabled = cards.Count > 0;
        }
        // Fills the preview at once, as the scroller reports its first card only at the end of the
        // frame. Without cards the item is null.
        ShowSpecialSkillInformation(cards.FirstOrDefault(), specialSkill);
        ScrollSection?.OutOfCardsLabel.SetActive(cards.Count == 0);
        if (ScrollSection is { } section)
        {
            foreach (var card in cards)
            {
                var node = (SpecialSkillCardArchetype ?? ActivateSpecialSkillCardLayout.Card)(section.CardHolder, card);
                // Recorded before ChooseFirst; a node missing from the map would be taken for no
                // card.
                cardsByNode[node] = card;
                section.AddCard(node);
            }
            // Comes after the loop because it picks from the cards already added; with none it
            // does nothing.
            section.ChooseFirst();
        }
    }

    public void OnSelected(Node selectedObject)
    {
        // An unknown node gives null, which clears the choice, and the right button then passes
        // null on.
        var item = cardsByNode.GetValueOrDefault(selectedObject);
        ShowSpecialSkillInformation(item, SpecialSkill);
        targetItem = item;
    }

    public void ShowSpecialSkillInformation(ItemData? item, PlayerData.SpecialSkill? specialSkill)
    {
        var skills = Player?.Skills.Keys.ToList() ?? [];
        if (specialSkill is not null)
        {
            // In upgrade mode the hexagon and name show the skill as it is now; the card affects
            // only the second box, which also has to cope with a null item.
            SetupSpecialSkillHexagon(specialSkill.SkillType, specialSkill.Value, true);
            TargetSpecialSkillName.SetKey(
                EnginePlayerSpecialSkill.GetSpecialSkillNameTranslationKey(specialSkill.SkillType)
            );
            SpecialSkillInformation.SetupSpecialSkillInformation(specialSkill, skills);
            SpecialSkillUpgradeInformation.SetActive(true);
            SpecialSkillUpgradeInformation.SetupUpgradeSpecialSkill(specialSkill, item, skills);
        }
        else if (item is not null)
        {
            // In assign mode there is no present level, so the first box stays empty and hexagon,
            // name and second box all describe the card.
            SpecialSkillInformation.SetupEmpty();
            SetupSpecialSkillHexagon((byte)item.SubType, (byte)item.Value, false);
            TargetSpecialSkillName.SetKey(
                EnginePlayerSpecialSkill.GetSpecialSkillNameTranslationKey((byte)item.SubType)
            );
            SpecialSkillUpgradeInformation.SetupAssignSpecialSkill(item, skills);
        }
        else
        {
            SpecialSkillInformation.SetupEmpty();
            SpecialSkillUpgradeInformation.SetupEmpty();
            SpecialSkillHexagon.SetupEmpty();
            TargetSpecialSkillName.SetKey("general.special_skill");
        }
    }

    public void SetupSpecialSkillHexagon(byte specialSkillType, byte value, bool showProgress)
    {
        // Setup may turn the pips and the arrow on, so hiding them has to come after it.
        SpecialSkillHexagon.Setup(specialSkillType, value);
        if (!showProgress)
            SpecialSkillHexagon.HideProgress();
    }
}
