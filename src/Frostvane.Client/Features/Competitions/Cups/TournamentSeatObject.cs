/*
 * Turns the state of one bracket seat into the visibility, text and colour of its widgets. Apply
 * is the entry: a taken seat with data shows the club in one of three cases, in progress, scored
 * or without goals, while anything else goes to ShowPlaceholder. A scored game with a known
 * outcome and a tournament may end in SetReward, which chooses between cards and currency. A seat
 * can be applied repeatedly, so the branches switch parts off as well as on.
 */
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Tournaments;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>One seat of a bracket: a club with its goals, win or loss and prize, or a numbered free or taken seat.</summary>
public sealed class TournamentSeatObject : Component
{
    public required Widget mainContainer { get; init; }
    public required Node prizeContianer { get; init; }
    public required Node seatNumberContainer { get; init; }
    public required Label numberLabel { get; init; }
    public required EmblemDisplayer emblem { get; init; }
    public required Node container { get; init; }
    public required Label nameLabel { get; init; }
    public required Sprite winLossSprite { get; init; }
    public required Label goalsLabel { get; init; }
    public required Node currencyPrizeContainer { get; init; }
    public required Label currencyPrizeLabel { get; init; }
    public required Node cardPrizeContainer { get; init; }
    public required Label cardPrizeLabel { get; init; }

    /// <summary>
    /// The club last applied; null before the first Apply and again after one that shows a
    /// placeholder.
    /// </summary>
    public TournamentData.SeatData? currentSeat { get; private set; }

    public void Apply(
        int seatNumber,
        bool taken,
        TournamentData.SeatData? seat,
        int? goals = null,
        bool? won = null,
        TournamentData? tournament = null,
        bool inProgress = false,
        int gameRound = 0
    )
    {
        // Both are needed: a taken seat without data, or data with taken false, goes on to the
        // placeholder.
        if (seat is not null && taken)
        {
            currentSeat = seat;
            seatNumberContainer.SetActive(false);
            emblem.SetActive(true);
            // The emblem is not awaited, so the rest of the seat is filled without waiting for it.
            emblem.ApplyAsync(seat.Jersey, true).Forget();
            nameLabel.Text = seat.TeamName ?? "";
            mainContainer.Alpha = 1;
            container.SetActive(true);
            // Progress wins over goals: with 2 goals and inProgress true the seat turns yellow and
            // its goals stay blank.
            if (inProgress)
            {
                winLossSprite.SetActive(true);
                winLossSprite.Colour = BLXColor.Yellow;
                goalsLabel.Text = "";
                prizeContianer.SetActive(false);
            }
            else if (goals is { } scored)
            {
                winLossSprite.SetActive(true);
                // Only a true outcome is green; false and null both give red, and null also skips
                // the prize below.
                winLossSprite.Colour = won == true ? BLXColor.Green : BLXColor.Red;
                goalsLabel.SetActive(true);
                goalsLabel.Text = CupLook.Number(scored);
                // Hidden before the lookup, because SetReward switches it on again; without a
                // reward, no prize from an earlier call stays in view.
                prizeContianer.SetActive(false);
                if (won is { } result && tournament is not null)
                {
                    // Only the first reward for this round and outcome is shown; an empty result
                    // leaves the prize hidden.
                    var prize = tournament
                        .GetTeamGameRewards(gameRound, tournament.CalculateTournamentRounds(), result)
                        .FirstOrDefault();
                    if (prize is not null)
                        SetReward(prize);
                }
            }
            else
                container.SetActive(false);
            return;
        }

        currentSeat = null;
        emblem.SetActive(false);
        winLossSprite.SetActive(false);
        goalsLabel.SetActive(false);
        prizeContianer.SetActive(false);
        seatNumberContainer.SetActive(true);
        ShowPlaceholder(seatNumber, taken, numberLabel, nameLabel, mainContainer);
    }

    /// <summary>A seat without a club: its number, "taken" or "empty", and half alpha while it is taken.</summary>
    public static void ShowPlaceholder(int seatNumber, bool taken, Label number, Label name, Widget main)
    {
        number.Text = CupLook.Number(seatNumber);
        // Without a Translation instance, or when it returns null, the name is blank.
        name.Text = Translation.Instance?.GetString(taken ? "general.cup.seat_taken" : "general.cup.empty_seat") ?? "";
        main.Alpha = taken ? 0.5f : 1;
    }

    /// <summary>
    /// Shows the prize container with one of its two halves, cards or currency, and hides the
    /// other.
    /// </summary>
    public void SetReward(Reward? reward)
    {
        prizeContianer.SetActive(true);
        if (CupLook.TryGetCardPackCardAmount(reward, out var cards))
        {
            currencyPrizeContainer.SetActive(false);
            cardPrizeContainer.SetActive(true);
            cardPrizeLabel.Text = CupLook.Number(cards);
            return;
        }
        if (reward is null || reward.Type is RewardType.CASH or RewardType.COIN || reward is ItemReward)
        {
            if (CupLook.CurrencyText(reward) is { } text)
                currencyPrizeLabel.Text = text;
        }
        currencyPrizeContainer.SetActive(true);
        cardPrizeContainer.SetActive(false);
    }
}
