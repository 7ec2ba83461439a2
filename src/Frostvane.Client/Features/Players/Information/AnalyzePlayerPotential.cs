/*
 * Runs the analysis of a player as one of three states chosen in Setup: running, fully analysed,
 * or open to start. Setup stores the player, sets labels, buttons and countdown, and adds an
 * activity that the next Setup or OnDestroy removes. The request methods act on currentPlayer and,
 * after a successful answer, invoke playerInfoRefreshCallback and switch the analyse bars of the
 * navigators. Update moves the progress bar separately, from the analysis times and the count of
 * analysed skills. Until Setup has stored a player, clicks and Update have no effect.
 */
using System.Globalization;
using Frostvane.Client.Features.Home.Timeline;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.Session;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Text;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.Protocol.Rules;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;
using Property = Frostvane.Client.Session.Activities.Property;

namespace Frostvane.Client.Features.Players.Information;

/// <summary>The potential analysis of one of the club's players: start it, finish it for coins, claim its reward.</summary>
public sealed class AnalyzePlayerPotential : Component
{
    /// <summary>The shop's pack whose look the reward of a full analysis takes.</summary>
    public const int AnalysisPackID = 58;

    public required TranslationLabel overallPotentialLabel { get; init; }
    public required Button analyzeButton { get; init; }
    public required Button claimButton { get; init; }
    public required Label buttonLabel { get; init; }
    public required Label paidAnalysisLabel { get; init; }
    public required Label paidAnalysisCostLabel { get; init; }
    public required Node timerContainer { get; init; }
    public required Label timerLabel { get; init; }
    public required ProgressBar progressBar { get; init; }
    public required Shop.Tiles.CardPack cardPack { get; init; }
    public required Node unknownPotential { get; init; }

    /// <summary>Centres the finish-now text and its cost on the button.</summary>
    public LabelCentering? buttonLabelCentering { get; init; }

    public Action? playerInfoRefreshCallback;
    public TimeCountdownComponent? countdown;
    public bool fullyAnalyzed;
    public CardPackContentData? packData;
    public PlayerData? currentPlayer;

    /// <summary>Coins for finishing now: every hour left, fractions included, at the base cost; never below 0.</summary>
    public static int GetFinishAnalysisCost(DateTime analysisEndTime)
    {
        // Rounding up is done on the product, not on the hours: at a base cost of 10, 90 minutes
        // left cost 15 and 91 minutes cost 16 (15.17 rounded up). An end time already past gives a
        // product below zero, which ends as 0.
        var hours = (analysisEndTime - DateTimeServer.UtcNow).TotalHours;
        return Math.Max(0, (int)Math.Ceiling(hours * DataCollection.Config.AnalyzeFinishBaseCost));
    }

    public void Setup(PlayerData? player)
    {
        if (player is null)
            return;
        // Has to come before currentPlayer changes, because it removes the activity of the player
        // still stored there; later it would look for the new player's instead.
        ReportPlayerAnalysisScreenInactive();
        currentPlayer = player;
        packData = DataCollection.Shop.Packs.GetValueOrDefault((ushort)AnalysisPackID);
        cardPack.SetCardPack(packData, true, false);

        // A player whose skills have not come is not analysed at all, so he has nothing to claim yet.
        fullyAnalyzed = player.PlayerAnalysis.AnalyzedSkills.Count == player.Skills.Count && player.Skills.Count > 0;
        var analysis = player.PlayerAnalysis;
        // Both averages at 0 count as no result yet; one value other than 0 is enough to show the
        // range.
        var known = analysis.SkillAverageMinValue != 0 || analysis.SkillAverageMaxValue != 0;
        overallPotentialLabel.SetActive(known);
        if (known)
            overallPotentialLabel
                .SetDynamicValue("min", analysis.SkillAverageMinValue.ToString(CultureInfo.InvariantCulture))
                .SetDynamicValue("max", analysis.SkillAverageMaxValue.ToString(CultureInfo.InvariantCulture));
        unknownPotential.SetActive(!known);

        // The earlier countdown was given the same timerLabel, so it is stopped before another one
        // starts or the timer is hidden.
        countdown?.StopCountdown();
        // Tested before fullyAnalyzed, so a player with all skills analysed still cannot claim
        // until the end time has passed.
        var running = analysis.EndTime > DateTimeServer.UtcNow;
        if (running)
        {
            timerContainer.SetActive(true);
            countdown = EngineUtilities.StartCountdownTimer(
                timerLabel,
                analysis.EndTime,
                null,
                null,
                () =>
                {
                    // The price depends on the time left, so it is worked out anew at each call;
                    // the pair is centred again because the text can change width.
                    paidAnalysisCostLabel.Text = CostText(analysis.EndTime);
                    buttonLabelCentering?.CenterLabelPair();
                }
            );
            buttonLabel.SetActive(false);
            paidAnalysisLabel.SetActive(true);
            paidAnalysisCostLabel.SetActive(true);
            paidAnalysisCostLabel.Text = CostText(analysis.EndTime);
            buttonLabelCentering?.CenterLabelPair();
            SetButtonColor(BLXColor.Blue);
            analyzeButton.SetClick(RequestPaidAnalysis);
            analyzeButton.IsEnabled = true;
        }
        else if (fullyAnalyzed)
        {
            timerContainer.SetActive(false);
            analyzeButton.SetActive(false);
            claimButton.SetActive(true);
        }
        else
        {
            timerContainer.SetActive(false);
            buttonLabel.SetActive(true);
            paidAnalysisLabel.SetActive(false);
            paidAnalysisCostLabel.SetActive(false);
            // An analysis can be started here only while the club has no other one under way;
            // otherwise the button stays visible but disabled, in its template colours.
            var free = DataCollection.TeamManager.MyTeam.CurrentAnalyzedPlayer is null;
            if (free)
                SetButtonColor(BLXColor.Blue);
            else
                RestoreTemplateColours();
            analyzeButton.IsEnabled = free;
            analyzeButton.SetClick(RequestAnalysis);
        }
        // The exact opposite of the claim branch, which hides analyzeButton: when the component is
        // reused for another player, the button has to come back.
        if (running || !fullyAnalyzed)
        {
            analyzeButton.SetActive(true);
            claimButton.SetActive(false);
        }
        GameManager.Instance.ActivityManager.AddActivity(Activity(player));
    }

    public void Refresh() => Setup(currentPlayer);

    public void ReportPlayerAnalysisScreenInactive()
    {
        if (currentPlayer is { } shown)
            GameManager.Instance.ActivityManager.RemoveActivity(Activity(shown));
    }

    public void RequestAnalysis()
    {
        if (currentPlayer is not { } player)
            return;
        // The callback uses the local player, so an answer that comes after another Setup still
        // files the event under the player it was requested for.
        PlayerRequests.RequestStartPlayerAnalysis(
            player,
            code =>
            {
                if (code != ResponseCode.SUCCEEDED)
                    return;
                if (MainEventTimeLineComponent.Instance is { } timeline)
                {
                    // Events of this type are removed first, so that the timeline does not keep
                    // one from an earlier analysis beside the new one.
                    timeline.RemoveEventType(TimedEventType.AnalysisCompleted);
                    timeline.AddEvent(TimedEventType.AnalysisCompleted, player.PlayerAnalysis.EndTime, player);
                }
                playerInfoRefreshCallback?.Invoke();
                MainNavigator.Instance?.TeamToggle?.GetComponent<NavigatorButton>()?.EnableAnalyzeBar();
                Lines.TrainingNavigator.Instance?.EnableAnalyzeBar();
            }
        );
    }

    public void RequestPaidAnalysis()
    {
        if (currentPlayer is not { } player)
            return;
        // The price is worked out once, when the dialog is opened, and does not follow the
        // countdown while the dialog waits.
        PopupManager.ConfirmPurchaseDialog(
            AccountType.COIN,
            GetFinishAnalysisCost(player.PlayerAnalysis.EndTime),
            () =>
                PlayerRequests.RequestPlayerFinishAnalysis(
                    player,
                    code =>
                    {
                        if (code != ResponseCode.SUCCEEDED)
                            return;
                        playerInfoRefreshCallback?.Invoke();
                        // The analysis has ended with this answer: its bars go now, not at the end time it had.
                        MainNavigator.Instance?.TeamToggle?.GetComponent<NavigatorButton>()?.DisableAnalyzeBar();
                        Lines.TrainingNavigator.Instance?.DisableAnalyzeBar();
                    }
                ),
            "general.confirm_purchase"
        );
    }

    /// <summary>The claim button: the first special skill of a fully analysed player.</summary>
    public void ActivateSpecialSkill()
    {
        if (currentPlayer is { } player)
            SpecialSkillsWidget.Claim(player, 0, playerInfoRefreshCallback);
    }

    /// <summary>Every sprite of the analyse button takes the colour, flat.</summary>
    public void SetButtonColor(Colour colour)
    {
        // Must run before the first repaint, or the flat colour would be remembered as the
        // template look.
        RememberTemplateColours();
        foreach (var sprite in analyzeButton.GetComponentsInChildren<Sprite>(true))
            (sprite.Gradient, sprite.Colour) = (null, colour);
    }

    // The analyse button's own look, which it keeps while another player is being analysed.
    private List<(Sprite Sprite, Gradient? Gradient, Colour Colour)>? templateColours;

    /// <summary>
    /// Only the first call stores anything; later calls keep that list, since the sprites may have
    /// been painted by then.
    /// </summary>
    private void RememberTemplateColours() =>
        templateColours ??= [
            .. analyzeButton
                .GetComponentsInChildren<Sprite>(true)
                .Select(sprite => (sprite, sprite.Gradient, sprite.Colour)),
        ];

    /// <summary>
    /// Before the first SetButtonColor nothing is stored and the sprites still have their own look,
    /// so looping over an empty list is enough.
    /// </summary>
    private void RestoreTemplateColours()
    {
        foreach (var (sprite, gradient, colour) in templateColours ?? [])
            (sprite.Gradient, sprite.Colour) = (gradient, colour);
    }

    protected override void Update()
    {
        if (currentPlayer is not { } player)
            return;
        var analysis = player.PlayerAnalysis;
        var now = DateTimeServer.UtcNow;
        var f = 0f;
        // The second test keeps the divisor above zero. For an analysis from 10:00 to 14:00, at
        // 11:00 three of four hours are left, so f is 1 - 0.75 = 0.25. Once the end time has
        // passed, f stays 0.
        if (analysis.EndTime > now && analysis.EndTime > analysis.StartTime)
            f =
                1
                - (float)(
                    (analysis.EndTime - now).TotalMilliseconds
                    / (analysis.EndTime - analysis.StartTime).TotalMilliseconds
                );
        // The count is capped at PlayerSkillCount, and the clamp catches a time before StartTime,
        // which would make f negative.
        var value = PlayerAnalysis.GetPercentageCompleted(
            Math.Min(analysis.AnalyzedSkills.Count, PlayerAnalysis.PlayerSkillCount),
            Math.Clamp(f, 0, 1)
        );
        // Differences of 0.0005 or less are skipped, so the bar is not rewritten at each update
        // for a tiny change.
        if (Math.Abs(progressBar.Value - value) > 0.0005f)
            progressBar.Value = value;
    }

    protected override void OnDestroy() => ReportPlayerAnalysisScreenInactive();

    private static string CostText(DateTime end) => $"(/BIGCOIN){GetFinishAnalysisCost(end)}";

    /// <summary>
    /// Adding and removing both build their activity here, so its name and playerID agree between
    /// the two.
    /// </summary>
    private static Activity Activity(PlayerData player) =>
        new("analysisActive", new Property("playerID", player.PlayerGUID));
}
