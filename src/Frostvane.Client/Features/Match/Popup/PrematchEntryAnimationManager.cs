using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// The preview's entrance: the two team columns slide in from either side, and when they stand, the "VS" between
/// them fades in as their shadow.
/// </summary>
public sealed class PrematchEntryAnimationManager : Component
{
    public const float EntryLength = 0.45f;
    public const float ShadowLength = 0.3f;

    public required Animator prematchEntryAnimationController { get; init; }
    public required Animator prematchShadowAnimationController { get; init; }

    protected override void Awake()
    {
        // The entry's last moment starts the shadow.
        prematchEntryAnimationController.FindClip("PreGameEntry")?.AtEnd(PlayPrematchShadowAnimation);
    }

    public void PlayPrematchEntryAnimation() => prematchEntryAnimationController.SetTrigger("PreGameEntry");

    public void PlayPrematchShadowAnimation() => prematchShadowAnimationController.Play("ShadowEntry");

    /// <summary>
    /// The two animators: the columns come in from one width out to each side of their places, which their anchor
    /// updaters shift them by.
    /// </summary>
    public static (Animator Entry, Animator Shadow) BuildAnimators(
        AnchorUpdater home,
        AnchorUpdater guest,
        Widget shadow
    )
    {
        var entry = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("PreGameEntry", EntryLength)
                .Track(offset => Shift(home, -offset), (0, 1), (EntryLength, 0))
                .Track(offset => Shift(guest, offset), (0, 1), (EntryLength, 0))
                .Track(alpha => shadow.Alpha = alpha, (0, 0), (EntryLength, 0))
        )
        {
            DefaultClip = "Idle",
        };
        var fade = new Animator(
            new AnimationClip("Idle"),
            new AnimationClip("ShadowEntry", ShadowLength).Track(
                alpha => shadow.Alpha = alpha,
                (0, 0),
                (ShadowLength, 1)
            )
        )
        {
            DefaultClip = "Idle",
        };
        return (entry, fade);
    }

    private static void Shift(AnchorUpdater column, float by)
    {
        column.horizontalAnchor = by;
        column.SetAnchor(by, column.verticalAnchor);
    }
}
