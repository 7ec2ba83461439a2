/*
 * Checks the dialogs that PopupManager builds ready-made: their look, their prices and callbacks,
 * the events they send and how the Enter key closes them. Each test makes an Overlay first, sets
 * the static DataCollection values its dialog reads, creates the dialog, lets frames run and then
 * looks at the manager's dialog list, the shown texts or its own counters. The look test and one
 * Enter test create dialogs by name through Open, while the others call PopupManager or a handler
 * themselves. Dialogs are created after the state is set, as wallet, preparation and sell price
 * decide what comes up.
 */
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Services;
using Frostvane.Client.Session.Activities;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Nodes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.Tests.UI.Popups;

/// <summary>
/// The tests work on static state (PopupManager, DataCollection, EventManager), and xUnit runs the
/// tests of one collection one after another, so they don't disturb each other.
/// </summary>
[Collection(OverlayCollection.Name)]
public class ReadyMadeDialogTests
{
    /// <summary>
    /// Each name needs an arm in Open, which throws on a name it doesn't know. A dialog whose title
    /// isn't in capitals must stand in TitlesAsWritten too.
    /// </summary>
    public static TheoryData<string> Dialogs =>
        [
            "information",
            "confirm",
            "purchase",
            "sell",
            "cup-low-preparation",
            "cup-unavailable",
            "cup-low-energy",
            "not-enough-coins",
            "not-enough-cash",
            "convert-coins",
            "finish-upgrade",
            "facility-balance",
            "no-more-cards",
            "one-button",
            "two-buttons",
            "info-box",
            "info-box-small-picture",
            "unfreeze",
            "edit-team",
            "rename",
            "pack-promotion",
        ];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void EveryReadyMadeDialogLooksFinished(string name)
    {
        using var overlay = new Overlay();
        // The purchase arm asks 250, which 5000 coins cover. With too few coins the not-enough
        // dialog would come up in its place and be the one checked.
        Wallet(coins: 5000, cash: 20000);
        Open(name);
        // The welcome back waits for its picture, which is read from the shipped bundle off the main thread.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        // Dialogs that open at once skip this loop. For a late one each turn runs a frame, so that
        // the loaded picture can be taken up, and sleeps a little to give the loader real time.
        // After five seconds it gives up, and the check for a dialog below fails.
        while (overlay.Manager.dialogs.Count == 0 && patience.Elapsed < TimeSpan.FromSeconds(5))
        {
            overlay.Driver.Frames(1);
            Thread.Sleep(1);
        }

        overlay.Driver.Advance(1);
        overlay.Shot($"dialog-{name}");
        // Stands before the title is looked up, as the index from the end would throw on an empty
        // list.
        Assert.NotEmpty(overlay.Manager.dialogs);
        // The title, the topmost text, is in capitals where its style asks for them; the cup checks, the coins-to-cash
        // offer, the balance notice and the grey one- and two-button cards show it as written.
        var title = overlay
            .Manager.dialogs[^1]
            .Node.GetComponentsInChildren<Frostvane.Engine.Widgets.Label>()
            .Where(label => label.Node.ActiveInTree && label.PlainText.Any(char.IsLetter))
            .MaxBy(label => label.WorldBounds.Top)!;
        // Checks both ways: "confirm" isn't in the set, so its title must equal its upper-case
        // form; "one-button" is, so its title must differ from it. A listed title that turns to
        // capitals therefore fails as well.
        Assert.Equal(!TitlesAsWritten.Contains(name), title.PlainText == title.PlainText.ToUpperInvariant());
    }

    /// <summary>
    /// Names from Dialogs whose title keeps its small letters. A dialog left out here is expected
    /// in capitals.
    /// </summary>
    private static readonly HashSet<string> TitlesAsWritten =
    [
        "cup-low-preparation",
        "cup-unavailable",
        "cup-low-energy",
        "convert-coins",
        "facility-balance",
        "one-button",
        "two-buttons",
    ];

    [Fact]
    public void BuyingSomethingTooDearShowsOnlyTheNotEnoughDialogWhoseButtonLeadsOn()
    {
        using var overlay = new Overlay();
        Wallet(coins: 100, cash: 0);
        var bought = 0;
        // The price of 500 is above the 100 coins held, so the call returns null for the purchase
        // dialog and opens the not-enough one itself. That one can only be reached through the
        // manager's list.
        Assert.Null(PopupManager.ConfirmPurchaseDialog(2, 500, () => bought++, "shop.headline"));
        overlay.Driver.Advance(1);
        var shown = Assert.Single(overlay.Manager.dialogs);
        Assert.Contains("Not enough coins", overlay.Driver.Texts(), StringComparer.OrdinalIgnoreCase);

        overlay.Driver.Tap("Shop");
        overlay.Driver.Advance(1);
        Assert.True(shown.IsDestroyed);
        // The shop button leads on without buying: the purchase callback has not run.
        Assert.Equal(0, bought);
    }

    [Fact]
    public void SellingFromAStackOfFiveFollowsTheSliderAndADoubleClickSellsOnce()
    {
        using var overlay = new Overlay();
        // The price of one item. It is set before the dialog is made, as the sell button shows it
        // from the start.
        DataCollection.Shop.ItemSellReward = 1500;
        var sold = new List<int>();
        var dialog = PopupManager.ConfirmSellItemDialog(
            new ItemData { Amount = 5 },
            sold.Add,
            "inventory.no_more_cards"
        )!;
        overlay.Driver.Advance(1);
        var slider = dialog.GetComponentInChildren<Slider>()!;
        // The sell button is the first of the dialog's menu buttons; the test relies on that
        // order.
        var sell = dialog.GetComponentsInChildren<ModularMenuButton>()[0];
        // The price of one stands in plain digits, and the amount row its bare text, until the slider moves.
        Assert.Equal("(/BIGDOLLAR)1500", sell.Label.Text);
        Assert.Contains("Amount:", overlay.Driver.Texts());
        Assert.DoesNotContain("Amount: 1", overlay.Driver.Texts());
        // Halfway along a stack of five is the middle of 1 to 5, so 3 items. The price follows: 3
        // x 1500 = 4500, now written short as 4.5K.
        slider.Value = 0.5f;
        Assert.Contains("Amount: 3", overlay.Driver.Texts());
        Assert.Equal("(/BIGDOLLAR)4.5K", sell.Label.Text);

        // The second tap comes with no time advanced by the test in between. The list must hold a
        // single 3, so the callback ran once, with the slider's amount.
        overlay.Driver.Tap(sell.Node);
        overlay.Driver.Tap(sell.Node);
        Assert.Equal([3], sold);

        // An item made without an amount gets no slider, and its sale hands on 1.
        var single = PopupManager.ConfirmSellItemDialog(new ItemData(), sold.Add, "inventory.no_more_cards")!;
        Assert.Null(single.GetComponentInChildren<Slider>());
        overlay.Driver.Advance(1);
        overlay.Driver.Tap(single.GetComponentsInChildren<ModularMenuButton>()[0].Node);
        Assert.Equal([3, 1], sold);
    }

    // Callers name a dialog's values by their bare placeholder names, where only a full "%{team_name}" took.
    [Fact]
    public void AConfirmationFillsItsTextWithValuesNamedByPlaceholder()
    {
        using var overlay = new Overlay();
        // Neither a callback nor a title is given. The dictionary's key is the bare name, and its
        // value must stand in the finished sentence.
        PopupManager.ConfirmDialog(
            null,
            null,
            "socialleague.confirm_member_kick_description",
            new Dictionary<string, string> { ["team_name"] = "Lakeside Otters" }
        );
        overlay.Driver.Advance(1);
        Assert.Contains("Do you want to remove Lakeside Otters from your group?", overlay.Driver.Texts());
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 81 plays at once, 80 still asks.
    /// </summary>
    [Theory]
    [InlineData(81, true)]
    [InlineData(80, false)]
    public void ACupGameStartsAtOnceOnlyWellPrepared(byte preparation, bool played)
    {
        using var overlay = new Overlay();
        DataCollection.Account.TeamObjectID = "own-team";
        DataCollection.TeamManager.MyTeam.Preparation = preparation;
        // Lines that are filled enough to play: goalies, defenders and forwards of lines 1 to 4.
        for (var tag = 0; tag <= 21; tag++)
            DataCollection.TeamManager.MyTeam.LineupHandler.SetLineup(tag, "player-" + tag);
        var plays = 0;
        // When well prepared, the call runs the callback before it returns and gives back null.
        // Otherwise it returns the dialog and the callback waits for an answer, so plays stays at
        // 0.
        var dialog = PopupManager.ConfirmCupDialog(() => plays++);
        Assert.Equal(played, plays == 1);
        Assert.Equal(played, dialog is null);
    }

    [Fact]
    public void TheCashDialogWithoutTheShopTellsWhatTheCoinsDialogTells()
    {
        using var overlay = new Overlay();
        PopupManager.CreateInsufficientCashPopup(false);
        PopupManager.CreateInsufficientCoinsPopup(false);
        overlay.Driver.Advance(1);
        // Each dialog adds the sentence once, so two matches mean that both tell the same.
        Assert.Equal(2, overlay.Driver.Texts().Count(text => text == "You can get more in the shop."));
        // Currency dialogs share one fixed depth, whichever currency is short. The count above has
        // already shown that there are dialogs to go through.
        Assert.All(
            overlay.Manager.dialogs,
            dialog => Assert.Equal(PopupManager.CurrencyDepth + 1, dialog.m_Container.Depth)
        );
    }

    /// <summary>
    /// The expected text is the event's name, its parameters and the number of buttons at that
    /// moment. No event at all joins to an empty text.
    /// </summary>
    [Theory]
    [InlineData("coins", true, "currency_insufficientFunds currency=FVXCoins buttons=1")]
    [InlineData("cash", true, "currency_insufficientFunds currency=FVXCash buttons=1")]
    [InlineData("coins", false, "")]
    [InlineData("cash", false, "")]
    public void TheNotEnoughEventIsToldOnceItsDialogStandsFilledAndOnlyThen(
        string currency,
        bool overlayShown,
        string expected
    )
    {
        using var overlay = new Overlay();
        // The analytics manager's state is static and outlives the overlay. It is reset here and
        // again in the finally block, so that the recorder of one run doesn't reach into the next,
        // even when an assertion fails.
        AnalyticsManager.ResetForNewRun();
        try
        {
            // Each event notes the buttons that the newest dialog had when it was told.
            var service = new EventRecorder(() =>
                overlay.Manager.dialogs is [.., var last]
                    ? last.Node.GetComponentsInChildren<Frostvane.Engine.Widgets.Button>().Count()
                    : 0
            );
            // The service is set before the manager joins the stage, and the frames after it let
            // the manager start before a dialog has something to tell.
            overlay.Stage.Root.AddChild("Analytics").Attach(new AnalyticsManager { Service = service });
            overlay.Driver.Frames(2);
            if (!overlayShown)
            {
                // Without the popup manager no dialog can be made: the calls below return null,
                // and then no event may be sent either.
                overlay.Manager.Node.Destroy();
                overlay.Driver.Frames(1);
            }

            var dialog = overlay.Stage.Run(() =>
                currency == "coins"
                    ? PopupManager.CreateInsufficientCoinsPopup(true)
                    : PopupManager.CreateInsufficientCashPopup(true)
            );
            overlay.Driver.Frames(1);
            Assert.Equal(overlayShown, dialog is not null);
            // An event sent before the dialog was filled would end in buttons=0, and a second one
            // would show after a bar. Comparing the whole text catches both.
            Assert.Equal(expected, string.Join(" | ", service.Events));
        }
        finally
        {
            AnalyticsManager.ResetForNewRun();
        }
    }

    /// <summary>
    /// Keeps events as lines of text. The button count comes in as a function and not as a number,
    /// because it has to be taken anew at the moment of each event.
    /// </summary>
    private sealed class EventRecorder(Func<int> buttons) : IAnalyticsService
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Writes the parameters in the order they arrive, so a changed order changes the text. For
        /// example, a name with currency=FVXCoins and one button gives "name currency=FVXCoins
        /// buttons=1".
        /// </summary>
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
            Events.Add(
                string.Join(' ', [name, .. parameters.Select(p => $"{p.Key}={p.Value}"), $"buttons={buttons()}"])
            );

        /// <summary>
        /// This call and the two below record nothing, so Events holds logged events alone.
        /// </summary>
        public void SetUserId(string id) { }

        public void SetUserProperty(string name, string value) { }

        public void SetCollectionEnabled(bool enabled) { }
    }

    [Fact]
    public void TheInfoBoxTellsWhenItOpensAndWhenItCloses()
    {
        using var overlay = new Overlay();
        var (opened, closed, clicked) = (0, 0, 0);
        // Named functions, so that the finally block can take off the same handlers it put on. The
        // events are static, and a handler left behind would go on counting in later tests.
        void Opened() => opened++;
        void Closed() => closed++;
        EventManager.onInfoScreenOpened += Opened;
        EventManager.onInfoScreenClosed += Closed;
        try
        {
            var dialog = PopupManager.CreateInfoDialog(
                "general.info.team.title",
                "general.info.team.text",
                null,
                true,
                () => clicked++
            )!;
            // The opening is told with a delay: not within the first 9 frames, but by the 11th.
            overlay.Driver.Frames(9);
            Assert.Equal(0, opened);
            overlay.Driver.Frames(2);
            Assert.Equal(1, opened);
            overlay.Driver.Advance(1);
            overlay.Driver.Tap("OK");
            // No frame is advanced after the tap: the closing event and the callback come with the
            // tap itself, while the dialog is still on its way out.
            Assert.Equal((1, 1), (closed, clicked));
            Assert.True(dialog.IsClosing);
        }
        finally
        {
            EventManager.onInfoScreenOpened -= Opened;
            EventManager.onInfoScreenClosed -= Closed;
        }
    }

    // The rename and the jersey editor are reached from the club's edit, and their cancel leads back to it.
    [Theory]
    [InlineData("rename")]
    [InlineData("jersey")]
    public void CancellingTheRenameOrTheJerseyReopensTheClubsEdit(string which)
    {
        using var overlay = new Overlay();
        // Set for both cases, before the handler opens anything; only the jersey case asks for the
        // editor.
        overlay.Manager.editJerseyArchetype = Frostvane.Client.Features.Players.Club.ClubLayout.JerseyEditor;
        var handler = new Frostvane.Client.Features.Players.Club.EditTeamHandler();
        overlay.Driver.Frames(1);
        handler.OpenEditTeamDialog();
        overlay.Driver.Advance(1);
        var edit = Assert.Single(overlay.Manager.dialogs);
        // The edit is closed before the next dialog is asked for, and the time advanced below lets
        // it leave the list. Only then can Assert.Single find the asked dialog alone.
        edit.CloseDialog();
        var asked = which == "rename" ? handler.CreateRenameDialog()! : handler.CreateEditJerseyDialog()!;
        overlay.Driver.Advance(1);
        Assert.Same(asked, Assert.Single(overlay.Manager.dialogs));

        // The rename's cancel is found by its caption, the jersey editor's through the button that
        // its component holds.
        if (which == "rename")
            overlay.Driver.Tap("Cancel");
        else
            overlay.Driver.Tap(
                asked.GetComponentInChildren<Frostvane.Client.Features.Players.Club.EditJersey>()!.cancelButton.Node
            );
        overlay.Driver.Advance(1);

        var again = Assert.Single(overlay.Manager.dialogs);
        // The cancelled dialog is gone and a new one stands in its place. The manager still holds
        // the same handler, so the edit goes on with that handler's state, and the "Edit club"
        // label proves which dialog it is.
        Assert.NotSame(asked, again);
        Assert.Same(handler, overlay.Manager.teamHandler);
        Assert.Contains(
            again.GetComponentsInChildren<Frostvane.Engine.Widgets.Label>(),
            label => label.Text == "Edit club"
        );
    }

    [Fact]
    public void ARenameForFreeSaysOkAndHandsOnTheName()
    {
        using var overlay = new Overlay();
        var asked = new List<string>();
        // The 0 is the price of the rename. With nothing to pay the button reads OK, which the tap
        // below relies on to find it.
        var dialog = PopupManager.CreateRenameDialog(
            "onboarding.team_name",
            0,
            (name, _) => asked.Add(name),
            (_, _) => { },
            false
        )!;
        overlay.Driver.Advance(1);
        // Written straight into the field, without key presses. The OK button reads the field when
        // tapped, so the name has to be there first.
        dialog.GetComponentInChildren<TextInput>()!.Value = "Ravenholt HC";
        overlay.Driver.Tap("OK");
        Assert.Equal(["Ravenholt HC"], asked);
    }

    [Fact]
    public void APackPromotionSellsOnABigWhiteButtonButTheCupWinnersPackKeepsItsOwn()
    {
        using var overlay = new Overlay();
        var bought = 0;
        // The third argument hides the button and the fourth picks the puck's cost. With both off
        // the price is the sign for coins followed by the 60 that Pack sets.
        var dialog = PopupManager.ConfirmCardDialog(() => bought++, Pack(3), false, false)!;
        overlay.Driver.Advance(1);
        var button = dialog.GetComponentInChildren<ModularDialogButton>()!;
        Assert.Equal("(/BIGCOIN)60", button.Label.Text);
        // White is the tint of the button and blue the colour of its caption; the two are set
        // apart from each other.
        Assert.Equal(
            (Frostvane.Engine.Colour.White, "button_big", BLXColor.Blue),
            (
                button.Require<Frostvane.Engine.Widgets.Button>().NormalColour,
                button.m_ButtonSprite.SpriteName,
                button.Label.Colour
            )
        );
        var box = button.Require<Frostvane.Engine.Layout.Box>();
        Assert.Equal((600, DialogButton.BigHeight), (box.Width, box.Height));
        Assert.Equal("button_big_shadow", button.m_ButtonShadow.SpriteName);
        overlay.Driver.Tap(button.Node);
        overlay.Driver.Advance(1);
        Assert.Equal(1, bought);
        Assert.True(dialog.IsDestroyed);

        // With the puck's cost the price takes the small puck sign; hidden, the button does not show at all.
        var puck = PopupManager.ConfirmCardDialog(null, Pack(3), false, true)!;
        Assert.Equal("(/PUCK)60", puck.GetComponentInChildren<ModularDialogButton>()!.Label.Text);
        // The lookup is told to include inactive nodes. Without that it would pass over the hidden
        // button and return null.
        var hidden = PopupManager.ConfirmCardDialog(null, Pack(3), true, false)!;
        Assert.False(hidden.GetComponentInChildren<ModularDialogButton>(true)!.Node.ActiveSelf);

        // The cup winner's pack is shown as it comes, without the price or the dialog's style.
        var cup = PopupManager.ConfirmCardDialog(null, Pack(1), false, false)!;
        Assert.DoesNotContain(
            "(/",
            cup.GetComponentInChildren<ModularDialogButton>()!.Label.Text,
            StringComparison.Ordinal
        );
    }

    // Only a store product named for Christmas turns the price red; coin packs have no product at all.
    [Theory]
    [InlineData("", false)]
    [InlineData("store.pack.pro", false)]
    [InlineData("store.pack.christmas_2026", true)]
    [InlineData("store.pack.Christmas", false)]
    public void APackPromotionPricesAChristmasProductInRed(string productID, bool red)
    {
        using var overlay = new Overlay();
        var pack = Pack(3);
        // Changed before the dialog is made, since the caption's colour follows from the pack
        // handed over.
        pack.Definition.ProductID = productID;
        var dialog = PopupManager.ConfirmCardDialog(null, pack, false, false)!;
        overlay.Driver.Advance(1);
        var caption = dialog.GetComponentInChildren<ModularDialogButton>()!.Label;
        Assert.Equal(red ? BLXColor.Red : BLXColor.Blue, caption.Colour);
    }

    // Enter confirms the front dialog as a tap on its one button would; a dialog that offers a choice waits.
    [Theory]
    [InlineData("cup-unavailable", true)]
    [InlineData("one-button", true)]
    [InlineData("information", true)]
    [InlineData("two-buttons", false)]
    [InlineData("edit-team", false)]
    [InlineData("rename", false)]
    public void EnterConfirmsADialogWithOneButtonAndLeavesAChoiceOpen(string name, bool confirms)
    {
        using var overlay = new Overlay();
        Wallet(coins: 5000, cash: 20000);
        Open(name);
        overlay.Driver.Advance(1);
        // Kept before the key is pressed, because a confirmed dialog leaves the manager's list and
        // could not be looked up there afterwards.
        var dialog = overlay.Manager.dialogs[^1];

        overlay.Driver.Press(Frostvane.Engine.Input.Key.Enter);
        overlay.Driver.Advance(1);
        Assert.Equal(confirms, dialog.IsDestroyed);
    }

    [Fact]
    public void OneEnterConfirmsOnlyTheFrontDialog()
    {
        using var overlay = new Overlay();
        // The order of creation decides which is in front: the later dialog takes the first Enter,
        // the earlier one has to wait for the second.
        var back = PopupManager.UnavailableCupDialog()!;
        overlay.Driver.Advance(1);
        var front = PopupManager.TooLowEnergyForCupDialog()!;
        overlay.Driver.Advance(1);

        overlay.Driver.Press(Frostvane.Engine.Input.Key.Enter);
        overlay.Driver.Advance(1);
        Assert.Equal((true, false), (front.IsDestroyed, back.IsDestroyed));
        overlay.Driver.Press(Frostvane.Engine.Input.Key.Enter);
        overlay.Driver.Advance(1);
        Assert.True(back.IsDestroyed);
    }

    // The message window lies over every dialog: one Enter closes it, and the next confirms the dialog under it.
    [Fact]
    public void OneEnterClosesTheMessageOverADialogAndNotTheDialog()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.UnavailableCupDialog()!;
        // Built after the dialog and at a depth of 200,000, so that it lies in front and Enter
        // reaches it first.
        var window = Frostvane.Client.Session.Login.DialogWindowWidgetKitLayout.Build(overlay.Stage.Root, 200_000);
        overlay.Driver.Advance(1);
        overlay.Stage.Run(() => window.SetText("Wrong e-mail or password.", true));
        // Lets the window come up before the key is pressed.
        overlay.Driver.Frames(2);

        overlay.Driver.Press(Frostvane.Engine.Input.Key.Enter);
        overlay.Driver.Advance(1);
        // The window is only hidden, so its activity is checked; a dialog is destroyed when it
        // closes, so its destruction is. After the first Enter the window must be gone and the
        // dialog still there.
        Assert.Equal((false, false), (window.Node.ActiveInTree, dialog.IsDestroyed));
        overlay.Driver.Press(Frostvane.Engine.Input.Key.Enter);
        overlay.Driver.Advance(1);
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>
    /// Name, price and picture are the same for each pack, so that tests with different ids see
    /// only what the id changes.
    /// </summary>
    private static CardPackContentData Pack(ushort id)
    {
        var pack = new CardPackContentData(id);
        (pack.Definition.PackName, pack.Definition.CoinPrice, pack.Definition.BackgroundSprite) = (
            "Pro pack",
            60,
            "pack_pro"
        );
        return pack;
    }

    /// <summary>
    /// Sets both balances on the static account, so a test that depends on one currency also states
    /// the other.
    /// </summary>
    private static void Wallet(long coins, long cash)
    {
        DataCollection.Account.InitiateCoins(coins);
        DataCollection.Account.InitiateCash(cash);
    }

    /// <summary>
    /// Creates the dialog of that name with harmless callbacks. An Overlay must exist already, as
    /// PopupManager works on it. The results are dropped, and callers find the dialog in the
    /// manager's list.
    /// </summary>
    private static void Open(string name)
    {
        DataCollection.Account.TeamObjectID = "own-team";
        // Well under the 81 that starts a cup game at once; otherwise "cup-low-preparation" would
        // open no dialog.
        DataCollection.TeamManager.MyTeam.Preparation = 40;
        DataCollection.Shop.ItemSellReward = 1500;
        var building = new FacilityData(5) { Level = 3 };
        _ = name switch
        {
            "information" => PopupManager.InformationDialog("general.info.shop.text", "shop.visit_shop_buy_more_coins"),
            "confirm" => PopupManager.ConfirmDialog(() => { }, "general.cup.cup_game", "general.cup.low_preparation"),
            "purchase" => PopupManager.ConfirmPurchaseDialog(2, 250, () => { }, "upgrades.header"),
            "sell" => PopupManager.ConfirmSellItemDialog(
                new ItemData { Amount = 5 },
                _ => { },
                "inventory.no_more_cards"
            ),
            "cup-low-preparation" => PopupManager.ConfirmCupDialog(() => { }),
            "cup-unavailable" => PopupManager.UnavailableCupDialog(),
            "cup-low-energy" => PopupManager.TooLowEnergyForCupDialog(),
            "not-enough-coins" => PopupManager.CreateInsufficientCoinsPopup(true),
            "not-enough-cash" => PopupManager.CreateInsufficientCashPopup(true),
            "convert-coins" => PopupManager.CreateConvertCoinsToCashPopup(
                "shop.not_enough_cash",
                "onboarding.ok",
                2500,
                40,
                _ => { }
            ),
            "finish-upgrade" => PopupManager.CreateFinishBuildingUpgradePopup(building, () => { }),
            "facility-balance" => PopupManager.CreateFacilityLevelBalanceDialog(building),
            "no-more-cards" => PopupManager.CreateNoMoreCardsPopup(),
            "one-button" => PopupManager.CreateOneButtonDialog(
                "shop.not_enough_coins",
                "shop.shop_buy_more_coins",
                "onboarding.ok",
                true,
                null
            ),
            "two-buttons" => PopupManager.CreateTwoButtonDialog(
                "general.cup.cup_game",
                "general.cup.low_preparation",
                "general.yes",
                "general.No",
                false,
                null,
                null
            ),
            "info-box" => PopupManager.CreateInfoDialog(
                "general.info.team.title",
                "general.info.team.text",
                null,
                true,
                null
            ),
            "info-box-small-picture" => PopupManager.CreateInfoDialog(
                "general.info.team.title",
                "general.info.team.text",
                Engine.Art.ArtLibrary.Shared.Find("arena"),
                true,
                null,
                smallImage: true
            ),
            "unfreeze" => Unfreeze(),
            "edit-team" => PopupManager.CreateEditTeamDialog(
                new Frostvane.Client.Features.Players.Club.EditTeamHandler(),
                "general.team_information.configure",
                null,
                null
            ),
            "rename" => PopupManager.CreateRenameDialog("onboarding.team_name", 150, null, (_, _) => { }, true),
            "pack-promotion" => PopupManager.ConfirmCardDialog(() => { }, Pack(3), false, false),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
    }

    /// <summary>
    /// Returns null only to fit the switch in Open. The dialog itself comes up later, once the
    /// picture is loaded, which is why the look test waits for it.
    /// </summary>
    private static ModularDialog? Unfreeze()
    {
        // The welcome shows only with the mentor's picture.
        Frostvane
            .Engine.Stage.Current.Root.AddChild("Mentor")
            .Attach(
                new Frostvane.Client.Content.Bundles.QVImageLoader
                {
                    StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "assets", "streaming"),
                }
            );
        PopupManager.CreateUnfreezeDialog("North Bay Lynx");
        return null;
    }
}
