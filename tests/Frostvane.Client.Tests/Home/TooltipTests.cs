/*
 * Checks which reserve player PickReservePlayer returns, by building players whose contracts were
 * activated a given number of days before one fixed date and comparing references.
 */
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Tests.Home;

public class TooltipTests
{
    private static PlayerData Reserve(string guid, int activatedDaysAgo)
    {
        var player = new PlayerData(guid);
        // A negative count leaves the activation time unset: -1, 4, -1 must pick index 1, the only
        // one set, and three times -1 the last player, index 2.
        if (activatedDaysAgo >= 0)
            player.Contract.ActivationTime = new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(
                -activatedDaysAgo
            );
        return player;
    }

    [Theory]
    [InlineData(new[] { 9, 2, 5 }, 1)]
    [InlineData(new[] { -1, -1, -1 }, 2)]
    [InlineData(new[] { -1, 4, -1 }, 1)]
    [InlineData(new[] { 3 }, 0)]
    public void TheLineupTooltipPointsAtTheMostRecentlySignedReservePlayer(int[] activated, int picked)
    {
        var reserves = activated.Select((days, index) => Reserve("r" + index, days)).ToList();
        Assert.Same(reserves[picked], NotificationManager.PickReservePlayer(reserves));
    }

    [Fact]
    public void WithoutReservePlayersThereIsNobodyToPointAt() => Assert.Null(NotificationManager.PickReservePlayer([]));
}
