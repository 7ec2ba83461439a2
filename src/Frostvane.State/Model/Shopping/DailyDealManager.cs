namespace Frostvane.State.Model.Shopping;

/// <summary>Keeps the daily deals and asks the server for new ones only once they have expired.</summary>
public sealed class DailyDealManager
{
    /// <summary>The code of the awaitable form when it sent nothing and answers with the deals held.</summary>
    public const byte NothingSent = 1;

    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(10);

    private readonly RequestMessageSpamProtection<byte, DailyDeals?> refreshDailyDealsSpamProtection = new(null);
    private TaskCompletionSource<(byte, DailyDeals?)>? taskCompletionSource;
    private DateTime nextRequest;

    public DailyDeals DailyDeals { get; set; } = new();

    private bool IsCurrent => DateTimeServer.UtcNow < DailyDeals.ExpirationTime;

    public void RequestDailyDeals(Action<byte, DailyDeals?>? callback)
    {
        if (!IsCurrent)
        {
            refreshDailyDealsSpamProtection.SendRequest(ShopRequests.RequestRefreshDailyDeals, callback);
            return;
        }

        try
        {
            callback?.Invoke(ResponseCode.SUCCEEDED, DailyDeals);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    public Task<(byte Code, DailyDeals? Deals)> RequestDailyDealsAsync()
    {
        if (IsCurrent || DateTimeServer.UtcNow < nextRequest)
            return Task.FromResult<(byte, DailyDeals?)>((NothingSent, DailyDeals));
        if (taskCompletionSource is not null)
            return taskCompletionSource.Task;

        var started = taskCompletionSource = new();
        ShopRequests.RequestRefreshDailyDeals(
            (code, deals) =>
            {
                // Stamped on the clock that it is compared with: a device clock that is off would make the pause
                // nothing or hours.
                nextRequest = DateTimeServer.UtcNow + Pause;
                taskCompletionSource = null;
                started.SetResult((code, deals));
            }
        );
        return started.Task;
    }

    public void BuyDailyDeal(
        byte dealIndex,
        DateTime dealExpirationTime,
        Action<byte, (Reward? Reward, DailyDeals? Deals)>? callback
    ) => ShopRequests.RequestBuyDailyDeal(dealIndex, dealExpirationTime, callback);
}
