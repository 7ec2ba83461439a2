/*
 * Books sponsor answers into the shared sponsor record on success, and hands the requester the
 * rewards just claimed or the record itself.
 */
namespace Frostvane.State.Answers.Economy;

/// <summary>Applies the signing of a sponsor and the claim of its rewards.</summary>
public sealed class SponsorResponseManager : ResponseManager
{
    public SponsorResponseManager()
    {
        AddQuery(ServerMessageType.SPONSOR_REWARD, SponsorRewardResponse);
        AddQuery(ServerMessageType.SIGN_SPONSOR, HandleSignSponsorResponse);
    }

    private static Reward[] SponsorRewardResponse(BLXDatabase message, ResponseData request)
    {
        var sponsor = DataCollection.Sponsor;
        sponsor.ClaimedRewardsUpdate(message);
        // Copied before ApplyRewards runs, so the requester's array stays as it was, whatever
        // applying does to the stored collection.
        Reward[] rewards = [.. sponsor.ClaimedRewards];
        sponsor.ApplyRewards();
        return rewards;
    }

    private static Sponsor HandleSignSponsorResponse(BLXDatabase message, ResponseData request)
    {
        DataCollection.Sponsor.Update(message);
        // An answer without pack information leaves the shop untouched.
        if (message.GetObject(NET.wSponsorInformation.CARD_PACK_INFORMATION) is { } pack)
            DataCollection.Shop.UpdatePackInformation(pack);
        return DataCollection.Sponsor;
    }
}
