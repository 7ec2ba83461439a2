using System.Globalization;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Tasklets;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>A rating dial: the figure with one decimal, a ring filled to it, and a glow when it changes.</summary>
public sealed class SkillRatingContainer : Component
{
    public required Sprite fillSprite { get; init; }
    public required Label ratingLabel { get; init; }
    public required Sprite glowSprite { get; init; }
    public float glowTime { get; init; } = 1;
    public Colour increaseColor { get; init; } = new(0, 1, 0);
    public Colour decreaseColor { get; init; } = new(1, 0, 0);

    public float? oldRating { get; private set; }

    public void Setup(float ratingValue, bool animate)
    {
        if (animate && oldRating is { } previous && previous != ratingValue)
        {
            glowSprite.Colour = (ratingValue > previous ? increaseColor : decreaseColor).WithAlpha(0.6f);
            StartTasklet(Glow());
        }

        if (!animate)
        {
            oldRating = null;
        }

        ratingLabel.Text = ratingValue.ToString("F1", CultureInfo.InvariantCulture);
        fillSprite.FillAmount = Math.Clamp(ratingValue / 99f, 0, 1);
        oldRating = ratingValue;
    }

    private IEnumerator<Wait> Glow()
    {
        glowSprite.Node.SetActive(true);
        yield return Wait.Seconds(glowTime);
        glowSprite.Node.SetActive(false);
    }
}
