/*
 * Checks over a real connection how the server answers voucher validation, and that validating
 * neither pays nor uses up a code. A newly founded club asks about good and bad codes, its coins
 * are compared with those it had before, and then one of the good codes is claimed.
 */
using Frostvane.LocalServer.Clubs;

namespace Frostvane.LocalServer.Tests.Vouchers;

public class VoucherTests
{
    private static BLXDatabase Validate(string code) =>
        new BLXDatabase(ClientRequests.VALIDATE_VOUCHER).Add(NET.RequestValidateVoucher.VOUCHER_CODE, code);

    [Fact]
    public async Task ARegistrationVoucherIsGoodWhileItIsKnownAndCurrentAndCheckingItPaysNothing()
    {
        await using var server = await TestServer.StartAsync();
        using var client = await server.ConnectAsync();
        var clubId = (await client.FoundAsync()).GetString(NET.ResponseLogin.TEAM_OBJECT_ID)!;
        // Reads the wallet in the server's world, afresh on each call, so the comparisons do not
        // depend on what an answer reports.
        long Coins() => server.Running.Game.Run(world => world.Table<Club>()[clubId].Wallet.Coins);
        var before = Coins();

        // The test clock stands after the end of the season's code.
        foreach (
            var (code, answer) in new[]
            {
                ("FROSTVANE", ResponseCode.SUCCEEDED),
                ("  frostvane ", ResponseCode.SUCCEEDED),
                ("SEASONONE", NET.ResponseValidateVoucher.ResponseCode.INVALID_VOUCHER),
                ("FROSTVANE2", NET.ResponseValidateVoucher.ResponseCode.INVALID_VOUCHER),
                ("", NET.ResponseValidateVoucher.ResponseCode.INVALID_VOUCHER),
            }
        )
            Assert.True(answer == await client.CodeOfAsync(Validate(code)), code);
        Assert.Equal(before, Coins());

        // The checked code still pays once when it is claimed.
        var claim = new BLXDatabase(ClientRequests.CLAIM_VOUCHER).Add(
            NET.ClaimVoucherRequest.VOUCHER_CODE,
            "FROSTVANE"
        );
        Assert.Equal(ResponseCode.SUCCEEDED, await client.CodeOfAsync(claim));
        // The code was validated twice above, in two spellings; a gain of exactly 25 shows that
        // neither check spent it or paid for it.
        Assert.Equal(before + 25, Coins());
    }
}
