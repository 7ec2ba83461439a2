using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>The sponsor's pack tile: claimable while a reward waits, else counting down to the next one.</summary>
public sealed class SponsorPack : Component, ITimedEventHandler
{
    public enum SponsorPackState
    {
        ClaimReward = 0,
        RewardCountdown = 1,
    }

    // The tile's name, its sponsor's name and a first money line: laid out with the tile, never written by it.
    public Label? nameLabel { get; init; }
    public Label? subNameLabel { get; init; }
    public Label? currencyLabel1 { get; init; }

    public required TranslationLabel numberOfCardsLabel { get; init; }
    public required Label currencyLabel2 { get; init; }
    public required Node packsLabel { get; init; }
    public required Node timerContainer { get; init; }
    public required Label timerLabel { get; init; }
    public required Button claimButton { get; init; }
    public TimeCountdownComponent? countdown { get; private set; }
    public State.Model.Sponsorship.Sponsor? teamSponsor { get; private set; }
    public SponsorPackState State { get; private set; }

    public void ChooseState()
    {
        if (teamSponsor is null)
            return;
        ChangeState(teamSponsor.RewardIsAvailable ? SponsorPackState.ClaimReward : SponsorPackState.RewardCountdown);
    }

    public void ChangeState(SponsorPackState state)
    {
        State = state;
        var claim = state == SponsorPackState.ClaimReward;
        packsLabel.SetActive(claim);
        timerContainer.SetActive(!claim);
        claimButton.IsEnabled = claim;
        PaintShopTab(claim);
        countdown?.StopCountdown();
        if (claim || teamSponsor is null)
            return;
        // Before the club's sponsor is known there is no time to count to.
        if (teamSponsor.NextRewardTime == default)
        {
            timerLabel.Text = "-";
            return;
        }
        countdown = EngineUtilities.StartCountdownTimer(timerLabel, teamSponsor.NextRewardTime, ChooseState);
    }

    public void OnButtonClicked()
    {
        // A claim answered only after its time-out has moved the next reward time without telling the tile.
        ChooseState();
        if (State != SponsorPackState.ClaimReward)
            return;
        SponsorRewards.Claim(HandleClaimRewardResponse);
    }

    public void OnCardPackOfferClicked() { }

    public void HandleEvent(TimedEventType type, object? data) => ChooseState();

    public void HandleClaimRewardResponse(byte responseCode, Reward[]? rewards) =>
        SponsorRewards.HandleClaimAnswer(responseCode, rewards, ChooseState, showSummary: false);

    protected override void Awake()
    {
        MainEventTimeLineComponent.Instance?.Subscribe(TimedEventType.DailyRewardAvailable, this);
        teamSponsor = DataCollection.Sponsor;
        FillContents();
        ChooseState();
    }

    /// <summary>What a sponsor pack holds, from the head office; again on every enable, as the office may grow.</summary>
    private void FillContents()
    {
        var office = DataCollection.FacilityManager.BoardRoomFacility.PropertyContainer;
        office.GetProperty(BoardroomProperty.SPONSOR_CARDS_MIN, out byte cardsMin);
        office.GetProperty(BoardroomProperty.SPONSOR_CARDS_MAX, out byte cardsMax);
        office.GetProperty(BoardroomProperty.SPONSOR_CASH_MIN, out int cashMin);
        office.GetProperty(BoardroomProperty.SPONSOR_CASH_MAX, out int cashMax);
        numberOfCardsLabel.SetDynamicValue("x", cardsMin);
        numberOfCardsLabel.SetDynamicValue("y", cardsMax);
        currencyLabel2.Text =
            "(/DOLLAR)"
            + EngineUtilities.GetShortenedMonetaryValue(cashMin)
            + "-"
            + EngineUtilities.GetShortenedMonetaryValue(cashMax);
    }

    protected override void Start() => ChooseState();

    protected override void OnEnable()
    {
        FillContents();
        ChooseState();
    }

    protected override void OnDestroy() =>
        MainEventTimeLineComponent.Instance?.Unsubscribe(TimedEventType.DailyRewardAvailable, this);

    /// <summary>The shop tab of the bottom bar lights up while a reward waits.</summary>
    private static void PaintShopTab(bool waiting)
    {
        if (MainNavigator.Instance?.ShopToggle is not { } shop)
            return;
        foreach (var sprite in shop.Node.GetComponentsInChildren<Sprite>(true))
        {
            if (sprite.Node.Name == "icon_menu_shop")
            {
                // Lit up at once; back to blue only by its tween, when the tab next changes.
                if (waiting)
                    sprite.Colour = Frostvane.Engine.Colour.White;
                if (sprite.GetComponent<TweenColour>() is { } colour)
                    colour.To = waiting ? Frostvane.Engine.Colour.White : BLXColor.Blue;
            }
            else if (sprite.Node.Name == "AltWhite")
            {
                if (!waiting)
                    sprite.Gradient = null;
                sprite.Colour = waiting ? BLXColor.Yellow : BLXColor.Blue;
                if (sprite.GetComponent<TweenAlpha>() is { } alpha)
                    alpha.To = waiting ? 1 : 0;
            }
        }
    }
}
