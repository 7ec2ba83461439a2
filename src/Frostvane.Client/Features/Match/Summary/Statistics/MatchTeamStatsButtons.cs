using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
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

    private void Span(StyledButton button, float left, float right)
    {
        var box = button.Require<Box>();
        box.LeftAnchor.Set(Node, left, 8);
        box.RightAnchor.Set(Node, right, -8);
    }
}
