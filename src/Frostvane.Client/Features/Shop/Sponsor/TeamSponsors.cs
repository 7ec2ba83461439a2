using System.Globalization;
using System.Text;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;
using RewardData = Frostvane.State.Model.Rewards.Reward;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>What the sponsors' rewards share with the screens that show rewards.</summary>
public static class TeamSponsors
{
    /// <summary>Whether the club has a sponsor.</summary>
    /// <remarks>The state always holds one sponsor record, made anew at every reset, so a club without a sponsor
    /// holds a record that the server never filled: the standard sponsor's id, 0, and no reward time. A contract
    /// with the standard sponsor itself still has a reward time.</remarks>
    public static bool HasSponsor(State.Model.Sponsorship.Sponsor sponsor) =>
        sponsor.SponsorID != Sponsors.BLX_STANDARD || sponsor.NextRewardTime != default;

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
