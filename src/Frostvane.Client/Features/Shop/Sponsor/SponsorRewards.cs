using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>What the sponsor's views share: claiming the reward and opening the claimed pack.</summary>
public static class SponsorRewards
{
    /// <summary>Asks for the sponsor's reward with the top bar's counters frozen.</summary>
    public static void Claim(Action<byte, Reward[]?> onAnswer)
    {
        ShopMessages.LockCounters(true);
        SponsorRequests.RequestClaimSponsorReward((code, rewards) => onAnswer(code, rewards));
    }

    /// <summary>
    /// The answer to a claim: a full inventory or a failure releases the counters with its message; a success logs
    /// the claim, lets the view choose its state again and opens the pack.
    /// </summary>
    public static void HandleClaimAnswer(byte responseCode, Reward[]? rewards, Action onClaimed, bool showSummary)
    {
        switch (responseCode)
        {
            case ResponseCode.TOO_MANY_CARDS:
                ShopMessages.LockCounters(false);
                ShopMessages.NotEnoughSpace();
                break;
            case ResponseCode.SUCCEEDED:
                _ = AnalyticsManager.Instance?.LogEventAsync(Analytics.Strings.Home.ClaimSponsor);
                onClaimed();
                OpenClaimedPack(rewards, showSummary);
                break;
            default:
                ShopMessages.LockCounters(false);
                ShopMessages.ShowKey("general.errorfeedback.failed_to_connect");
                break;
        }
    }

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
        // Claimed from a page that is already open (the inventory), the pack is the next page.
        PopupManager.SetCurrentPanel(panel);
    }
}
