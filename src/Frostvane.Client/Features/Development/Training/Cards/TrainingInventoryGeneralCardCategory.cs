using Frostvane.Client.Runtime.Timing;
using Frostvane.State.Messaging;

namespace Frostvane.Client.Features.Development.Training.Cards;

/// <summary>The row of the permanent drill card: faded with a countdown to the next server day once used up.</summary>
public sealed class TrainingInventoryGeneralCardCategory : TrainingInventoryCategory
{
    public TimeCountdownComponent? countdown { get; init; }

    public override void RefreshInventory()
    {
        // Only the first permanent card is handled; a club holds one.
        if (inventoryItems.Count == 0)
            return;
        var card = inventoryItems[0];
        var count = Count(card);
        card.FadeCardBackground(count < 1);
        card.FadeCardContent(count < 1);
        countdown?.StartCountdown(DateTimeServer.UtcNow.Date.AddDays(1), RefreshInventory);
        countdown?.Node.SetActive(count < 1);
    }
}
