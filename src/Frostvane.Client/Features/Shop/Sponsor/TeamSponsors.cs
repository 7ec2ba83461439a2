using System.Globalization;
using System.Text;
using Frostvane.Client.UI.Localisation;
using RewardData = Frostvane.State.Model.Rewards.Reward;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>What the sponsors' rewards share with the screens that show rewards.</summary>
public static class TeamSponsors
{
    public static class Reward
    {
        /// <summary>A set of rewards as one line of icons and amounts.</summary>
        public static string ToString(
            IReadOnlyDictionary<ushort, RewardData> rewards,
            bool enabledPlusSign,
            bool bigType
        )
        {
            var text = new StringBuilder();
            foreach (var (_, reward) in rewards.OrderBy(entry => entry.Key))
            {
                if (text.Length > 0)
                    text.Append("  ");
                text.Append(TypeToStringUtility.RewardTypeString(reward.Type, bigType));
                if (enabledPlusSign && reward.Amount > 0)
                    text.Append(" +");
                text.Append(reward.Amount.ToString(CultureInfo.InvariantCulture));
            }
            return text.ToString();
        }
    }
}
