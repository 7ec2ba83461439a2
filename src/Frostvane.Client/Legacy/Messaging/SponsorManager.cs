/*
 * Sends the older requests to claim a sponsor reward and to sign a sponsor, each through its own
 * message manager with the caller's sender and callback. It also holds two sponsor tables, which
 * Clear empties, and Init registers it for the daily-reward event of the timeline.
 */
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Wire;
using Frostvane.State.Model.Sponsorship;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older sponsor requests and the sponsors on offer.</summary>
public sealed class SponsorManager : IMessageManager, ITimedEventHandler
{
    public BaseMessageManager SponsorRewardManager { get; } =
        new(ClientRequests.SPONSOR_REWARD, NET.Default.RESPONSE_CODE);
    public BaseMessageManager SignSponsorManager { get; } = new(ClientRequests.SIGN_SPONSOR, NET.Default.RESPONSE_CODE);

    // By sponsor id; a sponsor's contract is the club's one sponsor record.
    public Dictionary<byte, Sponsor> AvailableSponsors { get; } = [];
    public Dictionary<byte, Sponsor> Sponsors { get; } = [];

    /// <summary>
    /// Subscribes only if the timeline component exists at this moment; otherwise the call is
    /// skipped without a retry, so the component has to be there first.
    /// </summary>
    public void Init() => MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.DailyRewardAvailable, this);

    public void HandleEvent(TimedEventType type, object? data) { }

    public void ClaimReward(object? sender, Action<BLXDatabase?, byte>? callback = null) =>
        SponsorRewardManager.SendRequest(new BLXDatabase(ClientRequests.SPONSOR_REWARD), callback, false, sender);

    public void SignSponsor(string sponsorID, object? senderID, Action<BLXDatabase?, byte>? callback = null) =>
        SignSponsorManager.SendRequest(
            new BLXDatabase(ClientRequests.SIGN_SPONSOR).Add(0, sponsorID),
            callback,
            false,
            senderID
        );

    public Sponsor? AddOrUpdateSponsor(IBLXObject sponsor) => null;

    public void AddOrUpdateAvailableSponsors(BLXObjectArray sponsors) { }

    public void Clear()
    {
        // Both tables are emptied in place, so code that holds a reference to either sees it
        // become empty too.
        AvailableSponsors.Clear();
        Sponsors.Clear();
    }
}
