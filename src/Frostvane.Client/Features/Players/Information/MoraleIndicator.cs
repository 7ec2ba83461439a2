using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>An arrow coloured by morale: red below the low limit, green above the high one, yellow between.</summary>
public sealed class MoraleIndicator : Component
{
    public required Sprite moraleSprite { get; init; }
    public string lowMorale = "arrow_red";
    public string mediumMorale = "arrow_yellow";
    public string highMorale = "arrow_green";
    public float lowLimit = 0.5f;
    public float highLimit = 0.8f;

    public void UpdateMorale(float morale) => moraleSprite.SpriteName = SpriteFor(morale);

    public string SpriteFor(float morale) => Choose(morale, lowLimit, highLimit, lowMorale, mediumMorale, highMorale);

    /// <summary>Both limits themselves count as medium.</summary>
    public static string Choose(
        float morale,
        float low,
        float high,
        string lowSprite,
        string mediumSprite,
        string highSprite
    ) =>
        morale < low ? lowSprite
        : morale > high ? highSprite
        : mediumSprite;
}
