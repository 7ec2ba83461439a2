using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Runtime;

public static partial class EngineUtilities
{
    /// <summary>Whether the wallet covers the cost; when not, and when asked, the matching not-enough dialog opens.</summary>
    public static bool CanAffordTransaction(byte accountType, long cost, bool createPopupIfNotEnoughCurrency)
    {
        var account = DataCollection.Account;
        var balance = accountType == AccountType.CASH ? account.Cash : account.Coins;
        if (balance >= cost)
        {
            return true;
        }

        if (createPopupIfNotEnoughCurrency)
        {
            var shopLink = MainNavigator.Instance?.IsInShop() != true;
            _ = accountType switch
            {
                AccountType.CASH => PopupManager.CreateInsufficientCashPopup(shopLink),
                AccountType.COIN => PopupManager.CreateInsufficientCoinsPopup(shopLink),
                _ => null,
            };
        }

        return false;
    }

    /// <summary>The cash at hand, and coins at the shop's rate for the rest.</summary>
    public static void CalculateCoinsToCashConversionSplit(long fullCashCost, out long cashCost, out long coinCost)
    {
        var cash = DataCollection.Account.Cash;
        var shop = DataCollection.Shop;
        var missing = fullCashCost - cash;
        if (missing > 0 && shop.CoinToCashMediumReturn != 0)
        {
            cashCost = cash;
            coinCost = Conversion.GetCoinsFromCoinToCashConversion(
                missing,
                shop.CoinToCashMediumPrice,
                shop.CoinToCashMediumReturn
            );
            return;
        }

        (cashCost, coinCost) = (fullCashCost, 0);
    }

    /// <summary>Offers to pay the missing cash with coins, or says that even the coins are short.</summary>
    public static void CanAffordCoinsToCashConversion(
        string titleKey,
        string buttonKey,
        long totalCashCost,
        long extraCoinCost,
        Action<bool>? acceptAction
    )
    {
        CalculateCoinsToCashConversionSplit(totalCashCost, out var cashCost, out var coinCost);
        var coins = extraCoinCost + coinCost;
        if (CanAffordTransaction(AccountType.COIN, coins, false))
        {
            PopupManager.CreateConvertCoinsToCashPopup(
                titleKey,
                buttonKey,
                totalCashCost - cashCost,
                coins,
                acceptAction
            );
        }
        else
        {
            PopupManager.CreateInsufficientCashPopup(true);
        }
    }

    /// <summary>"(/BIGCOIN)250" and the like, the free text for a price of 0, and "ERROR" for a pack without price.</summary>
    public static string GetPackCostString(CardPackContentData cardPack, bool useBig, bool usePuckCost)
    {
        if (!cardPack.ContainsDefinition || !cardPack.Definition.TryGetCoinPrice(out var price))
        {
            return "ERROR";
        }

        return price == 0
            ? Translation.Instance?.GetString("general.free") ?? "general.free"
            : string.Format("(/{0}{1}){2}", useBig ? "BIG" : "", usePuckCost ? "PUCK" : "COIN", price);
    }
}
