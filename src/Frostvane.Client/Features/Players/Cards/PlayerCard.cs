using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The compact card of one player: rating, position, flag, jersey, name, energy, morale and best skills.</summary>
public sealed class PlayerCard : PlayerCardBase
{
    private const float CountUpSeconds = 1.48f;

    private float countFrom;
    private float countElapsed = -1;

    public required PlayerDisplayer playerDisplayer { get; init; }

    public Sprite? StarPlayerSprite { get; init; }

    public required Label positionLabel { get; init; }

    public Label? coverCardPositionLabel { get; init; }

    public Label? energyLabel { get; init; }

    public Label? moraleLabel { get; init; }

    /// <summary>Follows the energy beside its label.</summary>
    public ProgressBar? energyBar { get; init; }

    /// <summary>The face behind the jersey, in the colour of the player's rating.</summary>
    public Sprite? tierFace { get; init; }

    /// <summary>Squares off the face where it meets the name strip.</summary>
    public Sprite? tierFoot { get; init; }

    public Label[] skillTitleLabels { get; init; } = [];

    public Label[] skillValueLabels { get; init; } = [];

    public override void SetPlayerCardContent(PlayerData player, bool useShortName)
    {
        if (Node.Box is Sprite face)
        {
            face.Colour = BLXColor.JerseyWhite;
            face.Gradient = new Gradient(Colour.Hex("283858"), Colour.Hex("101B30"));
        }

        SetGeneralSkill(player.PlayerScoreAverage);
        var tier = CardLook.Tier(player.PlayerScoreAverage);
        tierFace?.Gradient = tier;
        tierFoot?.Colour = tier.Bottom;
        generalSkillLabel.Colour = positionLabel.Colour = CardLook.Ink(player.PlayerScoreAverage);
        positionLabel.Text = CardTexts.PositionShortString(player.Position);
        coverCardPositionLabel?.Text = CardTexts.PositionString(player.Position);
        SetAgeLabel(player.Age);
        playerDisplayer.TryShowCustomJersey(player, DataCollection.TeamManager.MyTeam.Jersey);
        SetNameLabel(useShortName ? $"{FirstLetter(player.FirstName)}. {player.LastName}" : player.Name);
        SetNationalityIcon(player.Nationality);
        SetFraction(moraleLabel, player.Morale);
        SetFraction(energyLabel, player.Energy);
        energyBar?.Value = player.Energy;

        var best = player.Skills.Values.OrderByDescending(skill => skill.FloatValue).Take(3).ToList();
        for (var place = 0; place < skillTitleLabels.Length; place++)
        {
            SetSkillLabelActive(place, place < best.Count);
            if (place < best.Count)
                SetSkillLabel(place, best[place]);
        }

        this.player = player;
    }

    public void SetJersey(PlayerData player, JerseyData teamJersey) =>
        playerDisplayer.TryShowCustomJersey(player, teamJersey);

    public void AnimateOverallSkill()
    {
        countFrom = 0;
        countElapsed = 0;
        SetGeneralSkill(0);
    }

    public void DisablePlayerCard() => Node.SetActive(false);

    public void IsStarPlayer(bool isStar) => StarPlayerSprite?.SetActive(isStar);

    public void SetSkillLabel(int index, PlayerSkillData skill)
    {
        if (index >= skillTitleLabels.Length)
            return;

        skillTitleLabels[index].Text = CardTexts.SkillName(skill.Type);
        skillValueLabels[index].Text = skill.Value.ToString(CultureInfo.InvariantCulture) + "+";
    }

    public void SetSkillLabelActive(int index, bool active)
    {
        if (index >= skillTitleLabels.Length)
            return;

        skillTitleLabels[index].Node.Parent?.ActiveSelf = active;
        skillValueLabels[index].Node.Parent?.ActiveSelf = active;
    }

    protected override void Update()
    {
        if (countElapsed < 0 || player is null)
            return;

        countElapsed += Stage.Clock.Delta;
        var shown = float.Lerp(countFrom, player.PlayerScoreAverage, Math.Min(1, countElapsed / CountUpSeconds));
        SetGeneralSkill(shown);
        if (countElapsed >= CountUpSeconds)
            countElapsed = -1;
    }

    private static string FirstLetter(string name) => name.Length > 0 ? name[..1] : "";

    private static void SetFraction(Label? label, float fraction) =>
        label?.Text = ((int)(fraction * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}
