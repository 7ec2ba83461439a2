/*
 * Fills one inbox row from its message and animates it between its closed and open height. Data
 * comes in through Initialize or SetAndLoadMessageData, and Reload writes it to the labels. A
 * press goes to the panel manager, which answers by calling Open or Close on the rows concerned.
 * Update then moves the height frame by frame and runs a callback at the end, which settles isOpen
 * and the busy flags. Opening grows the row before the body fades in; closing fades the body out
 * before the row shrinks. Each height step is reported to the manager, which lays the panel out
 * again.
 */
using Frostvane.Client.Features.Missions;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Scrolling;
using Frostvane.Engine.Widgets;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Mail;
using ClientClock = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Social.Inbox;

/// <summary>One message row of the inbox: closed it shows category, age and title; opened, the body too.</summary>
public class InboxMessageComponent : Component
{
    /// <summary>
    /// Set together with convertedMessage; until both are there, Reload does nothing.
    /// </summary>
    public InboxMessageData? inboxMessage;
    public InboxMessage? convertedMessage;

    public TranslationLabel timeLabel = null!;
    public Label categoryLabel = null!;
    public TranslationLabel titleLabel = null!;
    public TranslationLabel bodyLabel = null!;
    public Sprite unreadMessageIcon = null!;
    public TweenAlpha? contentContainerAlphaTween;
    public Button? deleteButton;

    /// <summary>
    /// Closed height: the target of closing and the base of the open height. The templates
    /// overwrite this default.
    /// </summary>
    public int startHeight = 230;
    public int bottomMargin = 40;
    public float duration = 0.25f;

    public InboxPanelManager? manager;

    /// <summary>
    /// Turns true only when an animated opening has finished, and stays true until an animated
    /// closing has finished.
    /// </summary>
    public bool isOpen;
    public bool isOpening;
    public bool isClosing;

    private HeightAnimation? heightAnimation;

    public bool IsBusy => isOpening || isClosing;

    public virtual void Initialize(InboxMessageData message, InboxPanelManager? panelManager)
    {
        manager = panelManager;
        SetAndLoadMessageData(message);
    }

    public void SetAndLoadMessageData(InboxMessageData message)
    {
        inboxMessage = message;
        convertedMessage = DataConverter.ConvertInboxMessage(message);
        Reload();
    }

    /// <summary>
    /// Also called when the model reports the message as read, which is what hides the unread dot
    /// on a row already shown.
    /// </summary>
    public void Reload()
    {
        if (inboxMessage is null || convertedMessage is null)
            return;
        unreadMessageIcon.SetActive(!inboxMessage.IsRead);
        // The category is the view's own English text, in every language.
        categoryLabel.Text = convertedMessage.GetCategory();
        categoryLabel.Colour = convertedMessage.GetCategoryColor();
        // The age is worked out here and not on a timer, so the label keeps its value until the
        // next Reload.
        var (ageKey, ageValue) = InboxAge.Of(ClientClock.UtcNow, inboxMessage.Timestamp);
        timeLabel.SetKeyWithDynamicValues(ageKey, ("%{x}", ageValue));
        titleLabel.SetKeyWithDynamicValues(
            convertedMessage.GetTitle(),
            Pairs(convertedMessage.GetTitleDynamicValues())
        );
        bodyLabel.SetKeyWithDynamicValues(convertedMessage.GetBody(), Pairs(convertedMessage.GetBodyDynamicValues()));
        // A message without a recipient can't be deleted from here: its button is hidden, and
        // DeleteButtonPressed checks the same condition again.
        deleteButton?.SetActive(!string.IsNullOrEmpty(inboxMessage.Recipient));
        if (deleteButton is not null)
            deleteButton.IsEnabled = isOpen;
    }

    /// <summary>
    /// Puts names into the placeholder form the labels look for: ("name", "Ann") becomes
    /// ("%{name}", "Ann").
    /// </summary>
    private static (string, string?)[] Pairs((string Name, string Value)[] values) =>
        [.. values.Select(pair => ("%{" + pair.Name + "}", (string?)pair.Value))];

    public void InboxMessagePressed()
    {
        if (IsBusy)
            return;
        manager?.InboxMessagePressed(this);
    }

    /// <summary>
    /// Only sends the request. The row itself goes when the inbox raises its delete event and the
    /// panel manager removes it.
    /// </summary>
    public void DeleteButtonPressed()
    {
        if (!isOpen || inboxMessage is null || string.IsNullOrEmpty(inboxMessage.Recipient))
            return;
        InboxRequests.RequestDeleteMessage(inboxMessage.Id, null);
    }

    protected virtual bool SendsReadRequest => true;

    public virtual void Open(bool animate)
    {
        if (inboxMessage is { IsRead: false } && SendsReadRequest)
            InboxRequests.RequestReadMessage(inboxMessage.Id);
        if (animate)
        {
            isOpening = true;
            // Drops a leftover callback from an earlier closing, so that the end of the fade-in
            // can't start a shrink.
            if (contentContainerAlphaTween is not null)
                contentContainerAlphaTween.OnFinished = null;
            AnimateHeight(
                CalculateOpenHeight(),
                () =>
                {
                    contentContainerAlphaTween?.PlayForward();
                    // With a tween the alpha is left to the fade, so null is passed and nothing is
                    // set; without one the body is shown at once.
                    SetBodyAlpha(contentContainerAlphaTween is null ? 1 : null);
                    if (deleteButton is not null)
                        deleteButton.IsEnabled = true;
                    isOpen = true;
                    isOpening = false;
                }
            );
            return;
        }
        StopHeightAnimation();
        SetHeight((int)(startHeight + BodyHeight + 200));
        SetBodyAlpha(1);
        if (deleteButton is not null)
            deleteButton.IsEnabled = true;
        isOpen = true;
    }

    public virtual void Close(bool animate)
    {
        if (animate)
        {
            isClosing = true;
            if (deleteButton is not null)
                deleteButton.IsEnabled = false;
            void Shrink() =>
                AnimateHeight(
                    startHeight,
                    () =>
                    {
                        isClosing = false;
                        isOpen = false;
                    }
                );
            if (contentContainerAlphaTween is { } tween)
            {
                // The callback unhooks itself before shrinking, because the same tween also plays
                // the next fade-in and would call it again.
                tween.OnFinished = () =>
                {
                    tween.OnFinished = null;
                    Shrink();
                };
                tween.PlayReverse();
            }
            else
                Shrink();
            return;
        }
        // An instant close also ends a running open, so no second row keeps growing.
        StopHeightAnimation();
        contentContainerAlphaTween?.Stop();
        if (contentContainerAlphaTween is not null)
            contentContainerAlphaTween.OnFinished = null;
        // The callbacks dropped above would have reset these flags. Left set, either one would
        // keep IsBusy true and the row would ignore presses.
        isOpening = false;
        isClosing = false;
        SetHeight(startHeight);
        SetBodyAlpha(0);
        if (deleteButton is not null)
            deleteButton.IsEnabled = false;
        isOpen = false;
    }

    /// <summary>
    /// With a start height of 250, a margin of 50 and a body 300 high, the row opens to 600.
    /// </summary>
    public virtual int CalculateOpenHeight() => (int)(startHeight + bottomMargin + BodyHeight);

    protected float BodyHeight => bodyLabel.Require<Label>().PrintedSize.Y;

    /// <summary>
    /// Null leaves the alpha as it is. Otherwise the value goes to the tween's own box if there is
    /// a tween, or else to the body label's.
    /// </summary>
    private void SetBodyAlpha(float? alpha)
    {
        if (alpha is { } value && contentContainerAlphaTween is { } tween)
            tween.Require<Box>().Alpha = value;
        else if (alpha is { } shown)
            bodyLabel.Require<Box>().Alpha = shown;
    }

    /// <summary>The row's height, through its bottom edge under its top one.</summary>
    public int Height => Require<Box>().Height;

    /// <summary>
    /// Anchors count upwards, so the bottom edge is the top one minus the height: a top of -20 and
    /// a height of 250 give -270. The manager is told last, when the new height is already in place
    /// for its layout.
    /// </summary>
    protected void SetHeight(int height)
    {
        var box = Require<Box>();
        box.BottomAnchor.Absolute = box.TopAnchor.Absolute - height;
        box.Height = height;
        box.UpdateAnchors();
        manager?.RowResized();
    }

    /// <summary>
    /// Starts from the present height, so it can take over halfway through. The callback of an
    /// animation replaced this way never runs.
    /// </summary>
    private void AnimateHeight(int target, Action finished)
    {
        StopHeightAnimation();
        heightAnimation = new HeightAnimation(Height, target, finished);
    }

    private void StopHeightAnimation() => heightAnimation = null;

    public bool IsAnimatingHeight => heightAnimation is not null;

    protected override void Update()
    {
        if (heightAnimation is not { } animation)
            return;
        // The callback runs one frame after the target height was set. The field is cleared first,
        // so that an animation started by the callback would not be wiped.
        if (animation.Done)
        {
            heightAnimation = null;
            animation.Finished();
            return;
        }
        var change = animation.From - animation.Target;
        // The step is a share of the whole way, so the speed is even. From 250 to 600 in 0.25 s, a
        // frame of 0.0625 s gives 0.25 * -350 = -87 after truncation, and the height becomes 337.
        var step = (int)(Time.Delta / Math.Max(duration, 0.0001f) * change);
        // Very short frames truncate to 0; one unit is then forced, or the row would never arrive.
        if (step == 0 && change != 0)
            step = Math.Sign(change);
        var next = Height - step;
        // The direction decides the comparison, and an overshoot is cut back to the exact target.
        var reached = change > 0 ? next <= animation.Target : next >= animation.Target;
        if (reached || change == 0)
        {
            next = animation.Target;
            animation.Done = true;
        }
        SetHeight(next);
    }

    private sealed class HeightAnimation(int from, int target, Action finished)
    {
        public int From { get; } = from;
        public int Target { get; } = target;
        public Action Finished { get; } = finished;
        public bool Done { get; set; }
    }

    /// <summary>The scrolling container of the panel's dialog, for the pinned row's spring back to the top.</summary>
    protected ScrollView? DialogScroll => manager?.dialog?.GetComponentInChildren<ScrollView>();
}

/// <summary>The pinned message above the list: it sends no read request and springs the list back to the top when it
/// closes.</summary>
public sealed class PinnedInboxMessageComponent : InboxMessageComponent
{
    protected override bool SendsReadRequest => false;

    public override void Initialize(InboxMessageData message, InboxPanelManager? panelManager) =>
        base.Initialize(message, panelManager);

    public override void Open(bool animate) => base.Open(animate);

    public override void Close(bool animate)
    {
        // Runs for instant closes too, such as when another row is pressed while the pinned one is
        // open.
        DialogScroll?.SpringTo(System.Numerics.Vector2.Zero, 8);
        base.Close(animate);
    }

    /// <summary>
    /// Measures from the body's top edge instead of the closed height: a body at 230, 300 high,
    /// with a margin of 50, gives 580.
    /// </summary>
    public override int CalculateOpenHeight()
    {
        // The body's place under the row's top edge, counted upwards as anchors are.
        var body = -Math.Abs(bodyLabel.Require<Box>().TopAnchor.Absolute);
        return (int)Math.Round(Math.Abs(body - BodyHeight - bottomMargin), MidpointRounding.ToEven);
    }
}
