using Frostvane.Client.Content.Bundles;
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
    /// <summary>
    /// The button with the building's title and text; its picture, when the building has one, is set as it arrives.
    /// </summary>
    public static InfoButton Add(
        FacilityHeader header,
        string titleKey,
        string textKey,
        Func<QVImageLoader, string>? picture = null
    )
    {
        var button = Theme.IconButton(MaterialIconKind.InformationVariantCircle, Colour.White, 84);
        header.facilityTexture.Node.Add(button.Node);
        button.Node.Require<Widget>().Right(-24).Top(-24);
        button.Node.Name = "FacilityInfo";
        var info = button.Node.Attach(new InfoButton());
        InfoButton.EnableInfoButton(info, titleKey, textKey, null, TextAlignment.Left, true);
        header.infoButton = info;
        if (picture is not null)
            _ = LoadPictureAsync(info, picture);
        return info;
    }

    private static async Task LoadPictureAsync(InfoButton info, Func<QVImageLoader, string> picture)
    {
        if (QVImageLoader.Instance is not { } loader)
            return;
        info.texture = await loader.GetTextureAsync(picture(loader));
    }
}
