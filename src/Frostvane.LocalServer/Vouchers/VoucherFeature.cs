using Frostvane.LocalServer.Clubs;
using Frostvane.LocalServer.Requests;
using Frostvane.LocalServer.Worlds;
using Answer = Frostvane.Protocol.Identifiers.NET.ClaimVoucherResponse.ResponseCode;

namespace Frostvane.LocalServer.Vouchers;

/// <summary>
/// Voucher codes from the balance file: each pays its coins and cash once to a club, until it expires. A code typed at
/// registration is only checked: a known code that has not expired is good.
/// </summary>
internal static class VoucherFeature
{
    public static void Register(Routes routes)
    {
        routes.On(ClientRequests.CLAIM_VOUCHER, ServerMessageType.CLAIM_VOUCHER, Claim);
        routes.On(ClientRequests.VALIDATE_VOUCHER, ServerMessageType.VALIDATE_VOUCHER, Validate);
    }

    private static void Validate(Request request)
    {
        var voucher = Find(request.Message.GetString(NET.RequestValidateVoucher.VOUCHER_CODE));
        Refusal.Unless(
            voucher is not null && Current(voucher, request.World.Now),
            NET.ResponseValidateVoucher.ResponseCode.INVALID_VOUCHER
        );
    }

    private static VoucherBalance.Voucher? Find(string? typed)
    {
        var code = typed?.Trim() ?? "";
        return VoucherBalance.Current.Codes.FirstOrDefault(each =>
            each.Code.Equals(code, StringComparison.OrdinalIgnoreCase)
        );
    }

    private static bool Current(VoucherBalance.Voucher voucher, DateTime now) =>
        voucher.Expires is not { } end || now < end;

    private static void Claim(Request request)
    {
        var world = request.World;
        var voucher =
            Find(request.Message.GetString(NET.ClaimVoucherRequest.VOUCHER_CODE))
            ?? throw new Refusal(Answer.INVALID_VOUCHER);
        Refusal.Unless(Current(voucher, world.Now), Answer.VOUCHER_EXPIRED);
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
