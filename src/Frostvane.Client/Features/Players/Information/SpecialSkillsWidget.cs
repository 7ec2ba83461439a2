/*
 * Lays out a player's special skills as a row of slots and carries out what a tap on one asks for.
 * SetSpecialSkills fills the grid and gives each slot OnSpecialSkillClicked, which either sends a
 * claim or opens a card dialog. The assign and upgrade dialogs differ in the inventory cards they
 * pick and in their texts; both are built by CardDialog, which sends the chosen card to the
 * server. The refresh action stored by SetSpecialSkills runs only after the server has reported
 * success.
 */
using Frostvane.Client.Features.Players.SpecialSkills;
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Grids;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Accounts;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>A player's special-skill slots in one row, and what a tap on each leads to.</summary>
public sealed class SpecialSkillsWidget : Component
{
    /// <summary>The slots' grid, whose items each carry a <see cref="SpecialSkillWidget"/>.</summary>
    public required GridHelper GridHelper { get; init; }
    /// <summary>
    /// This and the two factories below may be left null; CardDialog then uses the matching builder
    /// of ActivateSpecialSkillCardLayout.
    /// </summary>
    public Func<ActivateSpecialSkillCard>? AssignSpecialSkillPopupArchetype { get; init; }
    public Func<ScrollSection>? ScrollSectionArchetype { get; init; }
    public Func<ButtonSection>? ButtonSectionArchetype { get; init; }

    public Action? refreshPlayerInfo;

    public IEnumerable<SpecialSkillWidget> Slots => GridHelper.Select(item => item.Require<SpecialSkillWidget>());

    public void SetSpecialSkills(PlayerData player, Action? refresh)
    {
        refreshPlayerInfo = refresh;
        var count = player.SpecialSkills.Count;
        // The grid needs its items before the loop, which indexes them one for one with the
        // player's skills.
        GridHelper.SetNumberOfItems(count, true);
        for (var i = 0; i < count; i++)
            GridHelper[i]
                .Require<SpecialSkillWidget>()
                .Setup(player.SpecialSkills[i], player, i, OnSpecialSkillClicked);
        // One row of exactly as many columns as slots, spread evenly with equal room at both ends.
        GridHelper.CreateGrid(count, count, GridHelper.GridLayout.CenterStretchGrid, 0, 0, false);
    }

    public void OnSpecialSkillClicked(
        int index,
        SpecialSkillState state,
        PlayerData.SpecialSkill? specialSkill,
        PlayerData player
    )
    {
        // Inactive and locked slots match no case, so a tap on them has no effect; the same goes
        // for a filled slot that comes without its skill.
        switch (state)
        {
            case SpecialSkillState.Claim:
                // The index travels as a byte, so it has to stay within 0 to 255.
                Claim(player, (byte)index, refreshPlayerInfo);
                break;
            case SpecialSkillState.EmptySlot:
                CreateAssignSpecialSkillPopup(player, index);
                break;
            case SpecialSkillState.FilledSlot when specialSkill is not null:
                CreateUpgradeSpecialSkillPopup(player, index, specialSkill);
                break;
        }
    }

    /// <summary>Claims a slot; on success the reward pack opens and the popup shows the new slots.</summary>
    public static void Claim(PlayerData player, byte index, Action? refresh) =>
        PlayerRequests.RequestActivateSpecialSkill(
            player,
            index,
            (code, items) =>
            {
                // On any other code nothing is booked, no pack opens and the view is not
                // refreshed.
                if (code != ResponseCode.SUCCEEDED)
                    return;
                // The answer names the cards that the server has put into the inventory; the client books them too.
                foreach (var item in items ?? [])
                    DataCollection.Inventory.AddItemAndAddCurrencyToAccount(item, Account.CurrencySource.CardPack);
                // A pack that the shop does not list gives null here. That only skips the opening
                // panel: the items are already booked and the refresh still follows.
                var pack = DataCollection.Shop.Packs.GetValueOrDefault((ushort)AnalyzePlayerPotential.AnalysisPackID);
                // The pack opens as the next page of the popup that shows the player.
                if (
                    items is { Count: > 0 }
                    && pack is not null
                    && PopupManager.CreatePackPanel(items, pack, null, false, true, false) is { } panel
                )
                {
                    PopupManager.Instance?.Open();
                    PopupManager.SetCurrentPanel(panel);
                }
                // Outside the condition above, so the slots are also redrawn when no panel could
                // be shown.
                refresh?.Invoke();
            }
        );

    public ModularDialog? CreateAssignSpecialSkillPopup(PlayerData player, int index)
    {
        // Skill types that the position allows, less those the player has: with 1, 2 and 3 allowed
        // and 2 taken, cards of 1 and 3 are offered. An open slot counts as type 0, so while the
        // player has one, upgrade cards, whose subtype is 0, are kept out.
        var valid = Protocol
            .Rules.Player.GetSpecialSkillsBasedOnPosition(player.Position)
            .Except(player.SpecialSkills.Select(skill => skill.SkillType))
            .ToHashSet();
        var cards = DataCollection
            .Inventory.Items.Where(item =>
                item.Type == ItemType.SPECIAL_SKILL_CARD && valid.Contains((byte)item.SubType)
            )
            .ToList();
        // The null skill puts the card into its assign mode. The rows are asked for even without
        // cards, so the player sees the out-of-cards text and a cancel button.
        return CardDialog(
            player,
            index,
            null,
            cards,
            true,
            "general.player_information.special_skill.assign_special_skill",
            "general.player_information.special_skill.assign"
        );
    }

    public ModularDialog? CreateUpgradeSpecialSkillPopup(
        PlayerData player,
        int index,
        PlayerData.SpecialSkill specialSkill
    )
    {
        // Upgrade cards have subtype 0 and must be strictly stronger: for a skill of value 40 a
        // card of 40 is left out and one of 41 is offered. They are sorted from weakest up, so the
        // weakest that still helps is chosen first.
        var cards = DataCollection
            .Inventory.Items.Where(item =>
                item.Type == ItemType.SPECIAL_SKILL_CARD && (byte)item.SubType == 0 && item.Value > specialSkill.Value
            )
            .OrderBy(item => item.Value)
            .ToList();
        // The rows are dropped only when there is no card and the level is above 2. At level 2
        // without cards they stay and say so; at level 3 without cards the dialog just shows the
        // skill.
        return CardDialog(
            player,
            index,
            specialSkill,
            cards,
            cards.Count > 0 || specialSkill.Level <= 2,
            "general.player_information.skill_increase",
            "notifications.home_notification.upgrade"
        );
    }

    /// <summary>
    /// Returns null when no popup could be created, and the bare dialog when the card widget could
    /// not be added; in that second case nothing is wired.
    /// </summary>
    private ModularDialog? CardDialog(
        PlayerData player,
        int index,
        PlayerData.SpecialSkill? specialSkill,
        List<ItemData> cards,
        bool withRows,
        string titleKey,
        string buttonKey
    )
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return null;
        dialog.SetDepth(PlayersLayout.DialogDepth);
        dialog.SetBackgroundColor(BLXColor.FadedWhite);
        dialog.UseDefaultSpacers(true, false);
        var card = dialog.AddWidget(AssignSpecialSkillPopupArchetype ?? ActivateSpecialSkillCardLayout.Build, true);
        if (card is null)
            return dialog;
        // Without the rows there is no button to close with: a tap beside the dialog closes it.
        dialog.EnableCloseOnSceneOverlayClick(!withRows);
        if (withRows)
        {
            // Both sections must be on the card before card.Setup runs, because Setup fills and
            // wires only those it finds there.
            card.ScrollSection = dialog.AddWidget(
                ScrollSectionArchetype ?? ActivateSpecialSkillCardLayout.Scroll,
                true
            );
            card.ButtonSection = dialog.AddWidget(
                ButtonSectionArchetype ?? ActivateSpecialSkillCardLayout.Buttons,
                true
            );
        }
        else
            dialog.AddSpacer(60);
        // Kept in a local so that this dialog calls the refresh that was current when it opened,
        // even if SetSpecialSkills stores another meanwhile.
        var refresh = refreshPlayerInfo;
        card.Setup(
            player,
            specialSkill,
            cards,
            titleKey,
            buttonKey,
            () => dialog.CloseOnce(),
            item =>
            {
                // Null until the scroller has reported its first card, so a very early tap sends
                // nothing.
                if (item is null)
                    return;
                // The dialog stays open while the request runs and closes only on success; after a
                // failure the player can try again or cancel.
                ItemRequests.RequestActivateSpecialSkillCardItem(
                    item,
                    player.PlayerGUID,
                    (byte)index,
                    (code, _, _) =>
                    {
                        if (code == ResponseCode.SUCCEEDED)
                        {
                            dialog.CloseOnce();
                            refresh?.Invoke();
                        }
                        else
                        {
                            Feedback.Show("FAILED");
                        }
                    }
                );
            }
        );
        return dialog;
    }
}
