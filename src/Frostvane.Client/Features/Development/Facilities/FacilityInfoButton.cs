using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>The header's info button, on the picture's corner: it explains the building.</summary>
public static class FacilityInfoButton
{
    public static InfoButton Add(FacilityHeader header, string titleKey, string textKey)
    {
        var button = Theme.IconButton(MaterialIconKind.InformationVariantCircle, Colour.White, 84);
        header.facilityTexture.Node.Add(button.Node);
        button.Node.Require<Widget>().Right(-24).Top(-24);
        button.Node.Name = "FacilityInfo";
        var info = button.Node.Attach(new InfoButton());
        InfoButton.EnableInfoButton(info, titleKey, textKey, null, TextAlignment.Left, true);
        header.infoButton = info;
        return info;
    }
}
