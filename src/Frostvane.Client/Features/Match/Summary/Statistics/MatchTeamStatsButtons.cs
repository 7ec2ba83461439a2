using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Match.Summary;

/// <summary>The strip of tab buttons over the player statistics: stars, basic, advanced, goalies.</summary>
public sealed class MatchTeamStatsButtons : Component
{
    public required StyledButton statsButton { get; init; }
    public required StyledButton advancedButton { get; init; }
    public required StyledButton goalkeepersButton { get; init; }
    public required StyledButton starButton { get; init; }

    public void SetupButtons(bool threeButtons)
    {
        starButton.Node.SetActive(!threeButtons);
        if (threeButtons)
        {
            Span(statsButton, 0, 1 / 3f);
            Span(advancedButton, 1 / 3f, 2 / 3f);
            Span(goalkeepersButton, 2 / 3f, 1);
            return;
        }

        Span(starButton, 0, 0.25f);
        starButton.Caption.GetComponent<TranslationLabel>()?.SetDynamicValue("0", "3").UpdateLabel();
        Span(statsButton, 0.25f, 0.5f);
        Span(advancedButton, 0.5f, 0.75f);
        Span(goalkeepersButton, 0.75f, 1);
    }

    public const float FadeSeconds = 0.15f;

    /// <summary>Fades a tab's lit face in (forward) or out (in reverse), with its caption's colour.</summary>
    public static void Fade(StyledButton button, bool lit)
    {
        foreach (var tween in button.Node.GetComponentsInChildren<Tweener>(includeInactive: true))
        {
            tween.Play(lit);
        }
    }

    /// <summary>The gap between two buttons, on each side of one.</summary>
    public const int Gap = 8;

    // The buttons share the strip within the page's margins and line up with the cards below them, so that the outer
    // ones keep off the screen's edges.
    private void Span(StyledButton button, float left, float right)
    {
        var box = button.Require<Box>();
        box.LeftAnchor.Set(Node, left, Inset(left) + (left > 0 ? Gap : 0));
        box.RightAnchor.Set(Node, right, Inset(right) - (right < 1 ? Gap : 0));
    }

    private static int Inset(float at) => (int)MathF.Round(Theme.Margin * (1 - 2 * at));
}
