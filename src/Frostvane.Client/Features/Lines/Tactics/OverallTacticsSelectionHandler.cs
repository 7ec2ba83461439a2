using Frostvane.Engine.Nodes;
using static Frostvane.State.Model.Lineups.LineupHandler;

namespace Frostvane.Client.Features.Lines.Tactics;

/// <summary>One line's strategy in its fold-out section, with a rink picture of the chosen strategy.</summary>
public sealed class OverallTacticsSelectionHandler : Component
{
    public TacticsSelector? tacticsSelector { get; init; }

    public TacticsToggleHandler? tacticsToggleHandler { get; set; }

    /// <summary>The node under which the picture is placed.</summary>
    public required Node rinkSprite { get; init; }

    /// <summary>Each makes its picture under the given node, for the strategies 1 to 5.</summary>
    public required Func<Node, Node>[] tacticsSpriteArchetypes { get; init; }

    public LineupType line { get; init; }

    /// <summary>Fold the section out after an accepted change.</summary>
    public bool showRink { get; set; } = true;

    public Node? currentTacticsObject { get; private set; }

    protected override void OnEnable()
    {
        if (tacticsSelector is null)
            return;
        tacticsSelector.Setup(line);
        tacticsSelector.ClearTacticsChanged();
        tacticsSelector.OnTacticsChanged += () => UpdateTactics(showRink);
        UpdateTactics(false);
    }

    public void UpdateTactics(bool foldOut)
    {
        currentTacticsObject?.Destroy();
        currentTacticsObject = null;
        var option = tacticsSelector?.CurrentTacticsOption ?? 0;
        var index = option is >= 2 and <= 5 ? option - 1 : 0;
        currentTacticsObject = tacticsSpriteArchetypes[index](rinkSprite);
        if (foldOut)
            tacticsToggleHandler?.IndividualTacticSelected((int)line);
    }
}
