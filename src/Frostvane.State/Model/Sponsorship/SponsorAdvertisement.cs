namespace Frostvane.State.Model.Sponsorship;

/// <summary>Keeps the sponsor's campaign, and rests for an hour after each definite answer about it.</summary>
public sealed class SponsorAdvertisement
{
    private static readonly TimeSpan Rest = TimeSpan.FromHours(1);

    private Task<(bool, SponsorAdvertisementInformation?)>? lookup;

    /// <summary>On the device clock.</summary>
    public DateTime NextAdvertisementCheck { get; set; }
    public SponsorAdvertisementInformation? SponsorAdvertisementInformation { get; set; }

    private (bool, SponsorAdvertisementInformation?) Held =>
        (SponsorAdvertisementInformation is not null, SponsorAdvertisementInformation);

    public Task<(bool Found, SponsorAdvertisementInformation? Information)> TryGetSponsorAdvertisementInformationAsync(
        byte location
    )
    {
        if (Ambient.UtcNow < NextAdvertisementCheck)
            return Task.FromResult(Held);
        return lookup is { IsCompleted: false } ? lookup : lookup = LookUpAsync(location);
    }

    private async Task<(bool, SponsorAdvertisementInformation?)> LookUpAsync(byte location)
    {
        var (code, information) = await TeamRequests.RequestSponsorAdvertisementInformationAsync(location);
        if (code is ResponseCode.SUCCEEDED or ResponseCode.REJECTED)
        {
            SponsorAdvertisementInformation = code == ResponseCode.SUCCEEDED ? information : null;
            NextAdvertisementCheck = Ambient.UtcNow + Rest;
        }
        return Held;
    }
}
