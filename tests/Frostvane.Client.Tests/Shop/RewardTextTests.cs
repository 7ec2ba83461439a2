using Frostvane.Client.Features.Shop.Sponsor;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Tests.Shop;

public class RewardTextTests
{
    [Theory]
    [InlineData(false, false, "(/COIN)250  (/DOLLAR)1500  0")]
    [InlineData(true, true, "(/BIGCOIN) +250  (/BIGDOLLAR) +1500  0")]
    public void RewardsReadInTheOrderOfTheirKeysTwoSpacesApart(bool plusSign, bool bigIcons, string expected)
    {
        // The keys, not the order in which they were added, give the order; a kind without an icon shows its amount.
        var rewards = new Dictionary<ushort, Reward>
        {
            [7] = new EnergyBoostReward(),
            [2] = new CashReward { Amount = 1500 },
            [1] = new CoinReward { Amount = 250 },
        };

        Assert.Equal(expected, TeamSponsors.Reward.ToString(rewards, plusSign, bigIcons));
    }
}
