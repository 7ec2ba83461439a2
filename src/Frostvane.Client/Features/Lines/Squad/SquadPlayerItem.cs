using System.Globalization;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines.Squad;

/// <summary>One row of the squad list.</summary>
public sealed class SquadPlayerItem : Component, IClickHandler
{
    public const int CONTRACT_LENGTH_WARNING = 10;

    public required Label playerNumber { get; init; }

    public required Label playerName { get; init; }

    public required Sprite nation { get; init; }

    public required Label[] columns { get; init; }

    public Sprite? analyzeBar { get; init; }

    public PlayerData? Player { get; private set; }

    public int PlayerIndex { get; private set; }

    public void SetPlayer(PlayerData? newPlayer, int playerListIndex)
    {
        if (newPlayer is null)
            return;
        (Player, PlayerIndex) = (newPlayer, playerListIndex);
        playerNumber.Text = newPlayer.JerseyNumber.ToString(CultureInfo.InvariantCulture);
        playerName.Text = LineInformation.CardName(newPlayer, ownTeam: false);
        nation.SpriteName = RegionUtilities.GetFlagFromNationality(newPlayer.Nationality);
        analyzeBar?.SetActive(newPlayer.PlayerAnalysis.IsBeingAnalyzed);
    }

    public void SetState(SquadSortingMenu page, int skillFilter)
    {
        if (Player is not { } player)
            return;
        var (ranked, challenge) = (player.CurrentSeasonStats.Ranked, player.CurrentSeasonStats.Challenge);
        foreach (var column in columns)
            (column.Colour, column.Text) = (Theme.Ink, "");
        switch (page)
        {
            case SquadSortingMenu.General:
                Fill(
                    Players.Cards.CardTexts.PositionShortString(player.Position),
                    ContractText(player),
                    ranked.AverageRating > 0 ? ranked.AverageRating.ToString("0.0", CultureInfo.InvariantCulture) : "-",
                    Star(player)
                );
                SetContractColour(columns[1], player);
                break;
            case SquadSortingMenu.Stats:
                var games = Short(ranked.GamesPlayed + challenge.GamesPlayed);
                if (player.IsGoalie)
                    Fill(
                        games,
                        "",
                        Short(ranked.GoalsAgainst + challenge.GoalsAgainst),
                        Short(ranked.ShotsAgainst + challenge.ShotsAgainst),
                        ranked.ShotsAgainst + challenge.ShotsAgainst == 0
                            ? "-"
                            : (SquadSorting.SavePercentage(player) * 100).ToString("#", CultureInfo.InvariantCulture)
                    );
                else
                    Fill(
                        games,
                        Short(ranked.Goals + challenge.Goals),
                        Short(ranked.Assists + challenge.Assists),
                        Short(ranked.Goals + challenge.Goals + ranked.Assists + challenge.Assists),
                        Short(ranked.PlusMinus + challenge.PlusMinus)
                    );
                break;
            case SquadSortingMenu.Finance:
                Fill(
                    player.Age.ToString(CultureInfo.InvariantCulture),
                    ContractText(player),
                    EngineUtilities.GetShortenedMonetaryValue(player.Contract.MarketValue),
                    EngineUtilities.GetShortenedMonetaryValue(player.Contract.SeasonSalary),
                    Star(player)
                );
                SetContractColour(columns[1], player);
                break;
            case SquadSortingMenu.Skills:
                UpdateDynamic(skillFilter);
                break;
        }
    }

    public void UpdateDynamic(int skillFilter)
    {
        if (Player is not { } player || SquadSorting.ColumnsOf(skillFilter, player.IsGoalie) is not { } skills)
            return;
        Fill([
            Players.Cards.CardTexts.PositionShortString(player.Position),
            .. skills.Select(skill => player.GetSkillValue(skill.Skill).ToString(CultureInfo.InvariantCulture)),
        ]);
    }

    public void OnClick()
    {
        if (Player is null || SquadRefresher.Instance is not { } squad)
            return;
        squad.OpenedPlayer = Player;
        Players.Information.PlayerInfoInstantiate.OpenPlayerInfo(this);
    }

    private static string Star(PlayerData player) =>
        (player.Status == Protocol.Codes.PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)")
        + player.PlayerScoreAverage.ToString(CultureInfo.InvariantCulture);

    private static string ContractText(PlayerData player) =>
        player.Contract.Length > TimeSpan.Zero
            ? EngineUtilities.GetStringFromTimespan(player.Contract.Length, true)
            : "-";

    private static void SetContractColour(Label label, PlayerData player) =>
        label.Colour = (int)player.Contract.Length.TotalDays <= CONTRACT_LENGTH_WARNING ? BLXColor.Red : Theme.Ink;

    private static string Short(int value) => EngineUtilities.GetShortenedMonetaryValue(value);

    private void Fill(params string[] texts)
    {
        for (var i = 0; i < columns.Length && i < texts.Length; i++)
            columns[i].Text = texts[i];
    }
}
