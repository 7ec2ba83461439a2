/*
 * Fills one skill row each time Setup is called and tints it by the strongest special skill passed
 * in. The same row is used again for other players, so Setup clears the old icons and background
 * before applying the new ones, and decides last, by ownership, whether the bar, the maximum icon
 * and the ceiling show.
 */
using System.Globalization;
using Frostvane.Client.Legacy;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Progress;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>
/// One row of the older skill list: the skill, the special skills that raise it as coloured icons, the value, the
/// analysed ceiling and the way to the next point.
/// </summary>
public sealed class PlayerInfoSkillListElement : Component
{
    public const int SPRITE_MIN_WIDTH = 20;

    private static readonly Colour GoldTop = BLXColor.HexToColor("D7CA9C");
    private static readonly Colour GoldBottom = BLXColor.HexToColor("9A8E60");

    public required TranslationLabel skillTitle { get; init; }
    public required Widget specialSkillGrid { get; init; }
    public required Label potential { get; init; }
    public required Label skillValue { get; init; }
    public required AdvancedProgressBar progressBar { get; init; }
    public required Sprite maxSkillIcon { get; init; }

    /// <summary>The element's own background, gold under a level-3 special skill.</summary>
    public required Sprite background { get; init; }

    /// <summary>Makes one special-skill icon in the grid; a plain sprite when none is given.</summary>
    public Func<Node, Sprite>? specialSkillIconArchetype { get; init; }

    public void Setup(
        PlayerData player,
        PlayerSkillData skill,
        List<PlayerData.SpecialSkill> specialSkills,
        bool myTeam
    )
    {
        skillTitle.SetKey(TypeToStringUtility.PlayerSkillString(skill.Type));
        var ceiling = player.PlayerAnalysis.GetAnalyzedSkillValue(skill);
        // A ceiling below 1 counts as not analysed and leaves the label empty; 12 reads "12+".
        potential.Text = ceiling >= 1 ? ceiling.ToString(CultureInfo.InvariantCulture) + "+" : "";
        skillValue.Text = skill.Value.ToString(CultureInfo.InvariantCulture);

        specialSkillGrid.Node.DestroyChildren();
        // Strongest first: it puts the highest level leftmost, and the text colour further down
        // relies on ordered[0] being that level.
        var ordered = specialSkills.OrderByDescending(special => special.Level).ToList();
        background.Colour = Colour.White;
        background.Gradient = null;
        for (var i = 0; i < ordered.Count; i++)
        {
            var special = ordered[i];
            var icon =
                specialSkillIconArchetype?.Invoke(specialSkillGrid.Node)
                ?? specialSkillGrid.Add(new Sprite().Sized(56));
            // Icons start 64 apart, so the third begins at 128; the fallback sprite of 56 leaves a
            // gap of 8.
            icon.Left(i * 64).CentreY();
            icon.SpriteName = EnginePlayerSpecialSkill.GetSpriteName(special.SkillType);
            icon.Colour = LevelColour(special.Level);
            if (special.Level == 3)
            {
                background.Colour = BLXColor.JerseyWhite;
                background.Gradient = new Gradient(GoldTop, GoldBottom);
            }
        }

        // The bar shows the way to the next whole point.
        var fraction = skill.FloatValue - skill.Value;
        // The fraction is the part of the value beyond its whole points: 12.4 with a whole value
        // of 12 fills 0.4 of the bar.
        progressBar.ApplyForegroundSizeBasedOnPercentage(fraction);
        // A fill narrower than SPRITE_MIN_WIDTH is drawn without a slice border. With a Width of
        // 200, a fraction of 0.05 gives 10 and border 0, while 0.1 gives 20 and border 12.
        var sliced = progressBar.foregroundWidget.Width * fraction >= SPRITE_MIN_WIDTH;
        progressBar.foregroundSprite.SliceBorder = sliced ? 12 : 0;
        progressBar.SetActive(player.IsStatusActive);

        // Text is black without special skills, otherwise it takes the colour of the highest
        // level.
        var ink = ordered.Count > 0 ? LevelColour(ordered[0].Level) : Colour.Black;
        foreach (var label in new[] { skillValue, potential, skillTitle.Label })
            label?.Colour = ink;

        if (myTeam)
        {
            // On the user's own team the bar and the maximum icon exclude each other: an active
            // player shows the icon once the skill is full and the bar before that, and an
            // inactive player shows neither.
            var atMax = skill.HasReachedMax && player.IsStatusActive;
            progressBar.SetActive(!atMax && player.IsStatusActive);
            maxSkillIcon.SetActive(atMax);
            potential.SetActive(true);
        }
        else
        {
            progressBar.SetActive(false);
            maxSkillIcon.SetActive(false);
            potential.SetActive(false);
        }
    }

    /// <summary>
    /// Shared by the icons and the row's text; a level outside 1 to 3 comes out white.
    /// </summary>
    public static Colour LevelColour(byte level) =>
        level switch
        {
            1 => BLXColor.SpecialSkillIconBronze,
            2 => BLXColor.SpecialSkillIconSilver,
            3 => BLXColor.SpecialSkillIconGold,
            _ => Colour.White,
        };
}
