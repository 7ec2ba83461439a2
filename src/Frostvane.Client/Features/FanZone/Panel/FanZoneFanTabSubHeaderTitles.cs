using System.Globalization;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone.Panel;

/// <summary>The fan club's titles, in the world and in its region.</summary>
public sealed class FanZoneFanTabSubHeaderTitles : Component
{
    public required Label world { get; init; }
    public required Label region { get; init; }

    public void SetTitles(int world, int region)
    {
        this.world.Text = world.ToString(CultureInfo.InvariantCulture);
        this.region.Text = region.ToString(CultureInfo.InvariantCulture);
    }
}
