using System.Numerics;
using Frostvane.Client.UI.Widgets.Toggles;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>The skills page's filter row: a position list and a skill category list, only one of them open at once.</summary>
public sealed class SquadFilterDropdownContainer : Component
{
    /// <summary>The row's top (x) and bottom (y) anchor offsets while it is hidden.</summary>
    public Vector2 anchorDisabled { get; init; }

    /// <summary>The row's top (x) and bottom (y) anchor offsets while it is shown.</summary>
    public Vector2 anchorEnabled { get; init; }

    public required DropdownMenu playerTypeDropdownMenu { get; init; }

    public required DropdownMenu skillTypeDropdownMenu { get; init; }

    /// <summary>Shows or hides the row and moves its edges, so that what lies below it follows.</summary>
    public void MoveAndSetActive(bool active)
    {
        if (Node.ActiveSelf == active)
            return;
        Node.SetActive(active);
        var anchors = active ? anchorEnabled : anchorDisabled;
        if (Node.Box is { } row)
        {
            row.TopAnchor.Absolute = (int)anchors.X;
            row.BottomAnchor.Absolute = (int)anchors.Y;
            row.UpdateAnchors();
        }
        if (!active)
        {
            playerTypeDropdownMenu.CloseDropdownMenu();
            skillTypeDropdownMenu.CloseDropdownMenu();
        }
    }

    public void PlayerTypeDropdownOpen() => skillTypeDropdownMenu.CloseDropdownMenu();

    public void SkillTypeDropdownOpen() => playerTypeDropdownMenu.CloseDropdownMenu();

    protected override void Awake()
    {
        playerTypeDropdownMenu.onDropdownOpen = PlayerTypeDropdownOpen;
        skillTypeDropdownMenu.onDropdownOpen = SkillTypeDropdownOpen;
    }
}
