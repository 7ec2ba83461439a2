/*
 * Scrolls queued texts or running totals through two labels: first holds the resting text, second
 * brings in the next. The UpdateText overloads add to a queue and call StartNext, which fills
 * second and starts the Switching tasklet; when its scroll and pause are over, Switching calls
 * StartNext again for the next entry. The animating flag keeps scrolls from overlapping, and
 * finishedSetup holds the queues back until the start delay has passed.
 */
using Frostvane.Client.Runtime;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Text;

/// <summary>A one-line text that changes by scrolling the new text in over the old one, in turn from a queue.</summary>
public sealed class TextScroll : Component
{
    private float _fraction;
    private Panel? _enclosing;

    public ScrollDirection direction = ScrollDirection.up;

    public Panel? panel;

    public required Label first { get; init; }

    public required Label second { get; init; }

    /// <summary>Put before every text that scrolls in.</summary>
    public string prefix = "(/FLAGFLAT)";

    /// <summary>Share of the scroll per second.</summary>
    public float animationSpeed = 5;

    public float queueDelay = 0.5f;
    public float startDelay = 1;

    public Action? onQueueFinished;

    public bool animating { get; private set; }

    public bool finishedSetup { get; private set; }

    public long current { get; private set; }

    public List<long> numberQueue { get; } = [];

    public List<string> textQueue { get; } = [];

    private bool _numbersSigned;

    public void UpdateText(string newText, bool instant, bool forceUpdate)
    {
        if (textQueue.Count == 0 && first.Text == newText && !forceUpdate)
        {
            return;
        }

        // An instant text skips the queue, the scroll and the prefix.
        if (instant)
        {
            first.Text = newText;
            return;
        }

        textQueue.Add(newText);
        StartNext();
    }

    public void UpdateText(long newNumber, bool addMathSymbols)
    {
        _numbersSigned = addMathSymbols;
        // The number is an amount to add to current, not the new total; StartNext adds it when its
        // turn comes.
        numberQueue.Add(newNumber);
        StartNext();
    }

    public void SetTextSize(int size)
    {
        GetComponent<Widget>()?.Height = size + 20;
        first.FontSize = second.FontSize = size;
    }

    public bool Queued() => numberQueue.Count > 0 || textQueue.Count > 0 || animating;

    protected override void Start()
    {
        if (panel is { } own && Node.Parent?.GetComponentInParent<Panel>() is { } enclosing)
        {
            own.Depth = enclosing.Depth + 1;
            // Drawn as a layer of its own, the text must follow when the window around it scrolls.
            _enclosing = enclosing;
            enclosing.ClipMoved += RedrawWithClip;
        }

        Place(0);
        After(
            Wait.Seconds(startDelay),
            () =>
            {
                finishedSetup = true;
                StartNext();
            }
        );
    }

    protected override void OnDestroy()
    {
        // Start sets _enclosing only when it subscribes, so this undoes exactly that subscription.
        if (_enclosing is { } enclosing)
        {
            enclosing.ClipMoved -= RedrawWithClip;
            _enclosing = null;
        }
    }

    private void RedrawWithClip() => Stage.Invalidate();

    private void StartNext()
    {
        // An entry that cannot start now stays in its queue until a later call finds the way
        // clear.
        if (animating || !Node.ActiveInTree || !finishedSetup)
        {
            return;
        }

        // Waiting numbers go before waiting texts.
        if (numberQueue.Count > 0)
        {
            // With current at 5, a queued 3 shows 8. The sign is written apart from the absolute
            // value, so -8 reads "- 8" and zero takes the plus when signs are on.
            current += numberQueue[0];
            numberQueue.RemoveAt(0);
            var sign =
                !_numbersSigned ? ""
                : current < 0 ? "- "
                : "+ ";
            second.Text = $"{prefix}{sign}{EngineUtilities.GetShortenedMonetaryValue(Math.Abs(current))}";
        }
        else if (textQueue.Count > 0)
        {
            second.Text = prefix + textQueue[0];
            textQueue.RemoveAt(0);
        }
        else
        {
            return;
        }

        StartTasklet(Switching());
    }

    private IEnumerator<Wait> Switching()
    {
        animating = true;
        for (_fraction = 0; _fraction < 1; )
        {
            // The cap makes the last step land exactly on 1. At speed 5 the scroll takes about a
            // fifth of a second.
            _fraction = Math.Min(1, _fraction + Time.Delta * animationSpeed);
            Place(_fraction);
            yield return Wait.Frame;
        }

        // At fraction 1 second stands where first rests, so copying the text before placing both
        // back leaves the picture unchanged.
        first.Text = second.Text;
        Place(0);
        yield return Wait.Seconds(queueDelay);
        // Cleared only after the pause, so texts arriving during it wait, and before StartNext,
        // which would otherwise return at once.
        animating = false;
        StartNext();
        if (!Queued() && onQueueFinished is { } finished)
        {
            // Cleared before the call, so it runs once and the callback may set a new one.
            onQueueFinished = null;
            finished();
        }
    }

    private void Place(float f)
    {
        // The labels stay one full size apart: going up at 0.25, first spans 0.25 to 1.25 of the
        // node's height and second -0.75 to 0.25.
        Tie(first, f);
        Tie(second, f - 1);
    }

    private void Tie(Label label, float at)
    {
        var (horizontal, sign) = direction switch
        {
            ScrollDirection.up => (false, 1),
            ScrollDirection.down => (false, -1),
            ScrollDirection.left => (true, -1),
            _ => (true, 1),
        };
        var shift = sign * at;
        label.LeftAnchor.Set(Node, horizontal ? shift : 0, 0);
        label.RightAnchor.Set(Node, horizontal ? shift + 1 : 1, 0);
        label.BottomAnchor.Set(Node, horizontal ? 0 : shift, 0);
        label.TopAnchor.Set(Node, horizontal ? 1 : shift + 1, 0);
    }

    /// <summary>The way a new text comes in.</summary>
    public enum ScrollDirection
    {
        up,
        down,
        left,
        right,
    }
}
