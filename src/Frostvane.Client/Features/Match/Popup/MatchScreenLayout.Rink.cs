using Frostvane.Client.Features.Match.Playback;
using Frostvane.Client.Features.Match.Rink;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;
using Material.Icons;

namespace Frostvane.Client.Features.Match.Popup;

// The rink page: the shoot-out's shooter card, the goal flashes, the break's period board, the energy bars and the statistic rows.
public static partial class MatchScreenLayout
{
    /// <summary>
    /// A player's live icon: his jersey's back, across whose shoulders a long name shrinks, or on a small icon, where
    /// it could not shrink enough, is cut short.
    /// </summary>
    public static liveIcon LiveIcon(Node parent, int width)
    {
        var jersey = IdentityLayout.Jersey(parent, width);
        if (jersey.nameLabel is { } backName)
        {
            if (width < 160)
            {
                backName.FontSize = width * 17 / 100;
            }
            else
            {
                backName.Overflow = TextOverflow.Shrink;
            }

            backName.Wide(width * 88 / 100).High((int)MathF.Ceiling(backName.FontSize * 1.4f));
        }

        return jersey.Node.Attach(new liveIcon { jerseyDisplayer = jersey, playerNumberLabel = jersey.numberLabel });
    }

    /// <summary>How wide a jersey icon stands on the rink, and how long it takes to grow in and to fade out.</summary>
    public const int RinkIconWidth = 140;
    public const float MarkerGrowTime = 0.15f;
    public const float MarkerFadeTime = 0.25f;

    /// <summary>
    /// The rink's markers over the ice: jersey icons that grow in, glows and pucks on the layer, and name badges on a
    /// panel above it, so that a badge is never hidden by the icons.
    /// </summary>
    public static liveEventHandler RinkEvents(Widget layer, Widget rink)
    {
        var labels = rink.Add(new Widget().Sized(RinkWidth, RinkHeight).CentreX().Top().Named("RinkLabels"));
        return layer.Attach(
            new liveEventHandler
            {
                jersey = parent =>
                {
                    var icon = LiveIcon(parent, RinkIconWidth);
                    icon.Node.Name = "RinkMarker";
                    Fades(icon.Node);
                    icon.Node.Attach(
                        new TweenScale
                        {
                            From = new(0.1f),
                            To = System.Numerics.Vector2.One,
                            Duration = MarkerGrowTime,
                        }
                    );
                    return icon;
                },
                glow = parent =>
                {
                    var shine = parent.Add(new DrawnWidget(DrawGlow).Sized(GlowSize, GlowSize).Named("RinkGlow"));
                    Fades(shine.Node);
                    return shine;
                },
                puckArchetype = parent =>
                    parent.Add(new DrawnWidget(DrawPuck).Sized(PuckSize, PuckSize).Named("RinkPuck")),
                playerLabelArchetype = parent =>
                {
                    var badge = MatchPlayer.Build(parent.Require<Widget>(), 220, 56);
                    Fades(badge.Node);
                    return badge;
                },
                labelPanel = labels,
                iceSize = new(RinkWidth, RinkHeight),
            }
        );
    }

    // A marker fades out when it leaves.
    private static void Fades(Node marker) =>
        marker.Attach(
            new TweenAlpha
            {
                From = 1,
                To = 0,
                Duration = MarkerFadeTime,
            }
        );

    private const int GlowSize = 220;
    private const int PuckSize = 44;

    private static void DrawGlow(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect box)
    {
        var centre = new SkiaSharp.SKPoint(box.MidX, box.MidY);
        using var glow = new SkiaSharp.SKPaint
        {
            IsAntialias = true,
            Shader = SkiaSharp.SKShader.CreateRadialGradient(
                centre,
                box.Width / 2,
                [new SkiaSharp.SKColor(255, 236, 150, 204), new SkiaSharp.SKColor(255, 236, 150, 0)],
                SkiaSharp.SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawCircle(centre, box.Width / 2, glow);
    }

    private static void DrawPuck(SkiaSharp.SKCanvas canvas, SkiaSharp.SKRect box)
    {
        using var shadow = new SkiaSharp.SKPaint { IsAntialias = true, Color = new SkiaSharp.SKColor(0, 0, 0, 60) };
        using var puck = new SkiaSharp.SKPaint { IsAntialias = true, Color = new SkiaSharp.SKColor(0x11, 0x11, 0x11) };
        var radius = RinkWidth * 0.022f;
        canvas.DrawCircle(box.MidX, box.MidY + 3, radius * 1.1f, shadow);
        canvas.DrawCircle(box.MidX, box.MidY, radius, puck);
    }

    /// <summary>The shoot-out's shooter: his jersey's back with number and name, and a name badge beneath.</summary>
    private static LiveEventAnimationHandler ShooterCard(Widget rink)
    {
        var card = rink.Add(new Widget().Sized(240, 270).CentreX().Top().Named("PenaltyShotIcon"));
        var icon = LiveIcon(card.Node, 190);
        var jersey = icon.jerseyDisplayer!;
        jersey.Node.Require<Widget>().CentreX().Top();
        var badge = MatchPlayer.Build(card, 240, 64);
        badge.background.CentreX().Bottom();
        card.SetActive(false);
        return rink.Attach(
            new LiveEventAnimationHandler
            {
                penaltyShotIcon = card,
                jersey = jersey,
                shooterIcon = icon,
                badge = badge,
                iceSize = new System.Numerics.Vector2(RinkWidth, RinkHeight),
            }
        );
    }

    /// <summary>How far the puck slides from the centre dot to the side that wins the opening face-off.</summary>
    public const int FaceOffDraw = 170;

    /// <summary>
    /// The opening face-off of a period: the puck drops onto the centre dot and the winner draws it back into his own
    /// half (the home side defends the upper end, where its net stands). Its clips are "FaceOff", "FaceOffHome" and "FaceOffGuest".
    /// </summary>
    private static Animator FaceOff(Widget rinkLayer, Widget host)
    {
        var (scale, alpha, slide) = (1f, 0f, 0f);
        DrawnWidget? puck = null;
        puck = rinkLayer.Add(new DrawnWidget(
                (canvas, box) =>
                {
                    if (alpha <= 0)
                    {
                        return;
                    }

                    var radius = RinkWidth * 0.022f;
                    using var shadow = new SkiaSharp.SKPaint
                    {
                        IsAntialias = true,
                        Color = new SkiaSharp.SKColor(0, 0, 0, (byte)(60 * alpha)),
                    };
                    using var paint = new SkiaSharp.SKPaint
                    {
                        IsAntialias = true,
                        Color = new SkiaSharp.SKColor(0x11, 0x11, 0x11, (byte)(255 * alpha)),
                    };
                    // The shadow stays on the ice while the puck falls onto it from above.
                    canvas.DrawCircle(box.MidX, box.MidY, radius * 1.15f, shadow);
                    canvas.DrawCircle(box.MidX, box.MidY - (scale - 1) * 40, radius * scale, paint);
                }
            ).Sized(120, 160).CentreX().CentreY().Named("FaceOffPuck"));
        Action<float> Set(Action<float> part) =>
            value =>
            {
                part(value);
                puck.CentreY((int)slide);
                puck.Redraw();
            };

        AnimationClip Drop(string name, int towards, float length) =>
            new AnimationClip(name, length) { Next = "Idle" }
                .Track(Set(value => scale = value), (0, 1.8f), (0.3f, 1f))
                .Track(Set(value => alpha = value), (0, 0), (0.15f, 1), (length - 0.3f, 1), (length, 0))
                .Track(Set(value => slide = value), (0, 0), (0.35f, 0), (length - 0.3f, towards));
        // The animator stands on the event handler's node, which plays it.
        var animator = host.Attach(
            new Animator(
                new AnimationClip("Idle").Track(Set(value => (scale, alpha, slide) = (1, value, 0)), (0, 0)),
                Drop("FaceOff", 0, 0.8f),
                Drop("FaceOffHome", FaceOffDraw, 1.4f),
                Drop("FaceOffGuest", -FaceOffDraw, 1.4f)
            )
            {
                DefaultClip = "Idle",
            }
        );
        // The side's trigger comes with "FaceOff" and wins over it; "FaceOff" alone only drops the puck.
        return animator
            .On("FaceOffHome", "FaceOffHome")
            .On("FaceOffGuest", "FaceOffGuest")
            .On("FaceOff", "FaceOff", from: "Idle");
    }

    // The banner stands over the net that the puck went into, in the rink's red, while the board above flashes in the
    // scoring club's colour, which may be a red too: in its side's red the banner melted into both. A dark banner
    // ringed in its side's colour reads on the net and beside any club's colour.
    private static Sprite GoalFlash(Colour side)
    {
        var flash = Theme.Shape(Card.WithAlpha(0.96f), 36).Sized(520, 110).CentreX();
        flash.Add(Theme.Shape(side, 36).With(rim => rim.StrokeWidth = 8).Fill().Named("GoalRim"));
        flash
            .Add(Theme.Text("", 70, FontFace.Black, Colour.White).Centre().UpperCase())
            .Attach(new TranslationLabel("match_events.goal_headline"));
        return flash;
    }

    private static (Node, PeriodSummary) PeriodSummaryBox(Node rink)
    {
        var box = rink.Add(Theme.Shape(Card.WithAlpha(0.94f), 36).Sized(760, 600).Centre().Named("PeriodSummary"));
        var group = PeriodLayout.Group(760, true);
        box.Node.Add(group.Node);
        group.Require<Box>().CentreX().Top(10);
        var empty = box.Add(Theme.Small("", Theme.MutedWhite).CentreX().Top(170).Named("NoGoals"));
        empty.Attach(new TranslationLabel("match_events.no_goals"));
        var view = box.Attach(new PeriodSummary { periodObject = group, emptyLabel = empty.Node });
        box.Node.SetActive(false);
        return (box.Node, view);
    }

    private static MatchEnergyBars EnergyBars(Node parent, bool home)
    {
        var column = parent.Add(new Widget().Sized(200, 420).Named(home ? "HomeEnergy" : "GuestEnergy"));
        if (home)
        {
            column.Left(40).Top(40);
        }
        else
        {
            column.Right(40).Top(40);
        }

        var tint = home ? Home : Guest;
        var fillings = new Sprite[4];
        for (var line = 0; line < 4; line++)
        {
            column
                .Add(Theme.Text("", 34, FontFace.Bold, Colour.White).Left().Top(line * 90).UpperCase())
                .Attach(new TranslationLabel("team.line"))
                .SetDynamicValue("number", line + 1);
            // The statistic rows' dark groove, which sets off a dark jersey colour as well as a light one.
            var track = column.Add(
                Theme.Shape(Colour.Black.WithAlpha(0.4f), 9).Left().Top(line * 90 + 46).Sized(180, 18)
            );
            fillings[line] = track.Add(
                Theme.Shape(tint, 9).Left().FillHeight().Wide(180).Pivoted(Pivot.Left).Named("Filling")
            );
        }

        var average = column.Add(Theme.Text("", 34, FontFace.Black, Colour.White).Left().Top(370).Named("Average"));
        var active = column.Add(Theme.Text("", 34, FontFace.Black, Colour.White).Left(120).Top(370).Named("Active"));
        var bars = column.Attach(
            new MatchEnergyBars
            {
                activeColor = tint,
                inactiveColor = tint.WithAlpha(0.6f),
                line1Filling = fillings[0],
                line2Filling = fillings[1],
                line3Filling = fillings[2],
                line4Filling = fillings[3],
                averageEnergyLabel = average,
                activeLineLabel = active,
            }
        );
        return bars;
    }

    /// <summary>A statistic row: the home value, the caption over a two-coloured bar, the guest value.</summary>
    public static MatchScreenStatSet StatRow(Node parent, int index, string key, Colour? ink = null)
    {
        var row = parent.Add(new Widget().FillWidth().Top(index * 110).High(100).Named(key));
        var colour = ink ?? Colour.White;
        var home = row.Add(Theme.Text("0", 50, FontFace.Black, colour).Left().CentreY(10).Named("Home"));
        var guest = row.Add(Theme.Text("0", 50, FontFace.Black, colour).Right().CentreY(10).Named("Guest"));
        row.Add(Theme.Text("", 34, FontFace.Bold, colour).CentreX().Top(2).UpperCase())
            .Attach(new TranslationLabel(key));
        var barBox = row.Add(new Widget().FillWidth(120).Top(56).High(22));
        // On the page's blue a light groove swallows the home share; a dark one sets both off.
        var bar = VisualisationBar.Build(
            barBox,
            ink is null ? new VisualisationBar { trackColor = Colour.Black.WithAlpha(0.4f) } : new VisualisationBar()
        );
        var stat = row.Attach(
            new MatchScreenStatSet
            {
                teamValue1 = home,
                teamValue2 = guest,
                visualisationBar = bar,
            }
        );
        stat.ApplyValues();
        return stat;
    }
}
