using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The compact card of one coach: rating, photo, name, age, flag and first special ability.</summary>
public sealed class StaffCard : PlayerCardBase
{
    public required Sprite overlay { get; init; }

    public required TextureWidget mugshot { get; init; }

    public required Label specialSkillName { get; init; }

    public required Label specialSkillEffect { get; init; }

    public override void SetPlayerCardContent(PlayerData player, bool useShortName)
    {
        SetGeneralSkill(player.PlayerScoreAverage);
        SetAgeLabel(player.Age);
        SetNameLabel(player.ShortName);
        SetNationalityIcon(player.Nationality);
        // TODO(runtime): swap in the coach picture of player.PhotoID through CoachLoader.GetCoachAsync.
        if (player.SpecialSkills is [var first, ..])
        {
            specialSkillName.Text = CardTexts.CoachAbilityName(first.Type);
            specialSkillEffect.Text = CardTexts.CoachAbilityDescription(first.Type);
        }

        Node.SetActive(true);
        this.player = player;
    }

    public void EnableOverlay(bool enabled) => overlay.SetActive(enabled);
}
