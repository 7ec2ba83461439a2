using System.Globalization;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.Session.Clock;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Art;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>One row of the squad list: the common labels and one group of labels for each header page.</summary>
public sealed class SquadPlayerItem : Component, IClickHandler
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

    public required Node general { get; init; }

    public Sprite? nation { get; init; }

    public Label? positionGeneral { get; init; }

    public Label? contractGeneral { get; init; }

    public Label? averageRating { get; init; }

    public Label? overallSkillGeneral { get; init; }

    public required Node stats { get; init; }

    public Label? gamesPlayed { get; init; }

    public Label? goals { get; init; }

    public Label? assists { get; init; }

    public Label? points { get; init; }

    public Label? plusMinus { get; init; }

    public required Node finance { get; init; }

    public Label? age { get; init; }

    public Label? contractFinance { get; init; }

    public Label? value { get; init; }

    public Label? wage { get; init; }

    public Label? averageSkill_finance { get; init; }

    public required Node dynamic { get; init; }

    public Label? positionDynamic { get; init; }

    public Label? stat1 { get; init; }

    public Label? stat2 { get; init; }

    public Label? stat3 { get; init; }

    public Label? stat4 { get; init; }

    public PlayerData? player { get; private set; }

    public PlayerData? Player => player;

    public int PlayerIndex { get; private set; }

    /// <summary>The row's name: the initial and the last name, or the last name alone where there is no first name.</summary>
    public static string ShownName(PlayerData player) =>
        player.FirstName.Length > 0 ? $"{player.FirstName[0]}. {player.LastName}" : player.LastName;

    public void SetPlayer(PlayerData? newPlayer, int playerListIndex)
    {
        if (newPlayer is null)
            return;
        (player, PlayerIndex) = (newPlayer, playerListIndex);
        playerName.Text = ShownName(newPlayer);
        playerNumber.Text = newPlayer.JerseyNumber.ToString(CultureInfo.InvariantCulture);
        var position = EngineUtilities.GetPositionShortString(newPlayer.Position);
        foreach (var label in new[] { playerPosition, positionGeneral, positionDynamic })
            label?.Text = position;
        nation?.SpriteName = RegionUtilities.GetFlagFromNationality(newPlayer.Nationality);

        if (contractGeneral is not null)
            SetContractLabel(contractGeneral);
        if (contractFinance is not null)
            SetContractLabel(contractFinance);

        var ranked = newPlayer.CurrentSeasonStats.Ranked;
        averageRating?.Text =
            ranked.AverageRating > 0 ? ranked.AverageRating.ToString("0.0", CultureInfo.InvariantCulture) : "-";
        foreach (var star in new[] { overallSkillGeneral, averageSkill_finance })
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

        age?.Text = newPlayer.Age.ToString(CultureInfo.InvariantCulture);
        value?.Text = EngineUtilities.GetShortenedMonetaryValue(newPlayer.Contract.MarketValue);
        wage?.Text = EngineUtilities.GetShortenedMonetaryValue(newPlayer.Contract.SeasonSalary);
        SetStatistics(newPlayer);

        notificationObject?.SetIdentifier("PROFILE_" + newPlayer.PlayerGUID);
    }

    /// <summary>Shows the group of a page; the name moves right on the general page to make room for the flag.</summary>
    public void SetState(SquadSortingMenu state, int skillFilter)
    {
        foreach (var group in new[] { general, stats, finance, dynamic })
            group.SetActive(false);
        playerName.LeftAnchor.Absolute = nameOffset;
        switch (state)
        {
            case SquadSortingMenu.General:
                general.SetActive(true);
                playerName.LeftAnchor.Absolute = nameOffsetGeneral;
                break;
            case SquadSortingMenu.Stats:
                stats.SetActive(true);
                break;
            case SquadSortingMenu.Finance:
                finance.SetActive(true);
                break;
            case SquadSortingMenu.Skills:
                UpdateDynamic(skillFilter);
                dynamic.SetActive(true);
                break;
        }
        playerName.UpdateAnchors();
    }

    /// <summary>The four skill columns of a category; goalies take the goalie set of physique.</summary>
    public void UpdateDynamic(int skillFilter)
    {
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
    public void ResizedWidget()
    {
        foreach (var widget in Node.GetComponentsInChildren<Widget>(includeInactive: true))
            widget.UpdateAnchors();
    }

    public void OnClick()
    {
        if (player is null || SquadRefresher.Instance is not { } squad)
            return;
        squad.OpenedPlayer = player;
        Players.Information.PlayerInfoInstantiate.OpenPlayerInfo(this);
    }

    private static readonly Gradient AnalysedGradient = new(Colour.White, Colour.Hex("FFF4D6"));

    private void SetStatistics(PlayerData shown)
    {
        var (ranked, challenge) = (shown.CurrentSeasonStats.Ranked, shown.CurrentSeasonStats.Challenge);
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
