using Frostvane.Client.Content.Bundles;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;

namespace Frostvane.Client.Features.Development.Facilities;

/// <summary>Builds a building's screen: its header on the first page, the upgrade page behind it.</summary>
public static class FacilityScreens
{
    /// <summary>
    /// A building's panel with its header, and the header's info button, on top; the caller adds the pages and opens it.
    /// A building with its own info picture names it; with a header colour, the head dialog and the panel take the
    /// header's background picture in that tint.
    /// </summary>
    public static (ModularPanel Panel, FacilityHeader Header)? CreateWithInfo(
        string name,
        string infoTitleKey,
        string infoTextKey,
        Func<QVImageLoader, string>? infoPicture = null,
        Colour? headerBackgroundColor = null
    )
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = name;
        panel.HeadDialog.UseDefaultSpacers(false, false);
        var header = FacilityLayouts.Header();
        if (headerBackgroundColor is { } tint)
        {
            panel.HeadDialog.SetBackgroundTexture(header.backgroundTexture, false, tint);
            panel.SetBackgroundTexture(header.backgroundTexture, false, tint);
        }
        else
            panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.AddExistingWidget(header.Node, true);
        FacilityInfoButton.Add(header, infoTitleKey, infoTextKey, infoPicture);
        return (panel, header);
    }

    /// <summary>A page under the header that stays when one of its buttons is pressed.</summary>
    public static ModularDialog StayingPage(ModularPanel panel)
    {
        var page = panel.AddDialog(false);
        page.DestroyOnClick = false;
        page.UseDefaultSpacers(false, true);
        page.AddSpacer(50);
        return page;
    }

    public static ModularPanel? Create(byte buildingType, string titleKey, string name)
    {
        if (PopupManager.CreatePanel(true, true) is not { } panel)
            return null;
        panel.Node.Name = name;
        panel.SetBackgroundGradient(BLXColor.TopGradientBlue, BLXColor.BottomGradientBlue);
        panel.HeadDialog.UseDefaultSpacers(false, false);
        var page = panel.AddDialog(false);
        var header = FacilityLayouts.Header();
        page.AddExistingWidget(header.Node);
        page.AddSpacer(100);

        var upgrader = panel.Node.Attach(new FacilityUpgrader { header = header });
        header.CreateFacilityPanel(buildingType);
        header.SetFacilityTitle(titleKey);
        upgrader.Setup(buildingType);
        PopupManager.SetCurrentPanel(panel);
        return panel;
    }
}
