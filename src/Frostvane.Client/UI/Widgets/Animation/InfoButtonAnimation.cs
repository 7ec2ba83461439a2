/*
 * Listens to two static events and turns each into a trigger on the node's animator. Both handlers
 * go through Show, which leaves one of the two triggers set.
 */
using Frostvane.Client.Session.Activities;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>Plays the info button's animation as an info box opens and closes.</summary>
public sealed class InfoButtonAnimation : Component
{
    public const string INFO_SCREEN_CLOSED_ANIMATION_TRIGGER = "InfoClosed";
    public const string INFO_SCREEN_OPENED_ANIMATION_TRIGGER = "InfoOpened";

    public Animator? animator { get; private set; }

    public void OnInfoScreenOpened() => Show(INFO_SCREEN_OPENED_ANIMATION_TRIGGER);

    public void OnInfoScreenClosed() => Show(INFO_SCREEN_CLOSED_ANIMATION_TRIGGER);

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        // The static events hold a reference to this component, so each subscription here needs
        // its match in OnDestroy.
        EventManager.onInfoScreenOpened += OnInfoScreenOpened;
        EventManager.onInfoScreenClosed += OnInfoScreenClosed;
    }

    protected override void OnDestroy()
    {
        EventManager.onInfoScreenOpened -= OnInfoScreenOpened;
        EventManager.onInfoScreenClosed -= OnInfoScreenClosed;
    }

    private void Show(string trigger)
    {
        // A trigger not yet consumed stays set, so both are cleared first; otherwise a quick open
        // and close could play the stale one afterwards.
        animator?.ResetTrigger(INFO_SCREEN_CLOSED_ANIMATION_TRIGGER);
        animator?.ResetTrigger(INFO_SCREEN_OPENED_ANIMATION_TRIGGER);
        animator?.SetTrigger(trigger);
    }
}
