using Frostvane.Client.Features.FanZone.Panel;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.State;

namespace Frostvane.Client.Features.FanZone.Ticker;

/// <summary>
/// The odds ticker of the fan zone: a row of the feed's games, live ones first, above a bar with the sponsor's register
/// button. Items come from the loader on its own thread and are added here, one frame at a time.
/// </summary>
public sealed class FanZoneLiveScoreHeader : Component
{
    public required ScrollView scrollView { get; init; }
    public required Table table { get; init; }
    public required Func<FanZoneLiveScoreItem> liveScoreItemArchetype { get; init; }
    public required Sprite background { get; init; }
    public required Sprite lowerBar { get; init; }
    public required Node registerButton { get; init; }

    private readonly Lock queueLock = new();
    private readonly Queue<FanZoneLiveScoreItemData> dataQueue = new();
    private bool recalculateTableWidth;
    private bool relayoutNextFrame;
    private bool isInitialized;

    public List<FanZoneLiveScoreItem> components { get; } = [];

    protected override void Start()
    {
        background.Colour = BLXColor.LightGray;
        if (isInitialized)
            return;
        isInitialized = true;
        StartTasklet(Load());
        if (FanZonePanelCreator.HasOddsSponsor() && registerButton.GetComponent<Button>() is { } button)
            button.WhenClicked(RegisterNow);
    }

    private IEnumerator<Engine.Tasklets.Wait> Load()
    {
        yield return Engine.Tasklets.Wait.For(FanZoneLiveScoreLoader.Parse(EnqueueData));
    }

    /// <summary>The loader's callback, on its thread: the item waits for the next frame.</summary>
    public void EnqueueData(FanZoneLiveScoreItemData data)
    {
        lock (queueLock)
            dataQueue.Enqueue(data);
        // The window may rest between frames; the item needs one.
        Stage.RequestFrame();
    }

    public void RegisterNow()
    {
        if (FanZonePanelCreator.HasOddsSponsor())
            _ = Ads.Tracking.Utilities.CallEventsAsync(
                DataCollection.Sponsor.Events,
                Protocol.Codes.Analytics.TriggerLocation.LIVE_ODDS
            );
    }

    protected override void Update()
    {
        if (recalculateTableWidth)
        {
            recalculateTableWidth = false;
            // A table without a widget of its own is measured by what it holds.
            if (table.Node.Box is Widget row)
                row.Width = table.Node.Children.Sum(child => (child.Box as Widget)?.Width ?? 0);
        }
        if (relayoutNextFrame && Node.ActiveInTree)
        {
            relayoutNextFrame = false;
            table.Reposition();
            recalculateTableWidth = true;
        }
        while (Next() is { } data)
            Add(data);
    }

    protected override void OnDestroy() => FanZoneLiveScoreLoader.onDataLoaded -= EnqueueData;

    private FanZoneLiveScoreItemData? Next()
    {
        lock (queueLock)
            return dataQueue.TryDequeue(out var data) ? data : null;
    }

    private void Add(FanZoneLiveScoreItemData data)
    {
        var item = liveScoreItemArchetype();
        item.Setup(data);
        components.Add(item);
        Runtime.EngineUtilities.AddExistingChild(table.Node, item.Node);
        if (item.IsLive)
            item.Node.SetAsFirstSibling();
        else
            item.Node.SetAsLastSibling();
        table.Columns = components.Count;
        relayoutNextFrame = true;
    }
}
