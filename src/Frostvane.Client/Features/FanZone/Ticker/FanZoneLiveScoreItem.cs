using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Ticker;

/// <summary>One game of the ticker: both sides with their odds, and the live banner while it is under way.</summary>
public sealed class FanZoneLiveScoreItem : Component
{
    public required Node liveBanner { get; init; }
    public required Label homeTeamNameLabel { get; init; }
    public required Label awayTeamNameLabel { get; init; }
    public required Label homeTeamValueLabel { get; init; }
    public required Label awayTeamValueLabel { get; init; }
    public required Label periodLabel { get; init; }

    private Widget? widget;
    private FanZoneLiveScoreItemData m_data;

    public bool IsLive => m_data.live;

    public Widget Widget => widget ??= Require<Widget>();

    public void Setup(FanZoneLiveScoreItemData data)
    {
        m_data = data;
        homeTeamNameLabel.Text = data.homeTeamName;
        awayTeamNameLabel.Text = data.awayTeamName;
        homeTeamValueLabel.Text = data.homeTeamValue;
        awayTeamValueLabel.Text = data.awayTeamValue;
        periodLabel.Text = data.period;
        liveBanner.ActiveSelf = data.live;
        // The item is as wide as its shown parts side by side.
        var width = Node
            .Children.Where(child => child.ActiveSelf && child.Box is Widget { Enabled: true })
            .Sum(child => ((Widget)child.Box!).Width);
        if (width > 0)
            Widget.Width = width;
    }
}
