using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Home.Notifications;

/// <summary>
/// The coach's message strip: a white card with the coach's face and the message, just below the row of the overlay
/// sheet's close and back buttons, which it must never cover while it waits for its tap.
/// </summary>
public static class NotificationBarLayout
{
    /// <summary>
    /// Above the screens, the bars and the overlay's sheet, whose pages send the requests that the coach answers
    /// (a refused offer); below every dialog, the sheet's own included, so that a dialog's dim layer covers it, and
    /// below the separate panels.
    /// </summary>
    public const int Depth = UI.Popups.PopupManagerLayout.Depth + 500;

    public const int Height = 240;

    /// <summary>How far below the window's top the shown strip's top edge stands.</summary>
    public const int ShownTop = UI.Popups.PopupManagerLayout.ButtonRowBottom + 10;

    public static NotificationBar Build(Node parent)
    {
        var holder = parent.Add(
            new Panel { Depth = Depth }
                .Fill()
                .Named("NotificationBar")
        );
        // The slide carries the card at its top and slides down by its own height, which leaves the shown card clear
        // below the sheet's buttons; only the card takes taps.
        var slider = holder.Add(
            new Widget().FillWidth().Top(-Height - 40).High(Math.Max(Height, ShownTop)).Named("CoachSlide")
        );
        var bar = slider.Add(
            Theme.Card(Height).CentreX().Top().Named("CoachMessage").With(card => card.Touchable = true)
        );
        var info = bar.Add(new Widget().Fill().Named("CoachInfo"));
        var face = info.Add(
            Theme.RoundIcon(MaterialIconKind.AccountTie, BLXColor.Blue, 160).Left(40).CentreY().Named("Coach")
        );
        var photo = face.Add(
            new TextureWidget { CornerRadius = 80 }
                .Fill()
                .Named("Photo")
        );
        var text = info.Add(
            Theme
                .Body("")
                .With(label => (label.MaxLines, label.SupportsMarkup) = (3, true))
                .Left(240)
                .Right(110)
                .FillHeight(30)
                .Aligned(TextAlignment.Left)
                .Named("Message")
        );
        info.Add(Theme.Icon(MaterialIconKind.ChevronRight, 80, Theme.MutedInk).Right(30).CentreY());
        var slide = slider.Attach(
            new TweenAnchor
            {
                AnchorType = TweenAnchor.AnchorSide.Top,
                from = Height + 40,
                to = -slider.Height,
                Duration = 0.3f,
                Curve = Curve.EaseOut,
            }
        );
        slide.Enabled = false;
        var component = holder.Attach(
            new NotificationBar
            {
                m_Label = text,
                m_CoachInfo = info,
                coachPicture = face,
                coachTexture = photo,
                m_ScrollPositionTweener = slide,
                m_Widget = bar,
            }
        );
        bar.Attach(new Button()).WhenClicked(component.OnClick);
        return component;
    }
}
