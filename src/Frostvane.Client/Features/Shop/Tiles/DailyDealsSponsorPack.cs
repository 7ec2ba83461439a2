using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Engine.Nodes;
using Frostvane.State;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>Keeps the sponsor tile of the daily deals claimable exactly while a sponsor reward waits.</summary>
/// <remarks>
/// Nothing posts a timeline event when the reward comes due, so the tile also chooses again once the sponsor's next
/// reward time has passed on the server clock.
/// </remarks>
public sealed class DailyDealsSponsorPack : Component, ITimedEventHandler
{
    private bool shownAvailable;

    public DailyDealsCard? sponsorCard { get; set; }

    public void ChooseState()
    {
        shownAvailable = DailyDealsCard.CanGetSponsor();
        sponsorCard?.SetSponsorState();
    }

    public void HandleEvent(TimedEventType type, object? data) => ChooseState();

    protected override void Awake() =>
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.DailyRewardAvailable, this);

    protected override void Start() => ChooseState();

    protected override void OnEnable() => ChooseState();

    protected override void Update()
    {
        if (sponsorCard is not null && DataCollection.Sponsor.RewardIsAvailable != shownAvailable)
            ChooseState();
    }

    protected override void OnDestroy() =>
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.DailyRewardAvailable, this);
}
