/*
 * Fills one card from one of three kinds of competition, with an Apply overload for each. An Apply
 * starts with ResetObjects, because ChallengeTop.SetupLobby hands the same card out again for
 * other data; it then sets the colours, name, prize and pictures that its kind has, and picks a
 * state from the times and games. The tournament overload leaves that last step to ApplyInPlay,
 * ApplyEnded or ApplyLobby. Clicks lead to a page of ChallengeTop.Instance, while playing, joining
 * and leaving go out as requests through Challenge.Instance. Nodes and labels declared nullable
 * may be absent from a template and are then skipped.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Net.Async;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Model.Challenges;
using Frostvane.State.Model.Rewards;
using Frostvane.State.Model.Tournaments;
using TournamentInstance = Frostvane.State.Model.Tournaments.TournamentData.TournamentInstance;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>
/// The join card of the cups lobby: a timed cup, a tournament or a trophy road with its name, colours, pictures, top
/// prize, state and time, an action button, and a click on the whole card that opens the competition's own page.
/// </summary>
public sealed class ChallengeJoinObject : Component
{
    public Node? alphaContainer { get; init; }
    public Node? tournamentLobbyContainer { get; init; }
    public Node? countdownContainer { get; init; }
    public Node? finishedContainer { get; init; }
    public Node? cardRewardContainer { get; init; }
    public Node? tournamentInvitationRewardContainer { get; init; }
    public required TextureWidget topBackground { get; init; }
    public required TextureWidget bottomBackground { get; init; }
    public required Sprite bottomBackgroundOverlay { get; init; }
    public required TextureWidget topIcon { get; init; }
    public required Label nameLabel { get; init; }
    public required TranslationLabel descriptionLabel { get; init; }
    public Label? currencyRewardLabel { get; init; }
    public Label? cardRewardLabel { get; init; }
    public Label? requirementsLabel { get; init; }
    public Label? playerCountLabel { get; init; }
    public required TimeCountdownComponent challengeTimeCountdown { get; init; }
    public EmblemDisplayer? winnerEmblem { get; init; }
    public Label? winnerNameLabel { get; init; }
    public required ModularDialogButton playButton { get; init; }
    public required Button objectButton { get; init; }
    public bool trophyRoadPanel { get; init; }

    /// <summary>The description of the action button last set: its text, width and style.</summary>
    public DialogButton? playButtonSettings { get; private set; }

    private static ChallengeImageLoader? Pictures => ChallengeImageLoader.Instance;

    /// <summary>Does nothing: the grids decide what shows.</summary>
    public new void SetActive(bool active) { }

    /// <summary>
    /// Brings a reused card back to a neutral state before an Apply fills it. The three state
    /// containers start hidden, so a branch has to show just the one it needs.
    /// </summary>
    public void ResetObjects()
    {
        playButton.SetActive(true);
        requirementsLabel?.Text = "";
        // The Apply methods add a click handler and do not replace one, so without this a reused
        // card would also open the competition it showed before.
        objectButton.Clicks.Clear();
        tournamentLobbyContainer?.SetActive(false);
        countdownContainer?.SetActive(false);
        finishedContainer?.SetActive(false);
        descriptionLabel.SetActive(true);
        // The card may still be counting down for its earlier competition, and some states, such
        // as an ended tournament, start no countdown of their own to replace it.
        challengeTimeCountdown.StopCountdown();
    }

    /// <summary>The top's gradient and the bottom's overlay; an absent or malformed colour keeps the template's.</summary>
    public void SetColors(string? top, string? bottom)
    {
        // Both colours are parsed up front, since either one alone is enough to build a new
        // gradient; the flags tell below which of the two may be used.
        var hasTop = CupLook.TryColour(top, false, out var topColour);
        var hasBottom = CupLook.TryColour(bottom, false, out var bottomColour);
        var gradient = topBackground.Gradient;
        if (hasTop || hasBottom)
        {
            // Set before the gradient is built, because a missing colour falls back first to the
            // old gradient and then to this value. With just a top colour and no earlier gradient,
            // the bottom end becomes white.
            topBackground.Colour = Colour.White;
            topBackground.Gradient = new(
                hasTop ? topColour : gradient?.Top ?? topBackground.Colour,
                hasBottom ? bottomColour : gradient?.Bottom ?? topBackground.Colour
            );
        }
        // The overlay follows the bottom colour alone, at half opacity, so a card given just a top
        // colour keeps the overlay it had.
        if (hasBottom)
            bottomBackgroundOverlay.Colour = bottomColour.WithAlpha(0.5f);
    }

    public void SetName(string? text) => nameLabel.Text = text ?? "";

    /// <summary>Shows the currency label for cash and coins, the card count for items and the invitation mark.</summary>
    public void SetupRewardState(byte rewardType)
    {
        currencyRewardLabel?.SetActive(rewardType is RewardType.CASH or RewardType.COIN);
        cardRewardContainer?.SetActive(rewardType == RewardType.ITEM);
        tournamentInvitationRewardContainer?.SetActive(rewardType == RewardType.TOURNAMENT_INVITATION);
    }

    /// <summary>
    /// Picks the one form in which a prize is shown. The cases run in order: an item that counts as
    /// a currency card is shown as money and is not tried as a card pack, and a reward that fits no
    /// case leaves the whole prize area hidden.
    /// </summary>
    public void SetupPrice(Reward? reward)
    {
        // State 0 hides all three prize displays, so a case has to turn on just its own and
        // nothing of a reused card's earlier prize stays visible.
        SetupRewardState(0);
        switch (reward)
        {
            case null:
                currencyRewardLabel?.Text = CupLook.CoinIcon + "0";
                break;
            case { Type: RewardType.CASH }:
                SetupRewardState(RewardType.CASH);
                currencyRewardLabel?.Text = CupLook.CashIcon + CupLook.Money(reward.Amount);
                break;
            case { Type: RewardType.COIN }:
                SetupRewardState(RewardType.COIN);
                currencyRewardLabel?.Text = CupLook.CoinIcon + CupLook.Money(reward.Amount);
                break;
            case ItemReward when CupLook.TryGetCurrencyCard(reward, out var coins, out var value):
                // The state only turns on the currency label, which cash and coins share, so COIN
                // serves here for both; the icon in front of the amount tells them apart.
                SetupRewardState(RewardType.COIN);
                currencyRewardLabel?.Text = (coins ? CupLook.CoinIcon : CupLook.CashIcon) + CupLook.Money(value);
                break;
            case ItemReward when CupLook.TryGetCardPackCardAmount(reward, out var cards):
                SetupRewardState(RewardType.ITEM);
                cardRewardLabel?.Text = CupLook.Number(cards);
                break;
            case { Type: RewardType.TOURNAMENT_INVITATION }:
                SetupRewardState(RewardType.TOURNAMENT_INVITATION);
                break;
        }
    }

    /// <summary>
    /// Applies the settings and then fits the button to its card. A button asked to be 600 wide in
    /// a bar of 450 becomes 450, one of 500 in a bar of 800 stays 500, and without a parent box the
    /// asked width stands.
    /// </summary>
    private void SetButton(DialogButton settings)
    {
        playButtonSettings = settings;
        playButton.SetActive(true);
        var box = playButton.Require<Widget>();
        // Read before SetupButton, which may size the box from the settings; the card's own height
        // is put back at the end.
        var height = box.Height;
        playButton.SetupButton(settings);
        // The card's bar sets the button's height, and a small card's bar its width as well.
        box.Width = Math.Min(settings.width, playButton.Node.Parent?.Box?.Width ?? settings.width);
        box.Height = height;
    }

    /// <summary>
    /// The width is assigned once more after SetupWhite, so the asked width holds whatever the
    /// styling sets. SetButton later reads it from the settings.
    /// </summary>
    private static DialogButton White(string text, int width, Action action)
    {
        var button = new DialogButton(text, action, width).SetupWhite();
        button.width = width;
        return button;
    }

    // Tournaments.

    /// <summary>Fills a tournament's card: its lobby without an instance, else the bracket that it stands for.</summary>
    public void Apply(TournamentData tournament, TournamentInstance? instance)
    {
        // Has to come first: it clears the click handlers and shows the button again, both of
        // which the state methods below build on.
        ResetObjects();
        SetColors(tournament.TopGradientColor, tournament.BottomGradientColor);
        SetName(tournament.Name);
        var prize = tournament.FirstPlaceReward;
        SetupPrice(prize);
        // Without a loader the pictures are left as they are. The loads are not awaited, so the
        // rest of the card is complete before a picture arrives.
        if (Pictures is { } pictures)
        {
            // The icon call needs a prize, so a tournament without one keeps the icon the card
            // has; the background is asked for either way.
            if (prize is not null)
                pictures.ApplyIconTextureAsync(topIcon, tournament.IconImageName, prize, null).Forget();
            pictures
                .ApplyBackgroundTextureAsync(
                    bottomBackground,
                    tournament.BackgroundImageName,
                    prize,
                    _ => bottomBackground.AspectRatio = 4
                )
                .Forget();
        }

        // A bracket is in play while games are still to come, and also between rounds, when games
        // were played but nobody has won. With 0 upcoming, 4 played and no winner it is in play;
        // the same counts with a winner go to ApplyEnded.
        var inPlay =
            instance is not null
            && (instance.UpcomingGames.Count > 0 || (instance.PlayedGames.Count > 0 && instance.WinnerID is null));
        if (instance is not null && inPlay)
            ApplyInPlay(tournament, instance);
        else if (instance is not null)
            ApplyEnded(tournament, instance);
        else
            ApplyLobby(tournament);
    }

    /// <summary>
    /// Shared by the click on the card and the standings button. A null instance opens the page of
    /// a tournament that is still in its lobby.
    /// </summary>
    private void OpenTournament(TournamentData tournament, TournamentInstance? instance)
    {
        if (ChallengeTop.Instance is not { } top)
            return;
        if (top.bracketPanel is { } page)
        {
            // ChallengeTop.OpenLocked turns the back button off on this same panel, so it has to
            // be turned on again when the player opens the page by choice.
            if (!page.m_EnableBackButton)
                page.m_EnableBackButton = true;
            PopupManager.SetCurrentPanel(page);
        }
        // The header card and the bracket take the same pair, so that both parts of the page show
        // one tournament and one instance.
        top.bracketTop?.ApplyTournament(tournament, instance);
        top.bracketContainer?.SetupBracket(tournament, instance);
    }

    private void ApplyInPlay(TournamentData tournament, TournamentInstance instance)
    {
        objectButton.Clicks.Add(() => OpenTournament(tournament, instance));
        // The next game tells the round; between rounds the last game played does, and with
        // neither it is taken as the first.
        var round = instance.UpcomingGames.FirstOrDefault()?.Round ?? instance.PlayedGames.LastOrDefault()?.Round ?? 1;
        // Each round halves the seats: 16 seats in round 3 give 16 / 4 = 4, which RoundName calls
        // the semi final. The clamp keeps the shift from 0 to 30, so round 0 counts as round 1 and
        // the divisor can neither turn negative nor wrap round.
        var seats = instance.SeatList.Count / (1 << Math.Clamp(round - 1, 0, 30));
        // With no game scheduled there is no time to count down to, so the round is named at once.
        if (instance.UpcomingGames.Count == 0)
        {
            NameRound(seats);
            countdownContainer?.SetActive(false);
        }
        else
        {
            descriptionLabel.SetKey("general.cup.next_round");
            countdownContainer?.SetActive(true);
            // Counts to the first upcoming game, the same entry that gave the round. When the time
            // is up the timer goes and the text for the next round gives way to the round's name.
            challengeTimeCountdown.StartCountdown(
                instance.UpcomingGames[0].StartTime,
                () =>
                {
                    countdownContainer?.SetActive(false);
                    NameRound(seats);
                }
            );
        }
        SetButton(White("general.cup.standings", 600, () => OpenTournament(tournament, instance)));
    }

    /// <summary>The round's name by the seats in it: final, semi final, quarter final, or the round of so many.</summary>
    public static (string Key, int? Seats) RoundName(int seats) =>
        seats switch
        {
            2 => ("general.cup.final", null),
            4 => ("general.cup.semi_final", null),
            8 => ("general.cup.quarter_final", null),
            _ => ("general.cup.round_of_x", seats),
        };

    /// <summary>
    /// The key goes in first and the number after it, and just for the general text: 16 seats set x
    /// to 16, while 2, 4 and 8 have names of their own without a placeholder.
    /// </summary>
    private void NameRound(int seats)
    {
        var (key, x) = RoundName(seats);
        descriptionLabel.SetKey(key);
        if (x is { } count)
            descriptionLabel.SetDynamicValue("x", CupLook.Number(count));
    }

    /// <summary>
    /// The winner takes the place of the description, and the button still leads to the finished
    /// bracket.
    /// </summary>
    private void ApplyEnded(TournamentData tournament, TournamentInstance instance)
    {
        objectButton.Clicks.Add(() => OpenTournament(tournament, instance));
        descriptionLabel.SetActive(false);
        // The winner's name and jersey come from the seat list, so a missing ID, or one without a
        // seat, leaves the winner's box hidden as ResetObjects set it.
        if (instance.WinnerID is { } winnerID && instance.SeatList.TryGetValue(winnerID, out var winner))
        {
            finishedContainer?.SetActive(true);
            winnerEmblem?.ApplyAsync(winner.Jersey, true).Forget();
            winnerNameLabel?.Text = winner.TeamName ?? "";
        }
        SetButton(White("general.cup.standings", 600, () => OpenTournament(tournament, instance)));
    }

    /// <summary>
    /// Shows a tournament that still gathers teams. The card opens its page with no instance, and
    /// the button depends on whether the player's team already takes part.
    /// </summary>
    private void ApplyLobby(TournamentData tournament)
    {
        objectButton.Clicks.Add(() => OpenTournament(tournament, null));
        tournamentLobbyContainer?.SetActive(true);
        // Taken seats over the seats there are, as in 5/16.
        playerCountLabel?.Text = $"(/FRIEND){tournament.SeatList.Count}/{tournament.MaxSeats}";
        // A countdown needs a start that is set and still ahead. With no start time, or one
        // already passed by the server's clock, the general start text is shown without a timer.
        if (!tournament.HasStartTime || tournament.HasStarted(DateTimeServer.UtcNow))
        {
            descriptionLabel.SetKey("general.cup.tournament_start");
            countdownContainer?.SetActive(false);
        }
        else
        {
            descriptionLabel.SetKey("general.cup.starts_in");
            countdownContainer?.SetActive(true);
            challengeTimeCountdown.StartCountdown(tournament.StartTime);
        }

        var team = DataCollection.TeamManager.MyTeam.TeamGUID;
        // Taking part is tested first, so a team in an invite-only tournament can still leave it.
        // A team outside one gets no button at all, and in an open tournament the button carries
        // the entry price and joins.
        if (tournament.HasParticipant(team))
            SetButton(
                White(
                    "general.cup.leave",
                    500,
                    () => Challenge.Instance?.RequestLeaveTournament(tournament.TypeID, team)
                )
            );
        else if (tournament.IsInviteOnly)
            playButton.SetActive(false);
        else
            SetButton(White(EntryCostText(tournament), 500, () => Join(tournament, team)));
    }

    /// <summary>
    /// Whatever is not cash is written as coins, the same split that Join makes when it charges the
    /// entry.
    /// </summary>
    public static string EntryCostText(TournamentData tournament) =>
        (tournament.EntryCostType == CurrencyType.CASH ? CupLook.CashIcon : CupLook.CoinIcon)
        + CupLook.Number(tournament.EntryCost);

    /// <summary>A cash entry joins at once when the wallet covers it; a coin entry asks first.</summary>
    public static void Join(TournamentData tournament, string team)
    {
        void Send() => Challenge.Instance?.RequestJoinTournament(tournament.TypeID, team);
        // Either way the request goes out only after the wallet check passes. A coin entry then
        // hands Send to the dialog as its confirm action, so closing the dialog without confirming
        // sends nothing.
        if (tournament.EntryCostType == CurrencyType.CASH)
        {
            if (EngineUtilities.CanAffordTransaction(AccountType.CASH, tournament.EntryCost, true))
                Send();
        }
        else if (EngineUtilities.CanAffordTransaction(2, tournament.EntryCost, true))
            PopupManager.ConfirmPurchaseDialog(2, tournament.EntryCost, Send, "general.confirm_purchase");
    }

    // Timed cups.

    public void Apply(ChallengeData cup)
    {
        ResetObjects();
        SetColors(cup.TopGradientColor, cup.BottomGradientColor);
        SetName(cup.Name);
        // An invitation to a tournament outranks the first-place reward as the prize to show; with
        // neither, SetupPrice gets null.
        SetupPrice(cup.TournamentInvitationRewards.FirstOrDefault() ?? cup.FirstPlaceReward);
        if (Pictures is { } pictures)
        {
            pictures.ApplyIconTextureAsync(topIcon, cup.Type, cup.IconImageName, null).Forget();
            pictures
                .ApplyBackgroundTextureAsync(
                    bottomBackground,
                    cup.Type,
                    cup.BackgroundImageName,
                    _ => bottomBackground.AspectRatio = 4
                )
                .Forget();
        }
        Describe(descriptionLabel, cup);

        // ResetObjects left the button visible, so a cup that takes no games now has to hide it
        // here.
        playButton.SetActive(cup.CanQueueGames);
        if (cup.CanQueueGames)
            SetButton(White("general.lastbatch.play", 500, () => Challenge.Instance?.RequestNextCupMatch(cup)));
        objectButton.Clicks.Add(() => OpenCup(cup));

        // The branches run from the most to the least pressing state: games can be queued, the cup
        // is yet to start, it is still running, or it is over and its leader is shown. One reading
        // of the clock serves them all, so a cup cannot slip between two branches.
        var now = DateTimeServer.UtcNow;
        if (cup.CanQueueGames)
        {
            countdownContainer?.SetActive(true);
            challengeTimeCountdown.StartCountdown(cup.QueueEndTime);
        }
        else if (cup.StartTime > now && cup.EndTime != DateTime.MaxValue)
        {
            // A cup still to come shows the time to its start in place of the description that
            // Describe has just set.
            descriptionLabel.SetActive(false);
            countdownContainer?.SetActive(true);
            bottomBackgroundOverlay.Alpha = 0.5f;
            challengeTimeCountdown.StartCountdown(cup.StartTime);
        }
        else if (cup.EndTime > now)
        {
            countdownContainer?.SetActive(true);
            // The timer of a running cup that can no longer be queued aims five seconds before the
            // end, so 20:00:00 counts down to 19:59:55.
            challengeTimeCountdown.StartCountdown(cup.EndTime.AddSeconds(-5));
        }
        else if (cup.Leader is { } leader)
        {
            finishedContainer?.SetActive(true);
            winnerEmblem?.ApplyAsync(leader.Jersey, true).Forget();
            winnerNameLabel?.Text = leader.TeamName ?? "";
        }
    }

    /// <summary>The short description of a cup: the celebration's, the cup's own text, or its length in hours.</summary>
    public static void Describe(TranslationLabel label, ChallengeData cup)
    {
        // The celebration's text wins even where the cup carries a description of its own.
        if (cup.Type == ChallengeType.SEASON_50_CELEBRATION)
            label.SetKey("general.cup.celebration_short");
        else if (string.IsNullOrEmpty(cup.DescriptionText))
        {
            // The hours are rounded down, so a cup of 47 and a half hours reads 47. The number
            // fills the placeholder named 0 of the key set just before.
            label.SetKey("general.cup.challenge_info");
            label.SetDynamicValue("0", CupLook.Number((long)Math.Floor((cup.EndTime - cup.StartTime).TotalHours)));
        }
        else
        {
            label.Label?.Text = cup.DescriptionText;
            label.SetKey(cup.DescriptionText);
        }
    }

    /// <summary>
    /// Fills the page with the standings the client already has and then asks for newer ones, so
    /// the player does not look at an empty page meanwhile.
    /// </summary>
    private static void OpenCup(ChallengeData cup)
    {
        if (ChallengeTop.Instance is not { } top)
            return;
        if (top.blitzPanel is { } page)
            PopupManager.SetCurrentPanel(page);
        top.blitzTop?.ApplyChallenge(cup);
        Challenge.Instance?.RequestRankingRefresh(cup);
    }

    // Trophy roads.

    public void Apply(TrophyRoadData road)
    {
        // A trophy road's card has no prize, timer or button of its own, so the click on the card
        // is the way in.
        ResetObjects();
        SetName(road.Name);
        descriptionLabel.SetKey(road.Description ?? "");
        SetColors(road.TopGradientColor, road.BottomGradientColor);
        CupPictures.Show(topIcon, road.IconFileName, CupPictures.RoadIcon);
        // The background takes the shape of its picture: 1000 by 300 gives about 3.33, where
        // whole-number division would give 3. A height of 0 falls back to 4 and so avoids a
        // division by zero.
        CupPictures.Show(
            bottomBackground,
            road.BackgroundFileName,
            CupPictures.RoadBackground,
            picture => bottomBackground.AspectRatio = picture.Height > 0 ? (float)picture.Width / picture.Height : 4
        );
        playButton.SetActive(false);
        // The popup is looked up when the click comes and not when the card is filled, so a popup
        // that has gone by then is met with a plain return.
        objectButton.Clicks.Add(() =>
        {
            if (ChallengeTop.Instance is not { } top)
                return;
            if (top.trophyRoadPanel is { } page)
                PopupManager.SetCurrentPanel(page);
            top.TrophyRoadUpdate(road);
        });
    }
}
