using Frostvane.Client.Features.Onboarding.Stages;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Popups;

/// <summary>The popup page: a light card with a head over its pages, or the whole screen for a separate panel.</summary>
public static class ModularPanelLayout
{
    private const int SheetCorner = 60;

    private const int MentorSide = 300;
    private const int MentorBottom = 270;

    // His head and raised arm: a square of the 1000 by 560 picture, in fractions from its bottom left corner.
    private static readonly Bounds s_mentorWindow = new(new(0.06f, 0.107f), new(0.5f, 0.893f));

    // The panels' own faint patterns. The frost lines have a name of their own: under the name of the shop's ice, the
    // panel drew that full-strength picture, which the shop and the other screens tone down themselves.
    private static readonly string[] s_patterns = ["pattern_frost", "pattern_hexagons", "pattern_stripes"];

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
        // The mentor looks on from a ringed round frame low on the left, clear of the foot's reward and button: the
        // frame shows him cheering, cut from his picture with the cup, which loads the first time a panel shows him.
        // Where no picture can be had (a weak device), neither he nor his ring shows.
        var mentor = root.Add(
            new TextureWidget { CornerRadius = MentorSide / 2f, Window = s_mentorWindow }
                .Sized(MentorSide)
                .Bottom(MentorBottom)
                .Left(Theme.Margin)
                .Named("Mentor")
                .Hidden()
        );
        var ring = mentor.Add(
            new TextureWidget
            {
                PlainWhenEmpty = true,
                StrokeWidth = 8,
                CornerRadius = MentorSide / 2f,
            }
                .Fill()
                .Named("MentorRing")
                .Hidden()
        );
        mentor.Node.Attach(
            new MentorPicture
            {
                picture = mentor,
                frame = ring,
                name = loader => loader.QVStartSocialLeagueCups,
            }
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
