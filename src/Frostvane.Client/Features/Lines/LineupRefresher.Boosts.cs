using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Lines.Boosts;
using Frostvane.Client.UI.Localisation;
using Frostvane.Protocol.Codes;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Lines;

/// <summary>The boost buttons: team boosters used at once, medic cards on an injured player picked on the screen.</summary>
public sealed partial class LineupRefresher
{
    /// <summary>Energy, morale and heal, in that order.</summary>
    public IReadOnlyList<BoostButtonContainer> boostButtons { get; init; } = [];

    public PlayerData? selectedPlayer { get; private set; }

    public double injuryDaysLeft { get; private set; }

    private static Inventory Inventory => DataCollection.Inventory;

    public static string GetBoostSpriteName(LineupState state) =>
        state switch
        {
            LineupState.ENERGY => "gfx_energycard",
            LineupState.MORALE => "gfx_moralcard",
            LineupState.HEAL => "gfx_mediccard",
            _ => "",
        };

    public void UpdateBoostButtons()
    {
        var boosters = Inventory.GetItemList(ItemType.BOOSTER);
        bool[] held =
        [
            boosters.Exists(item => item.SubType == ItemType.Booster.ENERGY),
            boosters.Exists(item => item.SubType == ItemType.Booster.MORALE),
            Inventory.GetItemList(ItemType.MEDIC).Count > 0,
        ];
        for (var i = 0; i < boostButtons.Count && i < held.Length; i++)
            boostButtons[i].SetEnable(held[i]);
    }

    public void BoostEnergy() => BoostTeam(ItemType.Booster.ENERGY);

    public void BoostMorale() => BoostTeam(ItemType.Booster.MORALE);

    public void BoostHeal() =>
        TeamCardPicker.Open(Inventory.GetItemList(ItemType.MEDIC), StartHealing, closeOnOverlayClick: true);

    public void GoToShop() => NotificationManager.Instance?.GoToShop();

    private void BoostTeam(ushort subType)
    {
        var cards = Inventory.GetItemList(ItemType.BOOSTER).FindAll(item => item.SubType == subType);
        TeamCardPicker.Open(cards, card => UseTeamBooster(card, subType), closeOnOverlayClick: true);
    }

    private void UseTeamBooster(ItemData card, ushort subType)
    {
        var team = DataCollection.TeamManager.MyTeam;
        var energy = subType == ItemType.Booster.ENERGY;
        var before = energy ? team.AverageEnergy : team.AverageMorale;
        ItemRequests.RequestActivateItem(
            card,
            (code, _, _) =>
            {
                if (code != ResponseCode.SUCCEEDED)
                    return;
                BoostAnalytics.LogTeamBoost(card, energy, before);
                foreach (var shown in currentPlayerCards)
                {
                    if (shown.Player is { } player)
                        shown.AnimateBar(energy, energy ? player.Energy : player.Morale);
                }
                // The card is spent: a button left on would offer a card the club no longer has, and the chips
                // would show the averages from before.
                UpdateBoostButtons();
                TeamBoosted?.Invoke();
            }
        );
    }

    /// <summary>A team booster's answer has come; the chips over the lines show the new figures.</summary>
    public event Action? TeamBoosted;

    private void StartHealing(ItemData card)
    {
        SetTopMenuItem(2);
        selectedItem = card;
        useCardContainer?.UpdateValue(
            " " + (Translation.Instance?.GetString("team.lineups.days", ("0", Value(card))) ?? Value(card))
        );
        UpdateLineupState(LineupState.HEAL, false);
    }

    private static string Value(ItemData card) => card.Value.ToString(CultureInfo.InvariantCulture);

    private void UseOn(LineInformation card, PlayerData player)
    {
        if (selectedItem is not { } item)
            return;
        injuryDaysLeft = (player.InjuryEndTime - DateTimeServer.UtcNow).TotalDays;
        selectedPlayer = player;
        ItemRequests.RequestActivateItem(item, player.PlayerGUID, HandleItemActivated);
        _ = card;
        ResetTopMenu();
    }

    public void HandleItemActivated(byte code, List<ItemData>? items, byte teamPreparation)
    {
        UpdateBoostButtons();
        if (code != ResponseCode.SUCCEEDED)
            return;
        if (selectedPlayer is { } player && items is [var first, ..])
        {
            if (first.Type == ItemType.MEDIC)
            {
                _ = AnalyticsManager.Instance?.LogEventAsync(
                    Analytics.Strings.Inventory.UseItem,
                    new AnalyticsParameter(
                        Analytics.Strings.Inventory.Parameters.Item,
                        TypeToStringUtility.ItemTypeString(first)
                    ),
                    new AnalyticsParameter(
                        Analytics.Strings.Inventory.Parameters.TimeUntilHealed,
                        injuryDaysLeft.ToString("F0", CultureInfo.InvariantCulture)
                    )
                );
                if (!player.IsInjured())
                    HealConfirmation.Show(player);
            }
            selectedPlayer = null;
        }
        _ = teamPreparation;
        RefreshLineupsIfChanged(false);
    }
}
