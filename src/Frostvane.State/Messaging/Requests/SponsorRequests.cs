/*
 * Sends the claim of a sponsor's reward and the signing of a sponsor, both through Send, so only
 * one request of each kind can wait for its answer at a time.
 */
namespace Frostvane.State.Messaging.Requests;

/// <summary>The requests about the club's sponsor.</summary>
public static class SponsorRequests
{
    public static void RequestClaimSponsorReward(Action<byte, Reward[]?>? callback) =>
        new BLXDatabase(ClientRequests.SPONSOR_REWARD).Send(
            ServerMessageType.SPONSOR_REWARD,
            callback,
            "Sponsor claim"
        );

    /// <summary>
    /// A sponsor id of 0 is left out, so the message then names no sponsor.
    /// </summary>
    public static void RequestSignSponsor(byte sponsorID, Action<byte, Sponsor?>? callback) =>
        new BLXDatabase(ClientRequests.SIGN_SPONSOR)
            .AddIfSet(NET.RequestSignSponsor.SPONSOR_ID, sponsorID)
            .Send(ServerMessageType.SIGN_SPONSOR, callback);

    public static Task<(byte Code, Sponsor? Value)> RequestSignSponsorAsync(byte sponsorID) =>
        Sending.ResultAsync<Sponsor?>(done => RequestSignSponsor(sponsorID, done));
}
