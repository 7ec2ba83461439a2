using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Answer = Frostvane.Protocol.Identifiers.NET.ClaimVoucherResponse.ResponseCode;

namespace Frostvane.LocalServer.Vouchers;

/// <summary>Voucher codes from the balance file: each pays its coins and cash once to a club, until it expires.</summary>
internal static class VoucherFeature
{
    public static void Register(Routes routes) =>
        routes.On(ClientRequests.CLAIM_VOUCHER, ServerMessageType.CLAIM_VOUCHER, Claim);

    private static void Claim(Request request)
    {
        var world = request.World;
        var typed = request.Message.GetString(NET.ClaimVoucherRequest.VOUCHER_CODE)?.Trim() ?? "";
        var voucher =
            VoucherBalance.Current.Codes.FirstOrDefault(each =>
                each.Code.Equals(typed, StringComparison.OrdinalIgnoreCase)
            ) ?? throw new Refusal(Answer.INVALID_VOUCHER);
        Refusal.Unless(voucher.Expires is not { } end || world.Now < end, Answer.VOUCHER_EXPIRED);
        var claims = world.Table<VoucherClaim>();
        var key = request.ClubId + ":" + voucher.Code.ToUpperInvariant();
        Refusal.Unless(claims.Find(key) is null, Answer.ALREADY_USED);
        claims[key] = new VoucherClaim { Id = key, Claimed = world.Now };

        var wallet = world.Table<Club>()[request.ClubId].Wallet;
        wallet.Coins += voucher.Coins;
        wallet.Cash += voucher.Cash;
        var paid = new[] { (RewardType.COIN, voucher.Coins), (RewardType.CASH, voucher.Cash) }.Where(reward =>
            reward.Item2 > 0
        );
        request.Answer.AddObjects(
            NET.ClaimVoucherResponse.REWARDS,
            paid,
            (reward, each) =>
                reward
                    .Add(NET.Rewards.Reward.REWARD_TYPE, each.Item1)
                    .Add(NET.Rewards.Reward.REWARD_AMOUNT, (int)each.Item2)
        );
    }
}

/// <summary>That a club has claimed a voucher, stored under the club's id and the code.</summary>
public sealed class VoucherClaim
{
    public required string Id { get; init; }
    public DateTime Claimed { get; init; }
}

/// <summary>The "vouchers" section of the balance file.</summary>
public sealed record VoucherBalance(List<VoucherBalance.Voucher> Codes)
{
    public static VoucherBalance Current => Balance.Section<VoucherBalance>("vouchers");

    /// <param name="Expires">None for a code that never expires.</param>
    public sealed record Voucher(string Code, long Coins, long Cash, DateTime? Expires);
}
