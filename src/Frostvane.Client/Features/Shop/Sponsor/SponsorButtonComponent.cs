using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Features.Shop.Inventory;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Animation;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Shop.Sponsor;

/// <summary>The sponsor button: "card pack" while rewards wait, else the time to the next one.</summary>
public sealed class SponsorButtonComponent : Component, ITimedEventHandler
{
    public enum SponsorButtonState
    {
        ClaimReward = 0,
        RewardCountdown = 1,
    }

    public required Label timerLabel { get; init; }
    public required Sprite sponsorBackground { get; init; }
    public required TranslationLabel bottomLabel { get; init; }
    public LoopingAnimation? loop { get; init; }

    // The caption over the count, the pack's picture and its wiggle: laid out with the button, never changed by it.
    public Label? topLabel { get; init; }
    public Sprite? cardPackSprite { get; init; }
    public Animator? animation { get; init; }
    public TimeCountdownComponent? countdown { get; private set; }
    public SponsorButtonState State { get; private set; }

    public void ChooseState() =>
        ChangeState(
            DataCollection.Sponsor.RewardIsAvailable
                ? SponsorButtonState.ClaimReward
                : SponsorButtonState.RewardCountdown
        );

    public void ChangeState(SponsorButtonState state)
    {
        State = state;
        var sponsor = DataCollection.Sponsor;
        if (state == SponsorButtonState.ClaimReward)
        {
            loop?.ContinueLoop();
            sponsorBackground.Colour = BLXColor.Yellow;
            timerLabel.SetActive(false);
            bottomLabel.Node.SetActive(true);
            if (sponsor.AvailableRewards > 1)
                bottomLabel.SetKey("general.card_packs").SetDynamicValue("0", sponsor.AvailableRewards);
            else
                bottomLabel.SetKey("general.card_pack");
            StopCountdown();
            return;
        }
        loop?.EndLoop();
        sponsorBackground.Colour = BLXColor.Blue;
        timerLabel.SetActive(true);
        bottomLabel.Node.SetActive(false);
        StopCountdown();
        if (sponsor.NextRewardTime == default)
        {
            timerLabel.Text = "-";
            return;
        }
        countdown = EngineUtilities.StartCountdownTimer(timerLabel, sponsor.NextRewardTime, null);
    }

    public void StopCountdown() => countdown?.StopCountdown();

    public void ClaimReward()
    {
        // A claim answered only after its time-out has moved the next reward time without telling the button.
        ChooseState();
        if (State != SponsorButtonState.ClaimReward)
            return;
        SponsorRewards.Claim(HandleClaimRewardResponse);
    }

    public void HandleEvent(TimedEventType type, object? data) => ChooseState();

    public void HandleClaimRewardResponse(byte responseCode, Reward[]? rewards) =>
        SponsorRewards.HandleClaimAnswer(responseCode, rewards, ChooseState, showSummary: true);

    // The button does not listen to the timeline: it switches when it starts or is next enabled.
    protected override void Start() => ChooseState();

    protected override void OnEnable() => ChooseState();
}
