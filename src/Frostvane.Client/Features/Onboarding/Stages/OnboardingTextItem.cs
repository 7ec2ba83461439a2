/*
 * Shows a text on the label it requires and fits the label's height to it.
 */
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>A text that is as tall as it prints.</summary>
public sealed class OnboardingTextItem : Component
{
    public Label textLabel => Require<Label>();

    public void SetText(string text, bool isHeadline, bool boldfont)
    {
        _ = boldfont;
        if (isHeadline)
            textLabel.Font = FontFace.Bold;
        textLabel.Text = text;
        textLabel.Overflow = TextOverflow.ResizeHeight;
        // Measured last, because the font, text and overflow mode set above decide the printed
        // height; 40.5 rounds to the even 40.
        textLabel.Height = (int)Math.Round(textLabel.PrintedSize.Y, MidpointRounding.ToEven);
    }
}
