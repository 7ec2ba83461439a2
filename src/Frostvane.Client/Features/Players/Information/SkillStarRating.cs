using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>A row of stars filled to a rating of 0 to 100; red behind white while the player is injured.</summary>
public sealed class SkillStarRating : Component
{
    public const string filledStars = "starsrow_filled";
    public const string emptyStars = "starsrow_empty";
    public const string redStars = "starsrow_red";
    public const string whiteStars = "starsrow_white";

    public required Node backgroundStars { get; init; }
    public required Sprite starsSprite { get; init; }

    public Sprite? bgStarsWidget { get; private set; }
    public float lastPosition { get; private set; }

    protected override void Awake() => bgStarsWidget = backgroundStars.GetComponent<Sprite>();

    public void SetRating(int starCount)
    {
        lastPosition = Math.Clamp(starCount, 0, 100) / 100f;
        SetDirty();
    }

    public void SetStarState(bool injured)
    {
        starsSprite.SpriteName = injured ? whiteStars : filledStars;
        (bgStarsWidget ??= backgroundStars.GetComponent<Sprite>())?.SpriteName = injured ? redStars : emptyStars;
        SetDirty();
    }

    /// <summary>Draws the row again from the rating it shows.</summary>
    public void SetDirty() => starsSprite.FillAmount = lastPosition;
}
