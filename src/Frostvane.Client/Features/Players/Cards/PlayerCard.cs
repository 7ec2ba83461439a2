/*
 * Shows one player on widgets that a layout has built and passed in. SetPlayerCardContent does the
 * main work: it writes every figure at once, picks the best skills and finally remembers the
 * player. AnimateOverallSkill reads that remembered player, so it has an effect only after the
 * card has been filled. Widgets that a layout leaves out are null or empty arrays, and the code
 * skips them.
 */
using System.Globalization;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;
using AnimatedTextModifier = Frostvane.Client.UI.Widgets.Progress.AnimatedTextModifier;

namespace Frostvane.Client.Features.Players.Cards;

/// <summary>The compact card of one player: rating, position, flag, jersey, name, energy, morale and best skills.</summary>
public sealed class PlayerCard : PlayerCardBase
{
    private const float CountUpSeconds = 1.48f;

    public required PlayerDisplayer playerDisplayer { get; init; }

    public Sprite? StarPlayerSprite { get; init; }

    public required Label positionLabel { get; init; }

    public TranslationLabel? coverCardPositionLabel { get; init; }

    public Label? energyLabel { get; init; }

    public Label? moraleLabel { get; init; }

    /// <summary>Follows the energy beside its label.</summary>
    public ProgressBar? energyBar { get; init; }

    /// <summary>The face behind the jersey, for screens that build on this card's layout and colour it themselves.</summary>
    public Sprite? tierFace { get; init; }

    /// <summary>Squares off the face where it meets the name strip; coloured, like the face, by those screens.</summary>
    public Sprite? tierFoot { get; init; }

    /// <summary>
    /// Paired by index with skillValueLabels. The length sets how many skills the card can show,
    /// and both arrays must have the same length.
    /// </summary>
    public TranslationLabel[] skillTitleLabels { get; init; } = [];

    public Label[] skillValueLabels { get; init; } = [];

    public override void SetPlayerCardContent(PlayerData player, bool useShortName)
    {
        // Resets the background on each fill, provided that the card's own node is drawn by a
        // sprite; other layouts keep their look.
        if (Node.Box is Sprite face)
        {
            face.Colour = BLXColor.JerseyWhite;
            face.Gradient = new Gradient(Colour.Hex("283858"), Colour.Hex("101B30"));
        }

        SetGeneralSkill(player.PlayerScoreAverage);
        positionLabel.Text = TypeToStringUtility.PositionShortString(player.Position);
        coverCardPositionLabel?.SetKey(TypeToStringUtility.PositionString(player.Position));
        SetAgeLabel(player.Age);
        // Dresses the player in the jersey of the user's own team. For a player of another club,
        // call SetJersey afterwards, as each fill sets this one again.
        playerDisplayer.TryShowCustomJersey(player, DataCollection.TeamManager.MyTeam.Jersey);
        SetNameLabel(useShortName ? $"{FirstLetter(player.FirstName)}. {player.LastName}" : player.Name);
        SetNationalityIcon(player.Nationality);
        SetFraction(moraleLabel, player.Morale);
        SetFraction(energyLabel, player.Energy);
        // The bar takes the raw fraction, while the label beside it shows the same value as a
        // percentage.
        energyBar?.Value = player.Energy;

        // Ranked by the exact value, so two skills that look equal as shown can still be told
        // apart. Real ties keep the order of the collection.
        var best = player.Skills.Values.OrderByDescending(skill => skill.FloatValue).Take(3).ToList();
        // Runs over the rows of the card, not over the skills: a player with two skills fills rows
        // 0 and 1 and hides row 2, and a card without rows does nothing.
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

    /// <summary>The rating jumps to 0 and counts up to the player's over 1.48 s, in the rating's own number label.</summary>
    public void AnimateOverallSkill()
    {
        if (player is null)
            return;
        // The counter is attached on the first call and reused later, so that repeated animations
        // do not pile up components writing to one label.
        var counter =
            generalSkillLabel.Node.GetComponent<AnimatedTextModifier>()
            ?? generalSkillLabel.Node.Attach(new AnimatedTextModifier { label = generalSkillLabel });
        // Has to match the prefix in SetGeneralSkill, or the rating would change its look while
        // counting.
        counter.modifyTextFunction = value => "(/BIGSTAR)" + value.ToString(CultureInfo.InvariantCulture);
        // Zero is set and written out first, so the count starts from there and not from the
        // rating already shown.
        counter.SetValue(0, true, false);
        counter.UpdateText();
        // The cast drops decimals just as SetGeneralSkill does: 83.7 counts up to 83, the number
        // that stood there before.
        counter.SetValue((long)player.PlayerScoreAverage, false, false, CountUpSeconds);
    }

    public void DisablePlayerCard() => Node.SetActive(false);

    public void IsStarPlayer(bool isStar) => StarPlayerSprite?.SetActive(isStar);

    public void SetSkillLabel(int index, PlayerSkillData skill)
    {
        if (index >= skillTitleLabels.Length)
            return;

        skillTitleLabels[index].SetKey(TranslationKeys.GetPlayerSkillKey(skill.Type));
        skillValueLabels[index].Text = skill.Value.ToString(CultureInfo.InvariantCulture) + "+";
    }

    public void SetSkillLabelActive(int index, bool active)
    {
        if (index >= skillTitleLabels.Length)
            return;

        // Switches the parent of the labels, so the row's background plate disappears along with
        // its texts.
        skillTitleLabels[index].Node.Parent?.ActiveSelf = active;
        skillValueLabels[index].Node.Parent?.ActiveSelf = active;
    }

    /// <summary>
    /// The range would throw on an empty string, hence the check; a missing first name gives an
    /// empty initial.
    /// </summary>
    private static string FirstLetter(string? name) => string.IsNullOrEmpty(name) ? "" : name[..1];

    /// <summary>
    /// Cuts decimals off instead of rounding, so 0.876 shows as "87%". A card without the label is
    /// left alone.
    /// </summary>
    private static void SetFraction(Label? label, float fraction) =>
        label?.Text = ((int)(fraction * 100)).ToString(CultureInfo.InvariantCulture) + "%";
}
