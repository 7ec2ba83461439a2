/*
 * Fills a facility card according to which kind of building notification it carries. Initiated
 * starts loading the thumbnail, then shows or hides the timer row, description and value, sets the
 * texts and starts a countdown or a subscription where the case needs one. From then on the card
 * changes through the countdown's end, through Update, which runs the OnUpdate action if there is
 * one, and through the slot subscription that OnDestroy ends.
 */
using Frostvane.Client.Content.Loaders;
using Frostvane.Client.Features.Home.Cards.Kinds;
using Frostvane.Client.Features.Home.Cards.Model;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Widgets;
using DateTimeServer = Frostvane.Client.Session.Clock.DateTimeServer;

namespace Frostvane.Client.Features.Home.Cards.Strip;

/// <summary>The building card of the strip.</summary>
public static class FacilityWidget
{
    /// <summary>A building's picture and name with its next level, its running upgrade or its free places.</summary>
    public sealed class FacilityNotification : MainScreenNotificationComponent
    {
        /// <summary>
        /// Filled by the academy case alone; for the other cards it stays empty and OnDestroy has
        /// nothing to dispose.
        /// </summary>
        private readonly List<IDisposable> subscriptions = [];

        public required TranslationLabel DescriptionLabel { get; init; }
        public required PlayerWidget.Progress Progress { get; init; }
        public required TranslationLabel ValueLabel { get; init; }
        public required TextureWidget FacilityImage { get; init; }

        /// <summary>
        /// Set for a running upgrade and otherwise null, in which case Update does nothing.
        /// </summary>
        public Action? OnUpdate { get; private set; }

        /// <summary>
        /// A finished upgrade gets the yellow pair, and anything else the blue one, a missing
        /// notification included, since null does not equal the finished type.
        /// </summary>
        public override (string Top, string Bottom) HexColorCombination() =>
            Notification?.NotificationType == NotificationType.FINISHED_UPGRADE_BUILDING
                ? ("FFD34C", "FFA801")
                : ("145CB2", "0A468B");

        public override void Initiated()
        {
            // Without a building there is nothing to name or picture, so the card keeps the state
            // its layout gave it.
            if (Notification is not BuildingNotification { Building: { } building } card)
                return;
            // Not awaited, so the texts below are set at once and the picture follows when it has
            // loaded.
            _ = LoadThumbnailAsync(building.FacilityType, building.Level);
            var name = EngineUtilities.GetFacilityName(building.FacilityType);
            // The layout builds the timer row and the value text over the same space, so each case
            // first settles which of them is visible.
            switch (card)
            {
                case BuildingStartUpgradeNotification:
                    Progress.Node.SetActive(false);
                    ShowDescriptionAndValue();
                    SetHeader(
                        Header,
                        name.ToUpperInvariant(),
                        EngineUtilities.GetFacilityNameKey(building.FacilityType)
                    );
                    SetHeader(DescriptionLabel, "upgrade to", "notifications.home_notification.upgrade_to");
                    // Shows the level the upgrade leads to: a building at level 3 gets " 4" after
                    // the translated level text. The suffix is set before the key, so it is in
                    // place when the key is applied.
                    ValueLabel.appendingString = " " + (building.Level + 1);
                    ValueLabel.SetKey("club.training_facilities.lvl");
                    break;
                case BuildingUpgradingNotification:
                    Progress.Node.SetActive(true);
                    Progress.ShowRunning();
                    ValueLabel.Node.SetActive(false);
                    DescriptionLabel.Node.SetActive(true);
                    SetHeader(
                        Header,
                        name.ToUpperInvariant(),
                        EngineUtilities.GetFacilityNameKey(building.FacilityType)
                    );
                    DescriptionLabel.Label?.Modifier = Engine.Text.TextModifier.ToUppercase;
                    SetHeader(DescriptionLabel, "UPGRADE", "notifications.home_notification.upgrade");
                    // The times come from the upgrading data when there is some, else from the
                    // building itself; the cost below is asked of the building in either case.
                    var upgrade = building.CurrentUpgradingData ?? building;
                    Progress.CountdownComponent.StartCountdown(
                        upgrade.UpgradeEndTime,
                        OnUpgradeCountdownEnded,
                        upgrade.UpgradeStartTime
                    );
                    // Runs on each Update, so the price shown follows GetInstantUpgradeCost as its
                    // result changes.
                    OnUpdate = () => Progress.FinishCostLabel.Text = "(/BIGCOIN)" + building.GetInstantUpgradeCost();
                    break;
                case BuildingUpgradeFinishedNotification:
                    Progress.Node.SetActive(true);
                    ValueLabel.Node.SetActive(false);
                    DescriptionLabel.Node.SetActive(true);
                    // A countdown that is already over: it ends now and began a second ago, so at
                    // 12:00:00 it spans 11:59:59 to 12:00:00. That leads straight to ShowFinished,
                    // with a span of a second and not of zero.
                    Progress.CountdownComponent.StartCountdown(
                        DateTimeServer.UtcNow,
                        Progress.ShowFinished,
                        DateTimeServer.UtcNow.AddSeconds(-1)
                    );
                    SetHeader(
                        Header,
                        name.ToUpperInvariant(),
                        EngineUtilities.GetFacilityNameKey(building.FacilityType)
                    );
                    DescriptionLabel.Label?.Modifier = Engine.Text.TextModifier.ToUppercase;
                    SetHeader(DescriptionLabel, "UPGRADE", "notifications.home_notification.upgrade");
                    // The card is yellow, on which the game writes in ink, as on its yellow buttons: the pale
                    // letters of the blue cards did not read on it.
                    foreach (var label in new[] { Header, DescriptionLabel, Progress.FinishedLabel })
                        label.Label?.Colour = Theme.Ink;
                    break;
                case BuildingAvailableAcademySlotsNotification academy:
                    Progress.Node.SetActive(false);
                    ShowDescriptionAndValue();
                    SetHeader(
                        Header,
                        name.ToUpperInvariant(),
                        EngineUtilities.GetFacilityNameKey(building.FacilityType)
                    );
                    SetHeader(DescriptionLabel, "EMPTY SLOTS", "notifications.home_notification.empty_slots");
                    // A plain number, kept when the label first draws itself with no key to look up.
                    ValueLabel.overwriteTextIfNoKey = false;
                    // Shows the present count at once; the subscription then writes each later
                    // count through the same method.
                    ShowSlots(academy.AvailableSlots);
                    subscriptions.Add(academy.AvailableSlotsObservable.Subscribe(ShowSlots));
                    break;
            }
        }

        private void ShowDescriptionAndValue()
        {
            DescriptionLabel.Node.SetActive(true);
            ValueLabel.Node.SetActive(true);
        }

        private void ShowSlots(int slots) => ValueLabel.Label?.Text = slots.ToString();

        // The finish cost stays for an upgrade whose end has passed but that the server has not cleared yet.
        private void OnUpgradeCountdownEnded()
        {
            // Swaps the timer's icon, time and finished text for the cost, which stands in the
            // same row; the progress bar is left as it is.
            Progress.TimerIcon.SetActive(false);
            Progress.TimerLabel.Node.SetActive(false);
            Progress.FinishedLabel.Node.SetActive(false);
            Progress.FinishCostLabel.Node.SetActive(true);
        }

        private async Task LoadThumbnailAsync(byte buildingType, byte level)
        {
            // With no loader instance the picture stays empty and the rest of the card is
            // unaffected.
            if (FacilityLoader.Instance is { } loader)
                await EngineUtilities.TryChangeTextureAsync(
                    FacilityImage,
                    () => loader.GetThumbnailAsync(buildingType, level)
                );
        }

        protected override void Update() => OnUpdate?.Invoke();

        protected override void OnDestroy()
        {
            // Ends the slot updates with the card, so ShowSlots is not called for a label that has
            // been destroyed.
            foreach (var subscription in subscriptions)
                subscription.Dispose();
            subscriptions.Clear();
        }
    }
}
