using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Rink;

/// <summary>A player's icon in the live views: his jersey's back with number and name, lifted above what it crosses.</summary>
public sealed class liveIcon : Component
{
    /// <summary>The number of an icon without a jersey.</summary>
    public Label? playerNumberLabel { get; init; }
    public JerseyDisplayer? jerseyDisplayer { get; init; }

    /// <summary>
    /// Shows the player on the icon and lifts it by <paramref name="depth"/> steps. <paramref name="useShadow"/> is
    /// taken for callers that ask for one; the icon draws none.
    /// </summary>
    public void SetupIcon(JerseyData? jersey, int playerNumber, string? name, int depth, bool useShadow)
    {
        UpdateDepth(depth);
        if (jerseyDisplayer is { } view)
        {
            view.ShowBack(jersey, playerNumber);
            view.ApplyName(name ?? "");
        }
        else
        {
            playerNumberLabel?.Text = playerNumber > 0 ? playerNumber.ToString() : "";
        }
    }

    /// <summary>Lifts every widget of the icon by that many depth steps.</summary>
    public void UpdateDepth(int depth) => EngineUtilities.ChangeWidgetDepthInAllChildren(depth * 5, Node);
}
