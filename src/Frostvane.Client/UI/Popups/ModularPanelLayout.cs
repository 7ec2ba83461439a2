using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>The popup page: a light card with a head over its pages, or the whole screen for a separate panel.</summary>
public static class ModularPanelLayout
{
    private const int SheetCorner = 60;

    private static readonly string[] s_patterns = ["pattern_ice", "pattern_hexagons", "pattern_stripes"];

    public static ModularPanel Build(bool sheet)
    {
        var gap = sheet ? Theme.SheetTopGap : 0;
        var root = new Panel().Named("ModularPanel");
        var colour = root.Add(
            new TextureWidget
            {
                PlainWhenEmpty = true,
                Touchable = true,
                CornerRadius = sheet ? SheetCorner : 0,
            }
                .Tinted(BLXColor.LightGray)
                .FillWidth()
                .Top(gap)
                .Bottom(sheet ? -SheetCorner : 0)
                .Named("BackgroundColor")
        );
        // A picture behind the pages fills the sheet up to its rounded top, as its colour does.
        var window = root.Add(
            new Panel { Clipping = Clipping.Clip, CornerRadius = sheet ? SheetCorner : 0 }
                .FillWidth()
                .Top(gap)
                .Bottom(sheet ? -SheetCorner : 0)
                .Named("BackgroundWindow")
        );
        var texture = window.Add(
            new TextureWidget { Fit = PictureFit.Cover }
                .Fill()
                .Named("BackgroundTexture")
        );
        texture.Attach(new ImageKeepAspect()).Enabled = false;
        var mentor = root.Add(
            new TextureWidget { Fit = PictureFit.Contain }
                .Sized(700)
                .Bottom()
                .Right()
                .Named("Mentor")
                .Hidden()
        );
        var head = root.Add(ModularDialogLayout.Head().FillWidth().Top(gap));
        return root.Attach(
            new ModularPanel
            {
                m_TopDialog = head,
                m_ModularScrollArchetype = ModularDialogLayout.Page,
                m_BackgroundColor = colour,
                m_BackgroundTexture = texture,
                m_BackgroundPatterns = [.. s_patterns.Select(ArtLibrary.Shared.Find).OfType<Picture>()],
                quillonVaskoImage = mentor,
            }
        );
    }
}
