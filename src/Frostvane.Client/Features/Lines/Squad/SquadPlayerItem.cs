using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>One row of the squad list: the common labels and one group of labels for each header page.</summary>
public sealed class SquadPlayerItem : Component
{
    public const int CONTRACT_LENGTH_WARNING = 10;

    public required Label playerNumber { get; init; }

    public required Label playerName { get; init; }

    public required Label playerPosition { get; init; }

    public NotificationObject? notificationObject { get; init; }

    public Node? analyzeBar { get; init; }

    public Node? analyzeClock { get; init; }

    /// <summary>The row's ground; its gradient marks a player whose every skill has been analysed.</summary>
    public Widget? background { get; init; }

    public FontFace bold { get; init; } = FontFace.Bold;

    public FontFace medium { get; init; } = FontFace.Medium;

    /// <summary>The name's left offset on the pages without the flag, and on the general page beside it.</summary>
    public int nameOffset { get; init; } = 50;

    public int nameOffsetGeneral { get; init; } = 190;

    /// <summary>The general page's group: the flag, the position, the contract, the average rating and the skill.</summary>
    public sealed record GeneralGroup(
        Node Node,
        Sprite? nation,
        Label? positionGeneral,
        Label? contractGeneral,
        Label? averageRating,
        Label? overallSkillGeneral
    );

    /// <summary>The statistics page's group: games, goals, assists, points and plus-minus, or a goalie's figures.</summary>
    public sealed record StatsGroup(
        Node Node,
        Label? gamesPlayed,
        Label? goals,
        Label? assists,
        Label? points,
        Label? plusMinus
    );

    /// <summary>The finance page's group: age, contract, value, wage and skill.</summary>
    public sealed record FinanceGroup(
        Node Node,
        Label? age,
        Label? contractFinance,
        Label? value,
        Label? wage,
        Label? averageSkill_finance
    );

    /// <summary>The skills page's group: the position and the four skills of the chosen category.</summary>
    public sealed record DynamicGroup(
        Node Node,
        Label? positionDynamic,
        Label? stat1,
        Label? stat2,
        Label? stat3,
        Label? stat4
    );

    public required GeneralGroup general { get; init; }

    public required StatsGroup stats { get; init; }

    public required FinanceGroup finance { get; init; }

    public required DynamicGroup dynamic { get; init; }

    public PlayerData? player { get; private set; }

    public PlayerData? Player => player;

    public int PlayerIndex { get; private set; }

    public void SetPlayer(PlayerData? newPlayer, int playerListIndex)
    {
        if (newPlayer is null)
            return;
        (player, PlayerIndex) = (newPlayer, playerListIndex);
        // The initial and the last name, as on the player cards, without the leader's mark.
        playerName.Text = LineInformation.CardName(newPlayer, ownTeam: false);
        playerNumber.Text = newPlayer.JerseyNumber.ToString(CultureInfo.InvariantCulture);
        var position = EngineUtilities.GetPositionShortString(newPlayer.Position);
        foreach (var label in new[] { playerPosition, general.positionGeneral, dynamic.positionDynamic })
            label?.Text = position;
        general.nation?.SpriteName = RegionUtilities.GetFlagFromNationality(newPlayer.Nationality);

        if (general.contractGeneral is { } contractGeneral)
            SetContractLabel(contractGeneral);
        if (finance.contractFinance is { } contractFinance)
            SetContractLabel(contractFinance);

        var ranked = newPlayer.CurrentSeasonStats.Ranked;
        general
            .averageRating
            ?.Text =
                ranked.AverageRating > 0 ? ranked.AverageRating.ToString("0.0", CultureInfo.InvariantCulture) : "-";
        foreach (var star in new[] { general.overallSkillGeneral, finance.averageSkill_finance })
        {
            if (star is null)
                continue;
            var academy = newPlayer.Status == PlayerStatus.ACADEMY_PLAYER;
            star.Text =
                (academy ? "(/BIGPINKSTAR)" : "(/BIGSTAR)")
                + newPlayer.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);
            star.Colour = academy ? BLXColor.Pink : Colour.Black;
        }

        if (newPlayer.PlayerAnalysis.IsBeingAnalyzed)
            EnableAnalyzeBar();
        else
            DisableAnalyzeBar();
        background?.Gradient = newPlayer.IsFullyAnalyzed ? AnalysedGradient : null;

        finance.age?.Text = newPlayer.Age.ToString(CultureInfo.InvariantCulture);
        finance.value?.Text = EngineUtilities.GetShortenedMonetaryValue(newPlayer.Contract.MarketValue);
        finance.wage?.Text = EngineUtilities.GetShortenedMonetaryValue(newPlayer.Contract.SeasonSalary);
        SetStatistics(newPlayer);

        notificationObject?.SetIdentifier(NotificationManager.PROFILE_PREFIX + newPlayer.PlayerGUID);
    }

    /// <summary>Shows the group of a page; the name moves right on the general page to make room for the flag.</summary>
    public void SetState(SquadSortingMenu state, int skillFilter)
    {
        foreach (var group in new[] { general.Node, stats.Node, finance.Node, dynamic.Node })
            group.SetActive(false);
        playerName.LeftAnchor.Absolute = nameOffset;
        switch (state)
        {
            case SquadSortingMenu.General:
                general.Node.SetActive(true);
                playerName.LeftAnchor.Absolute = nameOffsetGeneral;
                break;
            case SquadSortingMenu.Stats:
                stats.Node.SetActive(true);
                break;
            case SquadSortingMenu.Finance:
                finance.Node.SetActive(true);
                break;
            case SquadSortingMenu.Skills:
                UpdateDynamic(skillFilter);
                dynamic.Node.SetActive(true);
                break;
        }
        playerName.UpdateAnchors();
    }

    /// <summary>The four skill columns of a category; goalies take the goalie set of physique.</summary>
    public void UpdateDynamic(int skillFilter)
    {
        var (_, _, stat1, stat2, stat3, stat4) = dynamic;
        if (player is null || stat1 is null || stat2 is null || stat3 is null)
            return;
        if (skillFilter is < 1 or > 7 || SquadSorting.ColumnsOf(skillFilter, player.IsGoalie) is not { } skills)
            return;
        Label?[] labels = [stat1, stat2, stat3, stat4];
        for (var i = 0; i < labels.Length; i++)
            labels[i]?.Text = player.GetSkillValue(skills[i].Skill).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts the contract down; the last days stand out in bold red.</summary>
    public void SetContractLabel(Label label)
    {
        if (player is null)
            return;
        var left = player.Contract.Length;
        EngineUtilities.StartCountdownTimer(
            label,
            DateTimeServer.UtcNow + left,
            null,
            span => EngineUtilities.GetStringFromTimespan(span, true)
        );
        var warning = (int)left.TotalDays <= CONTRACT_LENGTH_WARNING;
        label.Font = warning ? bold : medium;
        label.Colour = warning ? BLXColor.Red : Colour.Black;
    }

    public void EnableAnalyzeBar()
    {
        analyzeBar?.SetActive(true);
        analyzeClock?.SetActive(true);
    }

    public void DisableAnalyzeBar()
    {
        analyzeBar?.SetActive(false);
        analyzeClock?.SetActive(false);
        if (player is { IsFullyAnalyzed: true })
            background?.Gradient = AnalysedGradient;
    }

    /// <summary>Lays the name again beside the flag or without it.</summary>
    public void ReAnchorName(bool generalTab)
    {
        playerName.LeftAnchor.Absolute = generalTab ? nameOffsetGeneral : nameOffset;
        playerName.UpdateAnchors();
    }

    /// <summary>The row's width changed: every widget below it takes its anchors again.</summary>
    public void ResizedWidget() => HorizontalSorterWidgetUpdate.UpdateAnchorsBelow(Node);

    // The width-following component of a goalie row tells its row by message.
    protected override void Awake() => Listen("ResizedWidget", ResizedWidget);

    private static readonly Gradient AnalysedGradient = new(Colour.White, Colour.Hex("FFF4D6"));

    private void SetStatistics(PlayerData shown)
    {
        var (ranked, challenge) = (shown.CurrentSeasonStats.Ranked, shown.CurrentSeasonStats.Challenge);
        var (_, gamesPlayed, goals, assists, points, plusMinus) = stats;
        gamesPlayed?.Text = Short(ranked.GamesPlayed + challenge.GamesPlayed);
        if (shown.IsGoalie)
        {
            var shots = ranked.ShotsAgainst + challenge.ShotsAgainst;
            goals?.Text = "";
            assists?.Text = Short(ranked.GoalsAgainst + challenge.GoalsAgainst);
            points?.Text = Short(shots);
            plusMinus?.Text =
                shots == 0
                    ? "-"
                    : (SquadSorting.SavePercentage(shown) * 100).ToString("#", CultureInfo.InvariantCulture);
            return;
        }
        goals?.Text = Short(ranked.Goals + challenge.Goals);
        assists?.Text = Short(ranked.Assists + challenge.Assists);
        points?.Text = Short(ranked.Goals + challenge.Goals + ranked.Assists + challenge.Assists);
        plusMinus?.Text = Short(ranked.PlusMinus + challenge.PlusMinus);
    }

    private static string Short(int number) => EngineUtilities.GetShortenedMonetaryValue(number);
}
