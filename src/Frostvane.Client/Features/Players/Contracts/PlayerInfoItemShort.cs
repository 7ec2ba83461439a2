/*
 * Holds the widgets of a compact player row, handed over at construction; it has no logic, so the
 * builder of the row fills them.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Contracts;

/// <summary>A one-line player row: flag, number, name and position.</summary>
public sealed class PlayerInfoItemShort : Component
{
    public required Sprite FlagSprite { get; init; }
    public required Label NumberLabel { get; init; }
    public required Label NameLabel { get; init; }
    public required Label PositionLabel { get; init; }
}
