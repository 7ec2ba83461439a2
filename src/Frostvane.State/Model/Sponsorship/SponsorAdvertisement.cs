namespace Frostvane.State.Model.Sponsorship;

/// <summary>Keeps the sponsor's campaign, and rests for an hour after each definite answer about it.</summary>
public sealed class SponsorAdvertisement
{
    private static readonly TimeSpan Rest = TimeSpan.FromHours(1);

    /// <summary>The lookup in flight, which every caller that asks meanwhile waits for.</summary>
    private TaskCompletionSource<(bool, SponsorAdvertisementInformation?)>? taskCompletionSource;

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
        if (taskCompletionSource is not null)
            return taskCompletionSource.Task;
        return LookUpAsync(taskCompletionSource = new(), location);
    }

    private async Task<(bool, SponsorAdvertisementInformation?)> LookUpAsync(
        TaskCompletionSource<(bool, SponsorAdvertisementInformation?)> completion,
        byte location
    )
    {
        try
        {
            var (code, information) = await TeamRequests.RequestSponsorAdvertisementInformationAsync(location);
            taskCompletionSource = null;
            if (code is ResponseCode.SUCCEEDED or ResponseCode.REJECTED)
            {
                SponsorAdvertisementInformation = code == ResponseCode.SUCCEEDED ? information : null;
                NextAdvertisementCheck = Ambient.UtcNow + Rest;
            }
            completion.SetResult(Held);
        }
        catch (Exception exception)
        {
            // A request that could not be sent ends the lookup too, so that the next caller asks again.
            taskCompletionSource = null;
            completion.TrySetException(exception);
        }
        return await completion.Task;
    }
}
