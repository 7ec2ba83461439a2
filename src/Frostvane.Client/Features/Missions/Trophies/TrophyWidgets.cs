/*
 * Turns a trophy into what its card or row shows. Initialize is the entry point: the base class
 * stores the trophy, then asks the subclass for the icon's name and tint, and TrophyWidget answers
 * from a TrophyDescription that it works out once per trophy and keeps. TrophyWidget then fills
 * the title and description, and the league and fans' widgets add their own parts after calling
 * the base. The trophy must therefore be stored before a description is asked for. A widget can be
 * initialised again with another trophy, since the kept description is dropped first.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Trophies;

namespace Frostvane.Client.Features.Missions.Trophies;

/// <summary>How one trophy is shown: its title and description keys, its icon and tint, and the title's values.</summary>
public sealed record TrophyDescription
{
    /// <summary>
    /// Null when there is no title to show, such as for a placement outside 1 to 3.
    /// </summary>
    public string? TitleKey { get; init; }
    /// <summary>
    /// Null hides the description label altogether.
    /// </summary>
    public string? DescriptionKey { get; init; }
    public string IconSpriteName { get; init; } = "";

    /// <summary>All zero when not set.</summary>
    public Colour IconColor { get; init; }
    /// <summary>
    /// Values by placeholder name. Despite the name, TrophyWidget writes them into the title label,
    /// not the description.
    /// </summary>
    public Dictionary<string, string>? DescriptionDynamicValues { get; init; }

    /// <summary>
    /// Makes a new instance at each read, with no keys, an empty icon name and an all-zero tint.
    /// </summary>
    public static TrophyDescription Empty => new();

    /// <summary>The tint of a placement: gold, silver, bronze, else white.</summary>
    public static Colour PlacementColour(byte placement) =>
        placement switch
        {
            1 => BLXColor.SpecialSkillIconGold,
            2 => BLXColor.SpecialSkillIconSilver,
            3 => BLXColor.SpecialSkillIconBronze,
            _ => new Colour(1, 1, 1, 1),
        };

    /// <summary>One of three keys by placement 1, 2 or 3; none for another placement.</summary>
    public static string? ByPlacement(byte placement, string first, string second, string third) =>
        placement switch
        {
            1 => first,
            2 => second,
            3 => third,
            _ => null,
        };
}

/// <summary>A trophy's icon and count badge.</summary>
public abstract class TrophyWidgetBase : Component
{
    public required Sprite Icon { get; init; }

    /// <summary>The badge, with the count's label inside.</summary>
    public required Sprite countSprite { get; init; }
    public required Label countLabel { get; init; }

    /// <summary>
    /// Null until Initialize has run, then the trophy last passed to it.
    /// </summary>
    public Trophy? TrophyData { get; private set; }

    /// <summary>
    /// Stores the trophy before asking for the icon, because the overrides of the two icon methods
    /// may read TrophyData.
    /// </summary>
    public virtual void Initialize(Trophy trophyData, int trophyCount)
    {
        TrophyData = trophyData;
        Icon.SpriteName = GetIconSpriteName();
        Icon.Colour = GetIconColor();
        // The badge is for repeats only: counts of 0 and 1 hide it, and 2 is the first number
        // shown.
        countSprite.SetActive(trophyCount >= 2);
        // For a lower count the old text stays in the label, unseen inside the hidden badge.
        if (trophyCount >= 2)
            countLabel.Text = trophyCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called by Initialize once TrophyData is set, so an override may depend on the trophy.
    /// </summary>
    public abstract Colour GetIconColor();

    public abstract string GetIconSpriteName();

    /// <summary>The shown trophy as the kind asked for; none without a trophy, an error for another kind.</summary>
    public T? TrophyDataAs<T>()
        where T : Trophy =>
        TrophyData switch
        {
            // Has to come before the last arm, whose var pattern matches null too and would then
            // fail on reading TrophyID.
            null => null,
            T wanted => wanted,
            var other => throw new InvalidOperationException(
                $"Trophy {other.TrophyID} is a {other.GetType().Name}, not a {typeof(T).Name}."
            ),
        };
}

/// <summary>A trophy with its translated title, the title's values filled in, and a description when it has one.</summary>
public class TrophyWidget : TrophyWidgetBase
{
    public required TranslationLabel TitleLabel { get; init; }
    public required TranslationLabel DescriptionLabel { get; init; }

    /// <summary>
    /// Kept so that the icon's name, its tint and the texts come from one description instead of
    /// three. Null means not yet worked out for the current trophy.
    /// </summary>
    private TrophyDescription? description;

    private TrophyDescription Description => description ??= GetTrophyDescription();

    public override void Initialize(Trophy trophyData, int trophyCount)
    {
        // Without this a widget used a second time would show the previous trophy's icon and
        // texts.
        description = null;
        // The base reads the icon from the description, which needs the trophy first.
        base.Initialize(trophyData, trophyCount);
        var shown = Description;
        // The title key is null for the trophy road kinds and for a placement such as 4, and the
        // label then gets an empty key.
        TitleLabel.SetKey(shown.TitleKey ?? "");
        if (shown.DescriptionKey is { } key)
        {
            // An earlier trophy without a description may have switched the node off, so it is
            // switched on again.
            DescriptionLabel.Node.SetActive(true);
            DescriptionLabel.SetKey(key);
        }
        else
            DescriptionLabel.Node.SetActive(false);
        // A description without values counts as an empty list, so the loop does nothing.
        foreach (var (name, value) in shown.DescriptionDynamicValues ?? [])
            TitleLabel.SetDynamicValue(name, value);
    }

    public override Colour GetIconColor() => Description.IconColor;

    public override string GetIconSpriteName() => Description.IconSpriteName;

    /// <summary>
    /// The first matching arm wins. The champion arms need both the class and the TrophyID to fit,
    /// the challenge and tournament arms only the class, and the trophy road arms only the
    /// TrophyID. A challenge trophy with placement 2 gets the runner-up title, the silver tint and
    /// its ChallengeName as value 0. A trophy that fits no arm, or none at all, gets a white tint
    /// without title or icon name.
    /// </summary>
    public virtual TrophyDescription GetTrophyDescription() =>
        TrophyData switch
        {
            FVXChampionTrophy { TrophyID: TrophyType.FVX_CHAMPION } champion => new()
            {
                TitleKey = "general.team_information.season_champion.title",
                IconColor = BLXColor.Gold,
                IconSpriteName = "gfx_trophy_fvxchampion",
                DescriptionDynamicValues = new() { ["0"] = Decimal(champion.SeasonNumber) },
            },
            FVXGrandChampionTrophy { TrophyID: TrophyType.FVX_GRAND_CHAMPION } grand => new()
            {
                TitleKey = TrophyDescription.ByPlacement(
                    grand.Placement,
                    "general.team_information.grand_champion.title",
                    "general.team_information.grand_champion.runner_up",
                    "general.team_information.grand_champion.third"
                ),
                IconColor = TrophyDescription.PlacementColour(grand.Placement),
                IconSpriteName = "gfx_trophy_champions_division",
                DescriptionDynamicValues = new() { ["number"] = Decimal(grand.SeasonNumber) },
            },
            ChallengeTrophy challenge => new()
            {
                TitleKey = ChallengeTitle(challenge.Placement),
                IconColor = TrophyDescription.PlacementColour(challenge.Placement),
                IconSpriteName = challenge.ChallengeID switch
                {
                    ChallengeType.SOCIAL_WEEKEND => "gfx_cup_trophy_social",
                    ChallengeType.SEASON_50_CELEBRATION => "gfx_cup_trophy_99",
                    _ => "gfx_cup_trophy_mon_thu",
                },
                DescriptionDynamicValues = new() { ["0"] = challenge.ChallengeName },
            },
            { TrophyID: TrophyType.TROPHY_ROAD_FINISH_ALL_GAMES } => new()
            {
                IconColor = Colour.White,
                IconSpriteName = "gfx_cup_trophy_99",
            },
            { TrophyID: TrophyType.TROPHY_ROAD_COLLECT_ALL_PUCKS } => new()
            {
                IconColor = Colour.White,
                IconSpriteName = "gfx_cup_trophy_mon_thu",
            },
            TournamentTrophy tournament => new()
            {
                TitleKey = ChallengeTitle(tournament.Placement),
                IconColor = TrophyDescription.PlacementColour(tournament.Placement),
                IconSpriteName = "gfx_cup_trophy_mon_thu",
                DescriptionDynamicValues = new() { ["0"] = tournament.TournamentName },
            },
            _ => new() { IconColor = Colour.White },
        };

    /// <summary>
    /// Shared by challenge and tournament trophies; null for a placement other than 1, 2 or 3.
    /// </summary>
    private static string? ChallengeTitle(byte placement) =>
        TrophyDescription.ByPlacement(
            placement,
            "general.team_information.challenge.winner",
            "general.team_information.challenge.runner_up",
            "general.team_information.challenge.third"
        );

    /// <summary>
    /// Writes the number the same way whatever the player's language: 1200 becomes 1200 without a
    /// separator.
    /// </summary>
    private static string Decimal(ushort number) => number.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A league champion's or promotion's trophy, with the league's name under its title.</summary>
public sealed class LeagueTrophyWidget : TrophyWidget
{
    public required TranslationLabel LeagueLabel { get; init; }

    /// <summary>
    /// The base runs first and fills the title and icon; only the league's name is added here. A
    /// trophy of neither class leaves the league label as it was.
    /// </summary>
    public override void Initialize(Trophy trophyData, int trophyCount)
    {
        base.Initialize(trophyData, trophyCount);
        switch (trophyData)
        {
            case FVXLeagueChampionTrophy champion:
                ShowLeague(champion.LeagueID, champion.DivisionLevel);
                break;
            case PromotionTrophy promotion:
                // A promotion passes no level, so its league is named without a number.
                ShowLeague(promotion.LeagueID, null);
                break;
        }
    }

    /// <summary>
    /// Names the league in one of two ways. Without a level the label gets a translation key and
    /// looks up the text itself; with a level the text is put together here. Both ways set
    /// overwriteTextIfNoKey, since the label may still hold the other setting from an earlier
    /// trophy.
    /// </summary>
    private void ShowLeague(byte leagueID, byte? divisionLevel)
    {
        var visuals = DivisionManager.Visuals(leagueID);
        if (divisionLevel is not { } level)
        {
            LeagueLabel.overwriteTextIfNoKey = true;
            LeagueLabel.SetKey(visuals.DivisionTranslationKey);
            return;
        }
        // The label's text is the name itself, which a key of none must not wipe.
        LeagueLabel.overwriteTextIfNoKey = false;
        LeagueLabel.SetKey("");
        var name = visuals.GetLocalizedFullDivisionName();
        // Levels 0 and 1 show the name alone, and a number is added from 2 on: level 3 of a league
        // called North reads North 3.
        if (LeagueLabel.Label is { } label)
            label.Text = level >= 2 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, level) : name;
    }

    /// <summary>
    /// Replaces the base's choice entirely, without falling back on it: a trophy of neither league
    /// class gets the empty description. For a champion the placement picks the title, the tint and
    /// the picture, so placement 3 gives the third-place title, bronze and the rank3 sprite.
    /// Another placement has no title, a white tint and an empty sprite name.
    /// </summary>
    public override TrophyDescription GetTrophyDescription() =>
        TrophyData switch
        {
            FVXLeagueChampionTrophy champion => new()
            {
                TitleKey = TrophyDescription.ByPlacement(
                    champion.Placement,
                    "general.team_information.league_champion.winner",
                    "general.team_information.league_champion.runner_up",
                    "general.team_information.league_champion.third"
                ),
                IconColor = TrophyDescription.PlacementColour(champion.Placement),
                IconSpriteName =
                    TrophyDescription.ByPlacement(
                        champion.Placement,
                        "gfx_trophy_league_champion_rank1",
                        "gfx_trophy_league_champion_rank2",
                        "gfx_trophy_league_champion_rank3"
                    ) ?? "",
            },
            PromotionTrophy => new()
            {
                TitleKey = "reward.promotion",
                IconColor = BLXColor.Gold,
                IconSpriteName = "gfx_trophy_promotion",
            },
            _ => TrophyDescription.Empty,
        };
}

/// <summary>The top club of a fan club's season, in that club's three colours.</summary>
public sealed class FansTrophyWidget : TrophyWidget
{
    /// <summary>
    /// Readable text rather than a dotted key like the other titles, yet it is handed to the title
    /// label as its key. The club's name is supplied as value 0.
    /// </summary>
    public const string TitleKey = "%{0} Fans \n Champion";

    public required Sprite Icon2 { get; init; }
    public required Sprite Icon3 { get; init; }
    public required Sprite Icon4 { get; init; }

    /// <summary>
    /// Accepts only a TopTeamInClubTrophy. Another kind makes TrophyDataAs throw, already inside
    /// the base call, where the description asks for the club's name.
    /// </summary>
    public override void Initialize(Trophy trophyData, int trophyCount)
    {
        base.Initialize(trophyData, trophyCount);
        var trophy = TrophyDataAs<TopTeamInClubTrophy>();
        // Pairs each stripe with its own line sprite and one of the club's colours, in the order 1
        // to 3.
        foreach (
            var (stripe, sprite, colour) in new[]
            {
                (Icon2, "gfx_trophy_fans_line1", trophy?.Color1),
                (Icon3, "gfx_trophy_fans_line2", trophy?.Color2),
                (Icon4, "gfx_trophy_fans_line3", trophy?.Color3),
            }
        )
        {
            stripe.SpriteName = sprite;
            stripe.Colour = Stripe(colour);
        }
    }

    // A club's colour as the server wrote it; one that is no colour shows the stripe white rather than failing.
    private static Colour Stripe(string? hex)
    {
        // Only a FormatException turns into white; any other exception passes on to the caller of
        // Initialize.
        try
        {
            return BLXColor.HexToColor(hex ?? "");
        }
        catch (FormatException)
        {
            return Colour.White;
        }
    }

    /// <summary>
    /// This and the icon name are fixed, so the base never reads them from the description, which
    /// leaves both at their defaults.
    /// </summary>
    public override Colour GetIconColor() => BLXColor.FadedWhite;

    public override string GetIconSpriteName() => "gfx_trophy_fans";

    /// <summary>
    /// The TitleKey on the left is the description's property and the one on the right is this
    /// class's constant.
    /// </summary>
    public override TrophyDescription GetTrophyDescription() =>
        new()
        {
            TitleKey = TitleKey,
            DescriptionDynamicValues = new() { ["0"] = TrophyDataAs<TopTeamInClubTrophy>()?.ClubName ?? "" },
        };
}
