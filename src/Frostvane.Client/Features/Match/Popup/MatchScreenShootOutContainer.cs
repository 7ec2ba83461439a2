using System.Numerics;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// One side's row of penalty-shot dots on the scoreboard: open, scored or missed, and a ring that pulses round the
/// dot of the shot being taken.
/// </summary>
public sealed class MatchScreenShootOutContainer : Component
{
    public const int DotSize = 30;
    public const int DotGap = 14;

    /// <summary>How long the marker's ring takes to grow to its full size; it then goes, unless a shot lands first.</summary>
    public const float MarkerGrowth = 1.2f;

    /// <summary>The alpha of a dot that waits for its shot.</summary>
    public const float WaitingAlpha = 0.6f;

    /// <summary>One dot of the row.</summary>
    public Func<Widget> dotArchetype { get; init; } = Dot;

    /// <summary>The ring over the dot of the shot being taken; its scale tween grows it.</summary>
    public Func<Widget> currentMarkerArchetype { get; init; } = Marker;

    public Colour emptyColor { get; init; } = Colour.White.WithAlpha(0.35f);
    public Colour scoreColor { get; init; } = Colour.Hex("31C274");
    public Colour missColor { get; init; } = Colour.Hex("FF4844");

    public List<Widget> dots { get; } = [];
    public Widget? currentSelectedMarker { get; private set; }
    public int lastSelectionIndex { get; private set; } = -1;
    public int lastShotAddedIndex { get; private set; } = -1;

    private LabelCentering? centering;

    /// <summary>Goals marked in the row.</summary>
    public int Goals => dots.Count(dot => dot.Colour == scoreColor);

    /// <summary>Lays the row out anew with <paramref name="count"/> dots from the template, centred as one group.</summary>
    public void SetNumberOfDots(int count)
    {
        RemoveSelection();
        foreach (var dot in dots)
        {
            dot.Node.Destroy();
        }

        dots.Clear();
        centering ??= GetComponent<LabelCentering>() ?? Attach(new LabelCentering { padding = DotGap });
        centering.widgetList.Clear();
        for (var i = 0; i < count; i++)
        {
            var dot = dotArchetype();
            Node.Add(dot.Node);
            dots.Add(dot);
            centering.widgetList.Add(dot);
        }

        centering.CenterLabelPair();
    }

    public void ResetDots()
    {
        foreach (var dot in dots)
        {
            (dot.Colour, dot.Alpha) = (emptyColor, WaitingAlpha);
        }

        RemoveSelection();
        (lastSelectionIndex, lastShotAddedIndex) = (-1, -1);
    }

    /// <summary>Rings the next dot, for the shot about to be taken; a row whose dots are all used stays as it is.</summary>
    public void AddSelection()
    {
        var next = lastSelectionIndex + 1;
        if (next >= dots.Count)
        {
            return;
        }

        RemoveSelection();
        var dot = dots[next];
        var marker = currentMarkerArchetype();
        dot.Node.Add(marker.Node);
        if (marker.GetComponent<TweenScale>() is { } grow)
        {
            grow.OnFinished += () =>
            {
                if (currentSelectedMarker == marker)
                {
                    RemoveSelection();
                }
            };
            grow.Restart();
        }

        dot.Alpha = 1;
        currentSelectedMarker = marker;
        lastSelectionIndex = next;
    }

    /// <summary>Colours the next dot with the shot's outcome; the ring takes the colour and stands at full size.</summary>
    public void AddShot(bool isGoal)
    {
        var next = lastShotAddedIndex + 1;
        if (next >= dots.Count)
        {
            return;
        }

        var colour = isGoal ? scoreColor : missColor;
        (dots[next].Colour, dots[next].Alpha) = (colour, 1);
        if (currentSelectedMarker is { } marker)
        {
            marker.Colour = colour;
            if (marker.GetComponent<TweenScale>() is { } grow)
            {
                grow.Sample(1);
                grow.Stop();
            }
        }

        lastShotAddedIndex = next;
    }

    public void RemoveSelection()
    {
        currentSelectedMarker?.Node.Destroy();
        currentSelectedMarker = null;
    }

    /// <summary>The dot: a small disc.</summary>
    public static Widget Dot() =>
        Theme.Circle(Colour.White.WithAlpha(0.35f), DotSize).Named("ShotDot").With(dot => dot.Alpha = WaitingAlpha);

    /// <summary>The marker: a ring round the dot that grows out from it.</summary>
    public static Widget Marker()
    {
        var ring = Theme.Ring(Colour.White, DotSize + 16, 5).Centre().Named("ShotMarker");
        ring.Attach(
            new TweenScale
            {
                From = new Vector2(0.8f),
                To = new Vector2(1.6f),
                Duration = MarkerGrowth,
                Curve = Curve.EaseOut,
            }
        );
        return ring;
    }
}
