/*
 * Fills a coach's card from the same kind of record as a player's. Texts and flag are written at
 * once, while the portrait is loaded in the background and replaces the drawn figure when it
 * arrives. Filling also makes the card visible, so it can be kept hidden until then.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The compact card of one coach: rating, photo, name, age, flag and first special ability.</summary>
public sealed class StaffCard : PlayerCardBase
{
    public required Sprite overlay { get; init; }

    public required TextureWidget mugshot { get; init; }

    public required TranslationLabel specialSkillName { get; init; }

    public required TranslationLabel specialSkillEffect { get; init; }

    /// <summary>
    /// Coaches are shown by their short name whatever useShortName says.
    /// </summary>
    public override void SetPlayerCardContent(PlayerData player, bool useShortName)
    {
        SetGeneralSkill(player.PlayerScoreAverage);
        SetAgeLabel(player.Age);
        SetNameLabel(player.ShortName);
        SetNationalityIcon(player.Nationality);
        // Not awaited, so that a slow download does not hold back the rest of the card.
        ShowPortraitAsync(player.PhotoID).Forget();
        // Matches only a list with at least one entry; otherwise both ability labels are left
        // untouched.
        if (player.SpecialSkills is [var first, ..])
        {
            specialSkillName.SetKey(EngineUtilities.GetCoachAbilityNameAsKey(first.Type));
            specialSkillEffect.SetKey(EngineUtilities.GetCoachAbilityDescriptionAsKey(first.Type));
        }

        Node.SetActive(true);
        this.player = player;
    }

    public void EnableOverlay(bool enabled) => overlay.SetActive(enabled);

    /// <summary>The drawn face stays until the content store has the coach's portrait.</summary>
    private async Task ShowPortraitAsync(short photoID)
    {
        if (
            CoachLoader.Instance is { } loader
            && await EngineUtilities.TryChangeTextureAsync(mugshot, () => loader.GetCoachAsync(photoID))
        )
        {
            // Reached only when a portrait was really set. It lifts the dark tint meant for the
            // drawn figure.
            mugshot.Colour = Colour.White;
        }
    }
}
