using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Inventory;

/// <summary>The view of a currency card on the pack page.</summary>
public sealed class InventoryCurrencyCard : Component
{
    public required Sprite mainIcon { get; init; }
    public required TranslationLabel topLabel { get; init; }
    public required Label amountLabel { get; init; }
    public required StyledButton button { get; init; }
}
