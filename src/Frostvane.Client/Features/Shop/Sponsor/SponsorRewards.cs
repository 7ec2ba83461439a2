using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>What the sponsor's views share: opening a claimed reward pack.</summary>
public static class SponsorRewards
{
    /// <summary>
    /// Opens the items of the claimed item rewards in the pack panel; with none, or without the sponsor pack's
    /// definition, the counters frozen for the claim are released at once.
    /// </summary>
    public static void OpenClaimedPack(Reward[]? rewards, bool showSummary)
    {
        var items = (rewards ?? []).OfType<ItemReward>().SelectMany(reward => reward.RewardedItems).ToList();
        if (
            items.Count == 0
            || !DataCollection.Shop.Packs.TryGetValue(ItemType.CardPack.SPONSOR, out var pack)
            || PopupManager.CreatePackPanel(items, pack, null, false, showSummary, false) is not { } panel
        )
        {
            ShopMessages.LockCounters(false);
            return;
        }
        panel.OnClosing += () => ShopMessages.LockCounters(false);
        PopupManager.Instance?.Open();
    }
}
