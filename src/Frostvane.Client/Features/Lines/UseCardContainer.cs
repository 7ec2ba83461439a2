using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Features.Lines;

/// <summary>The header that says what to pick while a card or the face-off is being placed.</summary>
public sealed class UseCardContainer : Component
{
    public required TranslationLabel title { get; init; }

    public void UpdateInfo(LineupState state) =>
        title.SetKey(
            state switch
            {
                LineupState.ENERGY => "team.lines.pick.energy",
                LineupState.MORALE => "team.lines.pick.morale",
                LineupState.HEAL => "team.lines.pick.heal",
                LineupState.FACEOFF => "team.lines.pick.faceoff",
                _ => "team.lines.pick.default",
            }
        );
}
