using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Scenes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>The card templates of a pack opening, loaded by their resource paths.</summary>
public static class CardArchetypes
{
    /// <summary>Every card but a single player's: the large item card, the several-players card too.</summary>
    public const string CardBase = "CardArchetypes/CardBase";

    /// <summary>A single player's card.</summary>
    public const string PlayerCard = "CardArchetypes/PlayerCard";

    /// <summary>Registers both templates on the stage's templates, once.</summary>
    public static TemplateRegistry EnsureRegistered(TemplateRegistry templates)
    {
        if (!templates.IsRegistered(CardBase))
            templates.Register(CardBase, () => InventoryLayouts.BaseCard().Node);
        if (!templates.IsRegistered(PlayerCard))
            templates.Register(PlayerCard, () => BuildPlayerCard().Node);
        return templates;
    }

    // The player card in a holder of the opening's card size, with its flip; a tap plays a paused card on or flips it.
    private static Widget BuildPlayerCard()
    {
        var holder = new Widget().Sized(CardLayout.Width, CardLayout.Height).Named("PlayerCardHolder");
        var animator = CardAnimatorHelper.AttachTo(holder);
        holder.Attach(new Button().WhenClicked(animator.OnPlayerCardClicked));
        CardLayout.Player(holder.Node);
        holder.Node.LocalScale = new(1.4f);
        return holder;
    }
}
