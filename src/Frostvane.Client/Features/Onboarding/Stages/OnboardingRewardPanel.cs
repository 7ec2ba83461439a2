/*
 * Builds the onboarding's dialogs and holds them in a queue of which only the front one is
 * visible. The Show methods fill a popup and, apart from the coach choice, append it through
 * AddPopupToQueue. Confirming a popup runs its own callback first and then PopupButtonPressed,
 * which brings up the next or, when none is left, runs the collected onPanesCycled callbacks. The
 * two choosing popups share CardRow for the cards and PickExtraPlayer for the signing, and go on
 * only once the signing has succeeded or there was nobody to sign.
 */
using Frostvane.Client.Features.Players.Cards;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;
using Frostvane.State.Messaging.Requests;
using Frostvane.State.Model.Players;

namespace Frostvane.Client.Features.Onboarding.Stages;

/// <summary>Shows the onboarding's popups one after the other, each confirmed before the next comes.</summary>
public sealed class OnboardingRewardPanel : Component
{
    private static readonly Colour ButtonBlock = Colour.FromBytes(23, 112, 213);
    /// <summary>
    /// Set in Awake, so the panel that woke last is the one Instance returns.
    /// </summary>
    private static OnboardingRewardPanel? instance;

    /// <summary>
    /// Collects the callbacks of the queued popups; they run together, once, when the last popup in
    /// the queue has been confirmed.
    /// </summary>
    private Action? onPanesCycledCallback;
    /// <summary>
    /// The front entry is the visible dialog and the same one as m_CurrentDialog; those behind it
    /// are inactive. A confirmed popup stays in the list until PopupButtonPressed removes it.
    /// </summary>
    private readonly List<ModularDialog> m_DialogQueue = [];
    private ModularDialog? m_CurrentDialog;

    /// <summary>
    /// A destroyed panel counts as none, so callers get null instead of a dead component.
    /// </summary>
    public static OnboardingRewardPanel? Instance => instance is { IsDestroyed: false } ? instance : null;

    public Func<Node, PlayerCardBase> coachArchetype { get; init; } = parent => CardLayout.Staff(parent);

    public Func<Node, PlayerCardBase> playerArchetype { get; init; } = parent => CardLayout.Player(parent);

    /// <summary>
    /// The card selector row of the dialogs: cells a card and 40 wide, dragged by an area of one card in the middle;
    /// the row bounds the scrolling but does not clip, so the neighbouring cards show beside the chosen one.
    /// </summary>
    public Func<ScrollSelect> scrollArchetype { get; init; } = CardSelectorRow;

    public const int CardGap = 40;

    /// <summary>
    /// The height leaves room for a card, two skill rows and one gap; the drag area is as tall but
    /// only one card wide, while the row spans the stage.
    /// </summary>
    public static ScrollSelect CardSelectorRow()
    {
        var height = CardLayout.Height + 2 * CardLayout.SkillRowHeight + CardGap;
        var row = new Widget().Sized(Stage.Width, height).Named("CardSelector");
        var clip = row.Add(
            new Panel { Clipping = Clipping.ConstrainOnly }
                .Fill()
                .Named("CardClip")
        );
        var drag = row.Add(
            new Widget { Touchable = true }
                .Sized(CardLayout.Width, height)
                .Centre()
                .Named("CardDrag")
        );
        return CardSelectorLayout.Build(drag, clip, CardLayout.Width + CardGap, height).Select;
    }

    public ModularDialog? CurrentDialog => m_CurrentDialog;

    public int QueuedCount => m_DialogQueue.Count;

    public void ShowRegisterPopup(Action? onDialogButtonPressed = null, Action? onPanesCycled = null)
    {
        // Without a popup the method ends here, and neither callback is run or kept.
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        popup.UseDefaultSpacers(true);
        popup.AddText("onboarding.register", Bold(70));
        popup.AddSpacer(50);
        popup.AddText("onboarding.sign_up", new LabelSettings { fontSize = 40 });
        popup.AddSpacer(100);
        Confirm(popup, onDialogButtonPressed, onPanesCycled);
    }

    public void ShowYouArePreparedPopup(Action? onDialogButtonPressed = null, Action? onPanesCycled = null)
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        var points = DataCollection.TeamManager.MyTeam.RankingPoints;
        popup.UseDefaultSpacers(true);
        popup.AddText("onboarding.congratulations", Bold(70));
        popup.AddSpacer(50);
        popup.AddText("onboarding.worldwide");
        popup.AddSpacer(50);
        // The text is put together here and is no translation key, hence useTranslation = false.
        // The sign is added by hand for gains only: 12 gives "+12", 0 gives "0" and -3 keeps its
        // own minus.
        popup.AddText(
            "(/FLAG)" + (points >= 1 ? "+" : "") + points.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new LabelSettings
            {
                fontSize = 70,
                fontStyle = FontStyle.Bold,
                useTranslation = false,
            }
        );
        popup.AddSpacer(100);
        Confirm(popup, onDialogButtonPressed, onPanesCycled);
    }

    public void ShowCoachPopup(Action? onDialogButtonPressed = null, Action? onPanesCycled = null)
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        popup.UseDefaultSpacers(true);
        popup.AddText("onboarding.welcome", Bold(70));
        popup.AddSpacer(50);
        // The row is there with or without a coach, so the popup keeps its shape; only a coach fills it with a card.
        var selector = scrollArchetype();
        popup.AddExistingWidget(RowOf(selector));
        if (DataCollection.TeamManager.MyTeam.Coach is { } coach)
        {
            var card = coachArchetype(selector.m_Grid.Node);
            UpdatePlayerCard(card.Node, coach);
            selector.StartAt(card.Node, this);
        }

        popup.AddSpacer(100);
        Confirm(popup, onDialogButtonPressed, onPanesCycled);
    }

    /// <summary>The board room's coaches to choose from; the chosen one signs, then the callback gets the next stage.</summary>
    public void ShowPickCoachPopup(Action<OnboardingStages>? onDialogButtonPressed)
    {
        // This popup is not put in the queue, so QueuedCount does not count it and Close does not
        // reach it.
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        popup.SetBackgroundColor(Colour.Black.WithAlpha(0));
        popup.SceneOverlay?.Colour = Colour.Black.WithAlpha(0);
        popup.SetDepth(1000);
        popup.UseDefaultSpacers(false);
        // Copied into a list because CardRow matches cards to coaches by index.
        var coaches = DataCollection.FacilityManager.BoardRoomFacility.AvailableCoaches.Values.ToList();
        var picker = CardRow(popup, coaches, coachArchetype, out var cards);
        popup.AddSpacer(100);
        popup.AddText("onboarding.coach", new LabelSettings { colorTint = Colour.White });
        popup.AddSpacer(50);
        popup.AddButton(
            new DialogButton(
                "onboarding.next",
                () =>
                {
                    // The selection is read at the click, and the stage callback runs only after a
                    // successful signing, or at once when no coach is selected.
                    PickExtraPlayer(
                        picker.Selected,
                        () => onDialogButtonPressed?.Invoke(OnboardingStages.REGISTER_TEAM)
                    );
                    return false;
                },
                800
            )
            {
                useBigButton = true,
            }
        );
        popup.AddSpacer(100);
        _ = cards;
    }

    public void ShowPickPlayerPopup(
        List<PlayerData> offered,
        Action? onDialogButtonPressed = null,
        Action? onPanesCycled = null
    )
    {
        if (PopupManager.CreatePopup() is not { } popup)
            return;
        popup.SetBackgroundColor(Colour.Black.WithAlpha(0));
        popup.SetDepth(1000);
        popup.UseDefaultSpacers(true);
        popup.AddText(
            "onboarding.pick_player",
            new LabelSettings
            {
                fontSize = 85,
                fontStyle = FontStyle.Bold,
                colorTint = Colour.White,
            }
        );
        popup.AddSpacer(200);
        var picker = CardRow(popup, offered, playerArchetype, out _);
        popup.AddSpacer(50);
        // Kept until the whole queue has been confirmed, not just this popup; adding null changes
        // nothing.
        onPanesCycledCallback += onPanesCycled;
        popup.AddButton(
            new DialogButton(
                "onboarding.ok",
                () =>
                {
                    // The popup leaves the queue only inside this callback, so a refused signing
                    // keeps it in front and the player can choose again.
                    PickExtraPlayer(
                        picker.Selected,
                        () =>
                        {
                            onDialogButtonPressed?.Invoke();
                            PopupButtonPressed(popup);
                        }
                    );
                    return false;
                }
            )
        );
        AddPopupToQueue(popup);
    }

    /// <summary>
    /// The first popup in an empty queue becomes the current one and stays visible; a later one is
    /// hidden until those before it are confirmed.
    /// </summary>
    public void AddPopupToQueue(ModularDialog popup)
    {
        m_DialogQueue.Add(popup);
        if (m_DialogQueue.Count > 1)
            popup.Node.SetActive(false);
        else
            m_CurrentDialog = popup;
    }

    public void Close()
    {
        m_CurrentDialog?.CloseDialog();
        m_CurrentDialog = null;
        // The hidden popups go too: left queued, they would keep every later popup hidden behind them.
        foreach (var queued in m_DialogQueue.ToList())
            if (!queued.IsDestroyed)
                queued.Node.Destroy();
        // The loop above walks a copy, so the list itself is emptied only here, once its popups
        // are gone.
        m_DialogQueue.Clear();
    }

    /// <summary>Shows a player on a card made from a template, keeping the card's shape by its height.</summary>
    public static void UpdatePlayerCard(Node card, PlayerData player)
    {
        // A node without a card component is left untouched.
        if (card.GetComponent<PlayerCardBase>() is not { } shown)
            return;
        shown.SetPlayerCardContent(player, false);
        // The cast keeps the fraction: a card 300 wide and 400 high gets the ratio 0.75, where
        // whole-number division would give 0.
        if (card.Box is Widget widget)
            (widget.AspectRatio, widget.AspectLock) = ((float)widget.Width / widget.Height, AspectLock.ByHeight);
    }

    protected override void Awake() => instance = this;

    private static LabelSettings Bold(int size) => new() { fontSize = size, fontStyle = FontStyle.Bold };

    /// <summary>
    /// The shared ending of the popups that only need an OK: adds the button, keeps the cycle
    /// callback and queues the popup.
    /// </summary>
    private void Confirm(ModularDialog popup, Action? onDialogButtonPressed, Action? onPanesCycled)
    {
        popup.StartColorBackground(ButtonBlock);
        onPanesCycledCallback += onPanesCycled;
        popup.AddButtons(
            [
                new DialogButton(
                    "onboarding.ok",
                    () =>
                    {
                        // Runs while this popup is still queued. If it queues another, that one
                        // starts hidden, the count is 2, and PopupButtonPressed shows it instead
                        // of ending the cycle.
                        onDialogButtonPressed?.Invoke();
                        PopupButtonPressed(popup);
                    },
                    invertColors: true
                ),
            ],
            buttonWidth: 500
        );
        AddPopupToQueue(popup);
    }

    private void PopupButtonPressed(ModularDialog confirmed)
    {
        // Counted before the removal, so it tells whether another popup remains: with A and B
        // queued, confirming A destroys A and shows B; with A alone, the cycle ends.
        var heldMore = m_DialogQueue.Count > 1;
        m_DialogQueue.Remove(confirmed);
        if (heldMore)
        {
            if (!confirmed.IsDestroyed)
                confirmed.Node.Destroy();
            m_CurrentDialog = m_DialogQueue[0];
            m_CurrentDialog.Node.SetActive(true);
            return;
        }

        m_CurrentDialog = null;
        // Taken out and cleared before the call, so that a callback which queues new popups can
        // register its own cycle callback without losing it or running the old ones again.
        var callback = onPanesCycledCallback;
        onPanesCycledCallback = null;
        callback?.Invoke();
    }

    private static void PickExtraPlayer(PlayerData? player, Action onSigned)
    {
        // With nobody selected there is nothing to sign, and the caller goes on as if the signing
        // had succeeded.
        if (player is null)
        {
            onSigned();
            return;
        }

        PlayerRequests.RequestSignOnboardingPlayer(
            player,
            code =>
            {
                // Other codes are dropped here, so onSigned does not run and the caller's popup
                // stays as it is.
                if (code == ResponseCode.SUCCEEDED)
                    onSigned();
            }
        );
    }

    /// <summary>
    /// Adds one clickable card for each player to a new selector row and starts on the first. The
    /// returned choice reads the selector when asked, so it follows later clicks and drags.
    /// </summary>
    private CardChoice CardRow(
        ModularDialog popup,
        List<PlayerData> players,
        Func<Node, PlayerCardBase> archetype,
        out List<PlayerCardBase> cards
    )
    {
        var selector = scrollArchetype();
        // Holds the same list, not a copy; reordering it while the popup is open would pair cards
        // with the wrong players.
        var choice = new CardChoice(selector, players);
        cards = [];
        for (var i = 0; i < players.Count; i++)
        {
            // Cards are created in list order under the grid, which is what lets CardChoice turn a
            // card's position back into a player.
            var card = archetype(selector.m_Grid.Node);
            card.SetPlayerCardContent(players[i], true);
            card.Attach(new Button())
                .WhenClicked(() =>
                {
                    selector.CardChanged(card.Node);
                    selector.CenterOnTarget(card.Node);
                });
            cards.Add(card);
        }

        popup.AddExistingWidget(RowOf(selector));
        if (cards.Count > 0)
            selector.StartAt(cards[0].Node, this);
        return choice;
    }

    /// <summary>
    /// Hands the popup the node above the selector, so whatever else hangs under that node comes
    /// along; a selector without a parent is used itself.
    /// </summary>
    private static Node RowOf(ScrollSelect selector) => selector.Node.Parent ?? selector.Node;

    /// <summary>The player of the card the selector has chosen.</summary>
    private sealed class CardChoice(ScrollSelect selector, List<PlayerData> players)
    {
        /// <summary>
        /// Worked out afresh on each read: the grid's third child gives players[2]. No selected
        /// card, a card outside the grid (index -1) or an index past the list gives null, which
        /// PickExtraPlayer takes as nobody to sign.
        /// </summary>
        public PlayerData? Selected =>
            selector.m_SelectedCard is { } card
            && selector.m_Grid.Node.Children.ToList().IndexOf(card) is var index
            && index >= 0
            && index < players.Count
                ? players[index]
                : null;
    }
}
