/*
 * Shows a number in a label and moves it to new values by a timed routine. SetValue either writes
 * the value at once or starts Count, with Preview before it when the change itself is to be shown.
 * Preview blanks the label, slides the signed change through a clipped panel, restores the old
 * text and then waits for Count. currentValue is the number on show and currentTarget the one it
 * is heading for; they differ while a count or preview runs. OnDisable uses that difference, and
 * the saved text, to finish an interrupted run.
 */
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Art;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Widgets.Progress;

/// <summary>
/// A number label that counts to a new value, optionally after showing the change sliding through the label. A count
/// cut short by hiding the label ends on its target.
/// </summary>
public sealed class AnimatedTextModifier : Component
{
    private const string Counting = "Count";
    private const float PreviewPause = 0.5f;

    private Label? _label;
    private Panel? _previewPanel;
    private AnchorUpdater? _previewMover;
    private Label? _previewLabel;
    /// <summary>
    /// The label's text while the preview has blanked it. Null means nothing is waiting to be
    /// restored, which OnDisable relies on.
    /// </summary>
    private string? _savedText;

    public string prependingString = "";
    public string appendingString = "";

    /// <summary>Writes the whole text in place of the short money form.</summary>
    public Func<long, string>? modifyTextFunction;

    /// <summary>Seconds between two counting steps, by the progress from 0 to 1: quick at first, slower at the end.</summary>
    public Curve animationCurve = Curve.Through((0, 0.016f), (1, 0.06f));

    public Picture? animationBackground;
    public Colour textColor = Colour.White;
    public int previewLabelVerticalOffset;

    public Label? label
    {
        get => _label ??= GetComponent<Label>();
        set => _label = value;
    }

    public long currentValue { get; private set; }

    public long currentStart { get; private set; }

    public long currentTarget { get; private set; }

    public long CurrentTarget => currentTarget;

    public Action? onFinishedCallback;

    public void SetValue(long newValue, bool instant, bool showChangeValue, float animationTime = 1.0f)
    {
        // Compared with the target, not the number on show, so repeating a call during a count
        // does not restart it. The target begins at 0, so a first call with 0 changes nothing and
        // Start writes the text.
        if (newValue == currentTarget)
        {
            return;
        }

        StopTasklet(Counting);
        if (instant || !Node.ActiveInTree)
        {
            // This path leaves onFinishedCallback uncalled; Count is what invokes it.
            currentValue = currentTarget = newValue;
            UpdateText();
            return;
        }

        StartTasklet(Counting, showChangeValue ? Preview(newValue, animationTime) : Count(newValue, animationTime));
    }

    public void UpdateText()
    {
        if (label is { } shown)
        {
            // A text from modifyTextFunction is used as it is, without the prepended and appended
            // strings; a null result falls back to the short form.
            shown.Text =
                modifyTextFunction?.Invoke(currentValue)
                ?? $"{prependingString}{EngineUtilities.GetShortenedMonetaryValue(currentValue)}{appendingString}";
        }
    }

    protected override void Start() => UpdateText();

    protected override void OnDisable()
    {
        // Hidden mid-count: the label must not keep a partial number or the emptied text.
        if (currentValue != currentTarget || _savedText is not null)
        {
            _savedText = null;
            // Both routines set the target before their first wait, so a label hidden during the
            // preview also ends on the new value.
            currentValue = currentTarget;
            _previewPanel?.SetActive(false);
            UpdateText();
        }
    }

    private IEnumerator<Wait> Count(long target, float seconds)
    {
        (currentStart, currentTarget) = (currentValue, target);
        // The count starts from the number on show, so one that replaces another carries on
        // without a jump. It follows the real clock.
        var start = Stage.Clock.RealSeconds;
        var stop = start + seconds;
        while (true)
        {
            var now = Stage.Clock.RealSeconds;
            var t = EngineUtilities.GetNormalizedTime01((float)start, seconds, (float)now);
            // Halfway from 100 to 200, t is 0.5 and the value 150.
            currentValue = currentStart + (long)(t * (target - currentStart));
            var finished = now >= stop;
            if (finished)
            {
                // Float arithmetic can miss the exact number on large values, so the last step
                // assigns the target itself. The callback then runs before the final text is
                // written.
                currentValue = target;
                onFinishedCallback?.Invoke();
            }

            UpdateText();

            yield return Wait.RealSeconds(Math.Max(0, animationCurve.Evaluate(t)));
            if (finished)
            {
                yield break;
            }
        }
    }

    private IEnumerator<Wait> Preview(long target, float seconds)
    {
        MakePreview();
        _savedText = label?.Text;
        label?.Text = "";
        // Must be taken before the target is overwritten. If a count from 100 to 200 is cut short
        // at 150 by a new target of 260, the preview says +60 while the count runs from 150 to
        // 260.
        var change = target - currentTarget;
        _previewLabel?.Text = $"{(change >= 1 ? "+" : "")}{EngineUtilities.GetShortenedMonetaryValue(change)}";
        (currentStart, currentTarget) = (currentValue, target);
        _previewPanel?.SetActive(true);
        if (_previewMover is { } mover)
        {
            // The strip's offset goes from -1 to 0, rests for the pause, then moves on to 1. The
            // old number is put back before that last move, so it is there as the change leaves.
            mover.SetAnchor(0, -1);
            mover.SetTarget(0, 0);
            yield return Wait.For(mover.Animation());
            yield return Wait.Seconds(PreviewPause);
            label?.Text = _savedText;
            _savedText = null;
            mover.SetTarget(0, 1);
            yield return Wait.For(mover.Animation());
        }

        label?.Text = _savedText ?? label?.Text;
        _savedText = null;
        yield return Wait.For(Count(currentTarget, seconds));
    }

    /// <summary>
    /// Built at the first preview and reused, so the background, text colour and font are those of
    /// that moment; later changes to them do not reach it.
    /// </summary>
    private void MakePreview()
    {
        if (_previewPanel is not null || label is not { } shown)
        {
            return;
        }

        // One depth above the panel around the label, or 1 where there is none.
        var above = shown.Node.Parent?.GetComponentInParent<Panel>();
        _previewPanel = Node.Add(
            new Panel { Clipping = Clipping.Clip, Depth = (above?.Depth ?? 0) + 1 }.Named("ChangePreview")
        );
        _previewPanel.SetAnchors(Node);
        var ground = _previewPanel.Add(new TextureWidget { MainTexture = animationBackground }.Named("Ground"));
        ground.LeftAnchor.Set(_previewPanel.Node, 0, 0);
        ground.RightAnchor.Set(_previewPanel.Node, 1, 0);
        ground.BottomAnchor.Set(_previewPanel.Node, -1, 0);
        ground.TopAnchor.Set(_previewPanel.Node, 0, 0);
        _previewMover = ground.Attach(new AnchorUpdater());
        _previewLabel = ground.Add(
            new Label
            {
                Font = shown.Font,
                FontSize = shown.FontSize,
                Colour = textColor,
                Pivot = shown.Pivot,
                Alignment = shown.Alignment,
                Depth = 1,
            }.Named("Change")
        );
        _previewLabel.SetAnchors(ground.Node, bottom: previewLabelVerticalOffset, top: previewLabelVerticalOffset);
    }
}
