/*
 * Turns a LineupState into the header's icon and two texts: UpdateInfo picks sprite and
 * translation keys from one table, and UpdateValue appends a text to the value label whose key
 * UpdateInfo set.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.Features.Lines;

/// <summary>The header that says what to pick while a card or the face-off is being placed.</summary>
public sealed class UseCardContainer : Component
{
    public required Sprite card { get; init; }

    public required Sprite faceOffIcon { get; init; }

    public required TranslationLabel valueLabel { get; init; }

    public required TranslationLabel infoLabel { get; init; }

    public void UpdateInfo(LineupState state)
    {
        var (sprite, value, info) = state switch
        {
            LineupState.ENERGY => (
                "icon_energy_preparation",
                "general.player_information.energy",
                "team.lineups.energy_info"
            ),
            LineupState.MORALE => (
                "icon_morale_preparation",
                "general.player_information.morale",
                "team.lineups.morale_info"
            ),
            LineupState.HEAL => ("Icon_injury_preparation", "cards.medic_card_title", "team.lineups.heal_info"),
            LineupState.FACEOFF => ("", "team.lineups.faceoff_header", "team.lineups.choose_faceoff"),
            _ => (null, null, null),
        };
        // A state outside the four listed has no keys and changes nothing: the header keeps the
        // icon and texts it had, and is not hidden here.
        if (value is null || info is null)
            return;

        // One of the two icons is active at a time; for the face-off the card is hidden, so its
        // sprite name stays as the last card left it.
        var faceoff = state == LineupState.FACEOFF;
        card.Node.SetActive(!faceoff);
        faceOffIcon.Node.SetActive(faceoff);
        if (!faceoff)
            card.SpriteName = sprite;
        valueLabel.SetKey(value);
        infoLabel.SetKey(info);
        if (faceoff)
            valueLabel.AppendText("");
    }

    public void UpdateValue(string value) => valueLabel.AppendText(value);
}
