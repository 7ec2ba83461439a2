using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>
/// The picture of a power-play or box-play strategy on a round tactics button. A special team's set-up leaves the
/// buttons' icons as they are, so the button shows this picture where it has no icon: the one of the strategy that
/// stands at its place in the row of the line that its selector shows.
/// </summary>
public sealed class StrategyPicture : Component
{
    /// <summary>The picture, among what the button shows when it has no icon.</summary>
    public required Sprite picture { get; init; }

    private TacticsSelector? selector;
    private LineupType shownType = LineupType.NONE;
    private int place = -1;

    /// <summary>The strategy's picture; none for a line's mentality, which the button's icon shows.</summary>
    public static string? SpriteName(LineupType type, byte option) =>
        (type, option) switch
        {
            (LineupType.PP1 or LineupType.PP2, 5) => "icon_powerplay_shots",
            (LineupType.PP1 or LineupType.PP2, 4) => "icon_powerplay_mixed",
            (LineupType.PP1 or LineupType.PP2, 3) => "icon_powerplay_controlled",
            (LineupType.BP1 or LineupType.BP2, 1) => "icon_boxplay_small_box",
            (LineupType.BP1 or LineupType.BP2, 2) => "icon_boxplay_balanced",
            (LineupType.BP1 or LineupType.BP2, 3) => "icon_boxplay_large_box",
            _ => null,
        };

    protected override void Start() => Follow();

    // A row keeps its buttons from one line to the next, so the picture follows the selector's line as it changes.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        selector ??= Node.Parent?.GetComponent<TacticsSelector>();
        if (selector is null || selector.CurrentLineupType == shownType && place >= 0)
            return;
        // Buttons leave the row from its end only, so a button keeps its place for as long as it lives.
        if (place < 0)
            place = selector.toggleButtons.FindIndex(button => button.Node == Node);
        if (place < 0)
            return;
        shownType = selector.CurrentLineupType;
        var options = TacticsSelector.GetLineupOptions(shownType);
        picture.SpriteName = place < options.Length ? SpriteName(shownType, options[place]) : null;
    }
}
