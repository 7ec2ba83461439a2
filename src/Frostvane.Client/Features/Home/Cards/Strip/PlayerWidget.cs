/*
 * Shows one player or coach on a home card in the form that fits the card's type: injury,
 * contract, running or finished analysis, or a waiting skill bonus. The inherited SetNotification
 * stores the card, asks HexColorCombination for the gradient and then calls Initiated, which picks
 * the visible parts, fills the texts and leaves a delegate in OnUpdate. Update runs that delegate,
 * so times and costs follow the clock without another pass through Initiated. The small component
 * classes below only hold the widgets of each part, apart from Progress, which also switches
 * between its running and finished look.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Features.Players.Identity;
using Frostvane.Client.Runtime;
using Frostvane.Client.Runtime.Timing;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>The player card of the strip and its parts.</summary>
public static class PlayerWidget
{
    /// <summary>The player's name, position, rating and jersey, with his injury, contract or analysis.</summary>
    public sealed class PlayerHomeNotification : MainScreenNotificationComponent
    {
        public required Label PlayerName { get; init; }
        public required Label playerPosition { get; init; }
        public required Label playerSkill { get; init; }
        public required JerseyDisplayer Jersey { get; init; }
        public required TextureWidget CoachTexture { get; init; }
        public required Progress Analysis { get; init; }
        public required SpecialSkill SpecialSkill { get; init; }
        public required PlayerInformation PlayerInformation { get; init; }

        /// <summary>
        /// Set by Initiated for the types whose text changes with time. It is null until then, and
        /// Update does nothing while it is null.
        /// </summary>
        public Action? OnUpdate { get; private set; }

        /// <summary>
        /// SetNotification stores the card before it calls this, so the type can be read here.
        /// Without a card the type is null and falls to the last arm, the near-white pair.
        /// </summary>
        public override (string Top, string Bottom) HexColorCombination() =>
            Notification?.NotificationType switch
            {
                NotificationType.INJURED_LINEUP_PLAYER => ("FE6C6C", "ED3B3B"),
                NotificationType.PLAYER_ANALYSIS_FINISHED => ("FFD34C", "FFA801"),
                _ => ("FFFFFF", "EAEAEA"),
            };

        public override void Initiated()
        {
            // A card of another class, or one without a player, leaves the widget's texts and
            // parts untouched and sets no OnUpdate.
            if (Notification is not PlayerNotification { Player: { } player } card)
                return;
            switch (card.NotificationType)
            {
                case NotificationType.INJURED_LINEUP_PLAYER:
                    // Show comes first in each case because it sets all the switchable parts at
                    // once; what follows only refines that choice.
                    Show(jersey: true, information: true, analysis: false, special: false);
                    ShowInfo(injury: true);
                    SetHeader(Header, "INJURY", "notifications.home_notifications.injury");
                    Fill(player);
                    // The injury gradient is red, so the texts and the dismiss sign turn white to
                    // stand out. Header.Label can be null, hence the conditional assignment.
                    foreach (var label in new[] { Header.Label, PlayerName, playerPosition, playerSkill })
                        label?.Colour = Colour.White;
                    DismissButtonSprite.Colour = Colour.White;
                    // The end time is read from the player on each update rather than captured
                    // once, so a changed injury end shows on the card. TimeLeft stops at zero.
                    OnUpdate = () => PlayerInformation.Injury.InjuryTimeLeft.Text = TimeLeft(player.InjuryEndTime);
                    break;
                // The guarded case has to stand before the plain one of the same type: a player
                // gets a jersey here, and a contract of anyone else falls through to the coach
                // form.
                case NotificationType.EXPIRING_CONTRACT when player.IsPlayer:
                    Show(jersey: true, information: true, analysis: false, special: false);
                    ShowInfo(injury: false);
                    CoachTexture.Node.SetActive(false);
                    SetHeader(Header, "PLAYER CONTRACT", "notifications.home_notifications.player_contract");
                    Fill(player);
                    OnUpdate = () => ShowContractLeft(player);
                    break;
                case NotificationType.EXPIRING_CONTRACT:
                    // Neither jersey nor coach picture is visible at first; LoadCoachAsync shows
                    // the picture once it is there.
                    Show(jersey: false, information: true, analysis: false, special: false);
                    ShowInfo(injury: false);
                    SetHeader(Header, "CONTRACT", "general.player_information.contract.headline");
                    FillTexts(player);
                    // Not awaited, so the texts and the contract time are in place while the
                    // picture is still loading.
                    _ = LoadCoachAsync(player);
                    OnUpdate = () => ShowContractLeft(player);
                    break;
                case NotificationType.ACTIVE_PLAYER_ANALYSIS:
                    Show(jersey: true, information: false, analysis: true, special: false);
                    Analysis.ShowRunning();
                    SetHeader(Header, "PLAYER ANALYSIS", "notifications.home_notifications.player_analysis");
                    Fill(player);
                    // ShowFinished is handed over as the countdown's callback, so the card can
                    // change to its finished look without a new notification. The start time goes
                    // along because this form shows progress between two times.
                    Analysis.CountdownComponent.StartCountdown(
                        player.PlayerAnalysis.EndTime,
                        Analysis.ShowFinished,
                        player.PlayerAnalysis.StartTime
                    );
                    // The cost depends on the analysis end time and is computed again on each
                    // update, so the label keeps up as the end draws nearer.
                    OnUpdate = () => Analysis.FinishCostLabel.Text = "(/BIGCOIN)" + FinishAnalysisCost(player);
                    break;
                case NotificationType.PLAYER_ANALYSIS_FINISHED:
                    Show(jersey: true, information: false, analysis: true, special: false);
                    // The finished look is set directly, since this card arrives after the
                    // analysis has ended; the countdown below therefore gets no callback.
                    Analysis.ShowFinished();
                    SetHeader(Header, "PLAYER ANALYSIS", "notifications.home_notifications.player_analysis");
                    Fill(player);
                    Analysis.CountdownComponent.StartCountdown(player.PlayerAnalysis.EndTime, null);
                    DismissButtonSprite.Colour = Colour.White;
                    break;
                case NotificationType.PLAYER_ANALYSIS_SKILL_BONUS_AVAILABLE:
                    Show(jersey: false, information: false, analysis: false, special: true);
                    // Show does not switch the name label, so this form, which names no player,
                    // hides it itself.
                    PlayerName.Node.SetActive(false);
                    SetHeader(Header, "ANALYSE PLAYER", "notifications.home_notifications.analyse_player");
                    break;
            }
        }

        protected override void Update() => OnUpdate?.Invoke();

        /// <summary>
        /// Switches the main parts of the card together, so no part keeps its state from the
        /// layout. The coach picture has no parameter: it is hidden for every form, and only
        /// LoadCoachAsync turns it on.
        /// </summary>
        private void Show(bool jersey, bool information, bool analysis, bool special)
        {
            Jersey.Node.SetActive(jersey);
            CoachTexture.Node.SetActive(false);
            PlayerInformation.Node.SetActive(information);
            Analysis.Node.SetActive(analysis);
            SpecialSkill.Node.SetActive(special);
        }

        /// <summary>
        /// Shows exactly one of the two lines, injury or contract. Both belong to
        /// PlayerInformation, so callers also pass information: true to Show.
        /// </summary>
        private void ShowInfo(bool injury)
        {
            PlayerInformation.Injury.Node.SetActive(injury);
            PlayerInformation.Contract.Node.SetActive(!injury);
        }

        /// <summary>
        /// For the forms with a jersey: the texts plus the back of the user's own team jersey with
        /// the player's number. A missing last name becomes an empty one.
        /// </summary>
        private void Fill(PlayerData player)
        {
            FillTexts(player);
            Jersey.ShowBack(DataCollection.TeamManager.MyTeam.Jersey, player.JerseyNumber);
            Jersey.ApplyName(player.LastName ?? "");
        }

        /// <summary>
        /// Also used alone by the coach form, which has no jersey to fill. The skill text is an
        /// icon token followed by the average, so an average of 75 gives "(/BIGSTAR)75", or
        /// "(/BIGPINKSTAR)75" for an academy player. The invariant culture keeps the number's
        /// format the same in each device language.
        /// </summary>
        private void FillTexts(PlayerData player)
        {
            PlayerName.Text = player.ShortName;
            playerPosition.Text = TypeToStringUtility.PositionShortString(player.Position);
            playerSkill.Text =
                (player.Status == PlayerStatus.ACADEMY_PLAYER ? "(/BIGPINKSTAR)" : "(/BIGSTAR)")
                + player.PlayerScoreAverage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Writes straight into the translation label's inner label, because the time is already
        /// finished text and has no key. Nothing is written when there is no inner label.
        /// </summary>
        private void ShowContractLeft(PlayerData player) =>
            PlayerInformation.Contract.ContractTimeLeft.Label?.Text = TimeLeft(player.Contract.ExpireTime);

        /// <summary>
        /// Without a loader the picture stays hidden and the card shows its texts only. The first
        /// delegate fetches the picture by the photo id; the second makes the node visible, so no
        /// empty frame is seen before it runs.
        /// </summary>
        private async Task LoadCoachAsync(PlayerData player)
        {
            if (CoachLoader.Instance is not { } loader)
                return;
            await EngineUtilities.TryChangeTextureAsync(
                CoachTexture,
                () => loader.GetCoachAsync(player.PhotoID),
                () =>
                {
                    CoachTexture.Node.SetActive(true);
                    return Task.FromResult(true);
                }
            );
        }

        private static long FinishAnalysisCost(PlayerData player) =>
            Players.Information.AnalyzePlayerPotential.GetFinishAnalysisCost(player.PlayerAnalysis.EndTime);
    }

    /// <summary>The injury and contract lines of a player card.</summary>
    public sealed class PlayerInformation : Component
    {
        public required Injury Injury { get; init; }
        public required Contract Contract { get; init; }
    }

    public sealed class Injury : Component
    {
        public required Label InjuryTimeLeft { get; init; }
    }

    public sealed class Contract : Component
    {
        public required TranslationLabel ContractTimeLeft { get; init; }
    }

    /// <summary>A countdown with its bar, the finished text and the coins that finish at once.</summary>
    public sealed class Progress : Component
    {
        public required Node TimerIcon { get; init; }
        public required Label TimerLabel { get; init; }
        public required TimeCountdownComponent CountdownComponent { get; init; }
        public required TranslationLabel FinishedLabel { get; init; }
        public required Label FinishCostLabel { get; init; }

        /// <summary>
        /// Sets the same four nodes as ShowFinished, each to the opposite state. Either method can
        /// therefore follow the other, or itself, without leaving a mixed look.
        /// </summary>
        public void ShowRunning()
        {
            TimerIcon.SetActive(true);
            TimerLabel.Node.SetActive(true);
            FinishCostLabel.Node.SetActive(true);
            FinishedLabel.Node.SetActive(false);
        }

        public void ShowFinished()
        {
            TimerIcon.SetActive(false);
            TimerLabel.Node.SetActive(false);
            FinishCostLabel.Node.SetActive(false);
            FinishedLabel.Node.SetActive(true);
        }
    }

    /// <summary>The sign of a special skill waiting to be claimed.</summary>
    public sealed class SpecialSkill : Component;
}
