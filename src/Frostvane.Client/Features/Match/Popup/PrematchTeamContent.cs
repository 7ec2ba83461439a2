using System.Globalization;
using Frostvane.Client.Features.Home.Division;
using Frostvane.Client.Features.Match.Summary;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Matches;
using Frostvane.State.Model.Players;
using Frostvane.State.Model.Teams;

namespace Frostvane.Client.Features.Match.Popup;

/// <summary>One team's column of the preview: emblem, club and manager, ranking, ratings, tactics and star player.</summary>
public sealed class PrematchTeamContent : Component
{
    public required Node Container { get; init; }

    /// <summary>Moves the column by whole widths from its place, from where it enters from the side.</summary>
    public required AnchorUpdater AnchorUpdater { get; init; }
    public required Sprite TeamBackground { get; init; }
    public required EmblemDisplayer TeamEmblem { get; init; }

    /// <summary>Where the emblem stands once the teams are known; a drawn opponent's emblem moves there from the reel.</summary>
    public required Widget TeamEmblemAnimationTarget { get; init; }
    public EmblemSlotMachine? TeamEmblemSlotMachine { get; init; }
    public required Label TeamNameLabel { get; init; }
    public required Label ManagerNameLabel { get; init; }
    public required TeamRankingContainer TeamRankingContainer { get; init; }
    public required SkillRatingContainer AttackRatingContainer { get; init; }
    public required SkillRatingContainer DefenceRatingContainer { get; init; }
    public required SkillRatingContainer GoalKeeperRatingContainer { get; init; }
    public required TranslationLabel TacticsLabel { get; init; }
    public required StarPlayerWidget StarPlayerWidget { get; init; }

    /// <summary>The column's rating: the star player's, which the star card fills.</summary>
    public Label? RatingLabel { get; init; }

    /// <summary>Where the tutorial's tooltips about this side point.</summary>
    public Node? ToolTipTarget { get; init; }

    /// <summary>The ranking, ratings, tactics and star player, which fade in once the emblem is known.</summary>
    public Box? StatsContainer { get; init; }

    /// <summary>The emblem's layers, hidden together while the reel turns in their place.</summary>
    public required MultipleSceneNodeActiveStateHandler EmblemParts { get; init; }

    /// <summary>Whether the emblem takes taps.</summary>
    public void SetEmblemTouchable(bool touchable) => TeamEmblem.Require<Widget>().Touchable = touchable;

    /// <summary>Puts the emblem where the reel shows it, to rise to its place once the reel has stopped.</summary>
    public void PlaceEmblemOnReel()
    {
        if (TeamEmblemSlotMachine?.Node.Box is { } reel)
        {
            TeamEmblem.Require<Widget>().TopAnchor.Absolute =
                reel.TopAnchor.Absolute - (reel.Height - TeamEmblem.Require<Widget>().Height) / 2;
        }
    }

    public void ShowNames(bool shown)
    {
        TeamNameLabel.Node.SetActive(shown);
        ManagerNameLabel.Node.SetActive(shown);
    }

    /// <summary>Colour, emblem and names of the side.</summary>
    public void Apply(GameTeamData team, Colour background, string manager)
    {
        TeamBackground.Colour = background;
        _ = TeamEmblem.ApplyAsync(MatchScreen.JerseyOf(team), true);
        TeamNameLabel.Text = team.Name;
        ManagerNameLabel.Text = manager;
        SetupTeamTacticsLabel(team.PersistentTeam, TacticsLabel);
    }

    /// <summary>
    /// The rows below the ranking badge, with their tops beside it and without it: a column without the badge spreads
    /// them over its room so that no empty band stands where the badge would be.
    /// </summary>
    public IReadOnlyList<(Widget Row, int WithRanking, int WithoutRanking)> RowsBelowRanking { get; init; } = [];

    /// <summary>The ranking badge: the icon in the colour of the club's division, and its ranking points.</summary>
    public void ShowRanking(TeamData club)
    {
        TeamRankingContainer.Icon.Colour = DivisionManager.Visuals(club.Division).IconColor;
        TeamRankingContainer.Label.Text = club.RankingPoints.ToString(CultureInfo.InvariantCulture);
        SetRankingShown(true);
    }

    /// <summary>A column without its ranking badge, as in a drawn cup game.</summary>
    public void HideRanking() => SetRankingShown(false);

    private void SetRankingShown(bool shown)
    {
        TeamRankingContainer.Node.SetActive(shown);
        foreach (var (row, with, without) in RowsBelowRanking)
        {
            row.Top(shown ? with : without);
        }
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
        return Legacy.Tactics.GetOverallStrategyTranslationKey((byte)MathF.Round(mean, MidpointRounding.ToEven));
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

/// <summary>A column's ranking badge: an icon and the ranking points.</summary>
public sealed class TeamRankingContainer : Component
{
    public required Sprite Icon { get; init; }
    public required Label Label { get; init; }
}

/// <summary>The preview's page in the match page's template.</summary>
public sealed class MatchScreenPreview : Component;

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
        PositionLabel.Text =
            star.Position <= PlayerPosition.COACH ? EngineUtilities.GetPositionShortString(star.Position) : "";
        RatingLabel.Text = showRating
            ? "(/BIGSTAR)" + star.PlayerScoreAverage.ToString("##", CultureInfo.InvariantCulture)
            : "";
        FlagSprite.SpriteName = RegionUtilities.GetFlagFromNationality(star.Nationality);
        Node.SetActive(true);
    }
}
