namespace Frostvane.Client.Features.Analytics.Strings;

/// <summary>The analytics names of one area, as the back end receives them: logged by the shop.</summary>
public static class Shop
{
    public static string SingleCard => "shop_singleCard";

    public static string CoinsToCash => "shop_coinsToCash";

    public static string BuyPackWithCoins => "shop_buyPackWithCoins";

    public static class Parameters
    {
        public static string CardType => "cardType";

        public static string CoinToCashSize => "coinToCashSize";

        public static string CardPack => "cardPack";
    }
}
