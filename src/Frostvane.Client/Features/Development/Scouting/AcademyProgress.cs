using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>One item of the position-type selector: its letters, its price and its open or locked look.</summary>
public sealed class AcademyProgress : Frostvane.Engine.Nodes.Component
{
    public required Label header { get; init; }
    public Label? content { get; init; }
    public required Label subtitle { get; init; }
    public required Sprite headSprite { get; init; }
    public required Sprite fadeSprite { get; init; }
    public required Sprite lockSprite { get; init; }
    public required Sprite magnifierSprite { get; init; }
    public required Button button { get; init; }
}
