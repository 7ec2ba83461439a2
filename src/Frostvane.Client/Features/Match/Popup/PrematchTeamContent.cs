using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>One team's column of the preview: emblem, club and manager, ranking, ratings, tactics and star player.</summary>
public sealed class PrematchTeamContent : Component
{
    public required Node Container { get; init; }
    public required Sprite TeamBackground { get; init; }
    public required EmblemDisplayer TeamEmblem { get; init; }
    public EmblemSlotMachine? TeamEmblemSlotMachine { get; init; }
    public required Label TeamNameLabel { get; init; }
    public required Label ManagerNameLabel { get; init; }
    public required Sprite RankingIcon { get; init; }
    public required Label RankingLabel { get; init; }
    public required SkillRatingContainer AttackRatingContainer { get; init; }
    public required SkillRatingContainer DefenceRatingContainer { get; init; }
    public required SkillRatingContainer GoalKeeperRatingContainer { get; init; }
    public required TranslationLabel TacticsLabel { get; init; }
    public required StarPlayerWidget StarPlayerWidget { get; init; }

    /// <summary>Where the tutorial's tooltips about this side point.</summary>
    public Node? ToolTipTarget { get; init; }

    /// <summary>The ranking, ratings, tactics and star player, which fade in once the emblem is known.</summary>
    public Box? StatsContainer { get; init; }

    /// <summary>Hides the emblem behind the turning reel and the name until the reel stops.</summary>
    public void HideForSlotMachine()
    {
        TeamEmblem.Node.SetActive(false);
        TeamNameLabel.Node.SetActive(false);
        ManagerNameLabel.Node.SetActive(false);
        StatsContainer?.Alpha = 0;
        TeamEmblemSlotMachine?.SetActive(true);
    }

    /// <summary>The emblem and the names in place of the reel.</summary>
    public void ShowWithoutSlotMachine()
    {
        TeamEmblemSlotMachine?.SetActive(false);
        TeamEmblem.Node.SetActive(true);
        TeamNameLabel.Node.SetActive(true);
        ManagerNameLabel.Node.SetActive(true);
    }

    public void Apply(GameTeamData team, Colour background, string manager)
    {
        TeamBackground.Colour = background;
        _ = TeamEmblem.ApplyAsync(MatchScreen.JerseyOf(team), true);
        TeamNameLabel.Text = team.Name;
        ManagerNameLabel.Text = manager;
        var club = team.PersistentTeam;
        RankingIcon.Colour = DivisionManager.Visuals(club.Division).IconColor;
        RankingLabel.Text = club.RankingPoints.ToString(CultureInfo.InvariantCulture);
        SetupAverages(club);
        SetupTeamTacticsLabel(club, TacticsLabel);
    }

    public void SetupAverages(TeamData club)
    {
        AttackRatingContainer.Setup(club.AttackRating, false);
        DefenceRatingContainer.Setup(club.DefenseRating, false);
        GoalKeeperRatingContainer.Setup(club.GoalkeeperRating, false);
    }

    public static void SetupTeamTacticsLabel(TeamData club, TranslationLabel label) =>
        label.SetKey(TacticsKey(club.Tactics)).UpdateLabel();

    /// <summary>The mean of the four lines' strategies, rounded half to even, as a tactic's name.</summary>
    public static string TacticsKey(TacticsData tactics)
    {
        var mean =
            (tactics.Line1Strategy + tactics.Line2Strategy + tactics.Line3Strategy + tactics.Line4Strategy) * 0.25f;
        return (int)MathF.Round(mean, MidpointRounding.ToEven) switch
        {
            1 => "team.tactics.defensive",
            2 => "team.tactics.counter",
            4 => "team.tactics.attacking",
            5 => "team.tactics.total_attack",
            _ => "team.tactics.balanced",
        };
    }

    /// <summary>The best player by skill among those in the line-ups; the first found on a tie.</summary>
    public static PlayerData? Star(TeamBase team)
    {
        PlayerData? star = null;
        foreach (var player in team.LineupHandler.GetPlayersCurrentlyInLineups())
        {
            if (star is null || player.PlayerScoreAverage > star.PlayerScoreAverage)
            {
                star = player;
            }
        }

        return star;
    }
}

/// <summary>The star player's card of a preview column.</summary>
public sealed class StarPlayerWidget : Component
{
    public required JerseyDisplayer Jersey { get; init; }
    public required Label NameLabel { get; init; }
    public required Label PositionLabel { get; init; }
    public required Label RatingLabel { get; init; }
    public required Sprite FlagSprite { get; init; }

    public void Apply(TeamBase team, JerseyData jersey, bool showRating)
    {
        Jersey.ShowFront(jersey, true);
        if (PrematchTeamContent.Star(team) is not { } star)
        {
            Node.SetActive(false);
            return;
        }

        NameLabel.Text = star.ShortName;
        PositionLabel.Text = star.Position <= 5 ? EngineUtilities.GetPositionShortString(star.Position) : "";
        RatingLabel.Text = showRating
            ? "(/BIGSTAR)" + star.PlayerScoreAverage.ToString("##", CultureInfo.InvariantCulture)
            : "";
        FlagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(star.Nationality);
        Node.SetActive(true);
    }
}
