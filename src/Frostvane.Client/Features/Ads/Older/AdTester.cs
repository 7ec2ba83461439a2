/*
 * Builds a row of four buttons that drive AdManager, then hides itself on waking, so something
 * else must activate the node before it can be used.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Ads.Older;

/// <summary>A panel for trying the older path by hand: initialise, load, refresh and show. It starts hidden.</summary>
public sealed class AdTester : Component
{
    public static AdTester Build(Node parent)
    {
        var root = parent.Add(new Widget().Sized(1200, 200).Named("AdTester"));
        // Buttons are 280 wide and start 300 apart, leaving gaps of 20; the last ends at 1180 of
        // 1200.
        var initialize = root.Add(Theme.Button("Initialize", width: 280).Left(0).CentreY());
        var load = root.Add(Theme.Button("Load", width: 280).Left(300).CentreY());
        var refresh = root.Add(Theme.Button("Refresh", width: 280).Left(600).CentreY());
        var show = root.Add(Theme.Button("Show", width: 280).Left(900).CentreY());
        // The manager is looked up at each click, so the panel may be built first; without a
        // manager a click does nothing.
        initialize.WhenClicked(() => AdManager.Instance?.Initialize());
        load.WhenClicked(() => AdManager.Instance?.LoadRewardedAdvertisement());
        refresh.WhenClicked(() => AdManager.Instance?.RefreshRewardedAdvertisement());
        show.WhenClicked(() => AdManager.Instance?.ActiveAdvertisement?.Show(""));
        return root.Attach(new AdTester());
    }

    protected override void Awake() => Node.SetActive(false);
}
