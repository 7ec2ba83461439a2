using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines.Cards;

/// <summary>One chemistry icon of a card: the mentality or a special skill, on a disc that lights when it links.</summary>
public sealed class LineupIcon : Component
{
    public required Sprite background { get; init; }

    public required Sprite iconSprite { get; init; }

    public Animator? animator { get; init; }

    public Sprite Background => background;

    public Sprite Sprite => iconSprite;

    /// <summary>Plays the short flash of an icon that has just lit.</summary>
    public void Flare() => animator?.SetTrigger("Flare");
}

/// <summary>The column of chemistry icons on a player card.</summary>
public sealed class LineupIconGrid : GridPool<LineupIcon>;
