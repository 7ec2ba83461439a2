/*
 * Lays out a tournament's two prizes as one centred group, each shown either as a card pack widget
 * or as a text amount. SetupPrizes empties the list held by LabelCentering, has SetupReward switch
 * on one widget per prize and append it, and then centres what the list holds. SetupReward relies
 * on its caller for the clearing and the centring. CupLook supplies the card counts and the number
 * texts.
 */
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Competitions.Cups;

/// <summary>The winner's and the runner-up's prizes of a tournament, centred in one line on its header card.</summary>
public sealed class BracketPrizes : Component
{
    /// <summary>
    /// Stands in front of the amount inside the label's own text, so no coins at all reads
    /// "(/COIN)0".
    /// </summary>
    public const string COIN_ICON_PREFIX = "(/COIN)";
    public const string CASH_ICON_PREFIX = "(/DOLLAR)";
    public const string CARD_ICON_PREFIX = "(/CARDS)";

    public required TranslationLabel WinnerLabel { get; init; }
    public required Label WinnerPrizeLabel { get; init; }
    public required CardPrize WinnerCardPrize { get; init; }
    public required Widget Spacer { get; init; }
    public required TranslationLabel RunnerUpLabel { get; init; }
    public required Label RunnerUpPrizeLabel { get; init; }
    public required CardPrize RunnerUpCardPrize { get; init; }
    public required LabelCentering LabelCentering { get; init; }

    public void SetupPrizes(Reward? winner, Reward? runnerUp)
    {
        // Without this, a second call would append the same widgets again beside those of the
        // first.
        LabelCentering.widgetList.Clear();
        LabelCentering.widgetList.Add(WinnerLabel.Node.Require<Widget>());
        SetupReward(winner, WinnerPrizeLabel, WinnerCardPrize);
        LabelCentering.widgetList.Add(Spacer);
        if (runnerUp is not null)
        {
            RunnerUpLabel.SetActive(true);
            LabelCentering.widgetList.Add(RunnerUpLabel.Node.Require<Widget>());
            SetupReward(runnerUp, RunnerUpPrizeLabel, RunnerUpCardPrize);
        }
        else
        {
            RunnerUpLabel.SetActive(false);
            RunnerUpPrizeLabel.SetActive(false);
            RunnerUpCardPrize.SetActive(false);
        }
        LabelCentering.CenterLabelPair();
    }

    public void SetupReward(Reward? reward, Label prizeLabel, CardPrize cardPrize)
    {
        // Both widgets are switched on either branch, since an earlier call may have left the
        // other one showing.
        if (TryGetCardPackCardAmount(reward, out var cards))
        {
            prizeLabel.SetActive(false);
            cardPrize.SetActive(true);
            cardPrize.SetCardAmount(cards);
            LabelCentering.widgetList.Add(cardPrize.Node.Require<Widget>());
        }
        else
        {
            prizeLabel.SetActive(true);
            prizeLabel.Text = GetRewardString(reward);
            cardPrize.SetActive(false);
            LabelCentering.widgetList.Add(prizeLabel);
        }
    }

    public static bool TryGetCardPackCardAmount(Reward? reward, out int count) =>
        CupLook.TryGetCardPackCardAmount(reward, out count);

    /// <summary>
    /// The arms are tried in order. A missing reward gives "(/COIN)0" with no full stop, and a
    /// reward of no listed kind gives an empty text.
    /// </summary>
    public static string GetRewardString(Reward? reward) =>
        reward switch
        {
            null => COIN_ICON_PREFIX + "0",
            { Type: RewardType.CASH or RewardType.COIN } or ItemReward { Item.Type: ItemType.CURRENCY_CARD } =>
                CupLook.CurrencyText(reward, COIN_ICON_PREFIX, CASH_ICON_PREFIX) + ".",
            _ when TryGetCardPackCardAmount(reward, out var cards) => CARD_ICON_PREFIX + CupLook.Number(cards) + ".",
            _ => "",
        };
}
