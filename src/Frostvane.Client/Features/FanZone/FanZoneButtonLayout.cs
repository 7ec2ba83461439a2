using Frostvane.Engine.Layout;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.FanZone;

/// <summary>The fan zone's button: a scarf whose three stripes take the colours of the club's fan club.</summary>
public static class FanZoneButtonLayout
{
    public const int Size = 110;

    /// <summary>Adds the button to a row of the home screen's header, left of its other buttons.</summary>
    public static FanZoneInstantiate Add(Widget parent, int right, int top)
    {
        var root = parent.Add(
            new Widget { Touchable = true }
                .Sized(Size)
                .Right(right)
                .Top(top)
                .Named("FanZoneButton")
        );
        root.Add(new Sprite("fanzone_scarf") { Fit = PictureFit.Contain }.Fill(4));
        Sprite Stripe(int left) =>
            root.Add(
                new Sprite("fanzone_stripe") { Fit = PictureFit.Stretch }
                    .Left(left)
                    .Top(24)
                    .Sized(20, 30)
                    .Named("FanZoneStripe")
            );
        var entry = root.Attach(
            new FanZoneInstantiate
            {
                stripe1 = Stripe(30),
                stripe2 = Stripe(45),
                stripe3 = Stripe(60),
            }
        );
        foreach (var stripe in new[] { entry.stripe1, entry.stripe2, entry.stripe3 })
            stripe.SetActive(false);
        root.Attach(new Button()).WhenClicked(entry.OnClick);
        return entry;
    }
}
