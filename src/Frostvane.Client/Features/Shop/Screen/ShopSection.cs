namespace Frostvane.Client.Features.Shop.Screen;

/// <summary>The sections of the shop, top to bottom, by the index of their button in the shop's top menu.</summary>
public enum ShopSection
{
    SpecialOffers = 0,
    DailyDeals = 1,
    CardPacks = 2,
    Cash = 3,
}
