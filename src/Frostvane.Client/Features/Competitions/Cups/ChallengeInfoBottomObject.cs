using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The bottom bar of a cup or tournament page: the play button, or the bracket's round and its arrows.</summary>
public sealed class ChallengeInfoBottomObject : Component
{
    public required StyledButton playButton { get; init; }
    public required TranslationLabel playButtonLabel { get; init; }
    public required Sprite bracketBackground { get; init; }
    public required Button leftButton { get; init; }
    public required Button rightButton { get; init; }
    public required TranslationLabel currentRoundLabel { get; init; }

    public void SetGradient(Colour top, Colour bottom)
    {
        bracketBackground.Colour = Colour.White;
        bracketBackground.Gradient = new(top, bottom);
    }
}
