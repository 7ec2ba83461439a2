using Frostvane.Client.Features.Ads.Units;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>
/// The place of the preview's arena board, between the teams and the user's tactics. While the board shows, the
/// tactics stand below it; otherwise they close up under the teams.
/// </summary>
public sealed class PreGameBillboardSlot : Component
{
    public required Billboard preGameBillboard { get; init; }

    /// <summary>Where the tactics card's top edge stands while the board shows, below the board and the parts above the card.</summary>
    public required Widget preGameBillboardTarget { get; init; }

    /// <summary>The user's tactics card, whose top edge follows the board's target while the board shows.</summary>
    public required Widget tacticsPanel { get; init; }

    /// <summary>Fades and lifts the board in; its one clip is "Start".</summary>
    public required Animator preGameBillBoardAnimator { get; init; }

    /// <summary>The tactics' parts with their tops without the board, and the scrolled content that holds them.</summary>
    public required IReadOnlyList<(Widget Part, int Top)> tacticsParts { get; init; }
    public required Widget content { get; init; }
    public required int contentHeight { get; init; }

    /// <summary>The height the board and its gap take.</summary>
    public required int Room { get; init; }

    public bool Shown { get; private set; }

    /// <summary>Shows the board and moves the tactics below it, or hides it and closes them up.</summary>
    public void Show(bool shown)
    {
        Shown = shown;
        preGameBillboard.Node.SetActive(shown);
        var shift = shown ? Room : 0;
        foreach (var (part, top) in tacticsParts)
        {
            part.Top(top + shift);
        }

        if (shown)
        {
            var card = tacticsPanel.Require<Box>();
            card.TopAnchor.Set(preGameBillboardTarget.Node, 0.25f, 0);
            card.UpdateAnchors();
        }

        content.Height = contentHeight + shift;
        if (shown)
        {
            preGameBillBoardAnimator.Rebind();
            preGameBillBoardAnimator.Update(0);
            preGameBillBoardAnimator.Play("Start");
        }
    }

    /// <summary>Switches the board's ads on while it stays undrawn and the tactics keep their place.</summary>
    public void Prepare()
    {
        Show(false);
        preGameBillboard.Node.SetActive(true);
        preGameBillboard.Require<Widget>().Alpha = 0;
        preGameBillboard.SetRendererState(false);
        preGameBillboard.EnableAdvertisements();
    }

    public void Hide()
    {
        preGameBillboard.DisableAdvertisements();
        Show(false);
    }

    /// <summary>The board's entrance: it fades in as it drops into place.</summary>
    public static Animator BuildAnimator(Widget board) =>
        new(
            new AnimationClip("Idle"),
            new AnimationClip("Start", 0.5f).Track(alpha => board.Alpha = alpha, (0, 0), (0.5f, 1))
        )
        {
            DefaultClip = "Idle",
        };
}
