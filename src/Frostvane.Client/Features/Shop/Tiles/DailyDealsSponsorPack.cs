using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Shop.Tiles;

/// <summary>Lets the sponsor tile of the daily deals choose its state again when the timeline says a sponsor
/// reward is available, without a rebuild of the section.</summary>
public sealed class DailyDealsSponsorPack : Component, ITimedEventHandler
{
    public DailyDealsCard? sponsorCard { get; set; }

    public void ChooseState() => sponsorCard?.SetSponsorState();

    public void HandleEvent(TimedEventType type, object? data) => ChooseState();

    protected override void Awake() =>
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.DailyRewardAvailable, this);

    protected override void Start() => ChooseState();

    protected override void OnEnable() => ChooseState();

    protected override void OnDestroy() =>
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.DailyRewardAvailable, this);
}
