using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Features.Onboarding;
using Frostvane.Client.UI.Localisation;
using Frostvane.Engine.Nodes;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Items;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Shop.Opening;

/// <summary>
/// The new club shown as an opened pack during the first steps: one card of up to six players for each position,
/// the best of each outfield position starred, revealed one after the other.
/// </summary>
public sealed class StarterPack : Component
{
    private const int PlayersPerCard = 6;

    public required CardController mainCardController { get; init; }
    public PackOpeningOverlay? packOpeningOverlay { get; init; }
    public required TranslationLabel welcome { get; init; }
    public bool packOpened { get; private set; }

    /// <summary>Run once the reveal has handed the onboarding on: the holder of the reveal goes away.</summary>
    public Action? revealed { get; init; }

    public static byte ModifiedOrder(byte position) =>
        position switch
        {
            PlayerPosition.LEFT_WING => 0,
            PlayerPosition.CENTER => 1,
            PlayerPosition.RIGHT_WING => 2,
            PlayerPosition.DEFENDER => 3,
            PlayerPosition.GOALIE => 4,
            _ => 5,
        };

    public void UpdateLabels() =>
        welcome.SetDynamicValue("0", "[B]" + DataCollection.TeamManager.MyTeam.Name.ToUpperInvariant() + "[/B]");

    public void OpenCardPack()
    {
        if (packOpened)
            return;
        packOpened = true;
        mainCardController.onFinishedOpen = () =>
        {
            if (packOpeningOverlay?.CurrentCardCase is { IsDestroyed: false } shown)
                shown.Destroy();
            // The home screen moves the onboarding on: the stage of the reveal is done.
            Home.Screen.MainScreenManager.Instance?.NextStage();
            revealed?.Invoke();
        };
        var cards = BuildCards(DataCollection.TeamManager.MyTeam.Players.Values);
        mainCardController.PopulateCardStack(mainCardController.ParseCardPackItems(cards));
        // There is no closed case to open, so the info line that names each card shows from the start.
        mainCardController.infoLabel?.Node.SetActive(true);
        mainCardController.RevealNextCard();
    }

    /// <summary>The cards of a squad, in the order of their positions' ranks; like ranks keep the order they were made in.</summary>
    public static List<ItemData> BuildCards(IEnumerable<PlayerData> squad)
    {
        var players = squad.ToList();
        var best = new Dictionary<byte, PlayerData>();
        foreach (
            var player in players.Where(p =>
                p.Status == PlayerStatus.ACTIVE_IN_TEAM
                && p.Position is >= PlayerPosition.DEFENDER and <= PlayerPosition.RIGHT_WING
            )
        )
        {
            if (!best.TryGetValue(player.Position, out var kept) || player.PlayerScoreAverage > kept.PlayerScoreAverage)
                best[player.Position] = player;
        }

        var cards = new List<ItemData>();
        var open = new Dictionary<byte, (ItemData Card, int Counter)>();
        foreach (
            var player in players.Where(p =>
                p.Status == PlayerStatus.ACTIVE_IN_TEAM && p.Position <= PlayerPosition.RIGHT_WING
            )
        )
        {
            var (card, counter) = open.GetValueOrDefault(player.Position);
            if (counter == 0)
            {
                card = new ItemData
                {
                    Type = ItemType.PLAYER_CARD,
                    SubType = 1,
                    Amount = 1,
                };
                cards.Add(card);
            }
            if (best.GetValueOrDefault(player.Position) == player)
                card!.StarPlayerID = card.Players.Count;
            card!.Players.Add(player);
            open[player.Position] = (card, (counter + 1) % PlayersPerCard);
        }
        return [.. cards.OrderBy(card => ModifiedOrder(card.Players[0].Position))];
    }

    protected override void Start()
    {
        if (OnboardingManager.Instance?.currentStage is null or OnboardingStages.DONE)
            return;
        UpdateLabels();
        OpenCardPack();
        NotificationManager.Instance?.Notify(NotificationManager.TEAM);
    }
}
