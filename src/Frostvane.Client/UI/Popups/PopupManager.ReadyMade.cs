/*
 * Builds the ready-made dialogs: confirmations, purchases and sales, cup notices, missing
 * currency, upgrades and plain cards. A factory takes an empty dialog from CreatePopup, directly
 * or through a shared helper, fills it from top to bottom with texts and spacers, and ends with a
 * row made by Buttons. The order of the Add calls is therefore the order on screen. When no dialog
 * can be created the factory returns null, so callers must expect null. Confirmation,
 * HeaderAndText, CupNotice, Insufficient and GreyCard hold the shared recipes, while the public
 * methods supply keys, prices and callbacks.
 */
using System.Globalization;
using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Features.Analytics.Strings;
using Frostvane.Client.Features.Home.Notifications;
using Frostvane.Client.Runtime;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Navigation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Controls;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Protocol.Codes;
using Frostvane.State;
using Frostvane.State.Model.Facilities;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    /// <summary>Ready-made confirmations and information dialogs draw above everything.</summary>
    public const int ConfirmationDepth = 100000;

    /// <summary>The not-enough-currency dialogs draw below confirmations, above reward panels.</summary>
    public const int CurrencyDepth = 12000;

    private static readonly Colour s_sliderTrack = Colour.Hex("C6DBF0FF");
    /// <summary>
    /// Stands behind the button row of the missing-currency dialogs.
    /// </summary>
    private static readonly Colour s_blockBlue = Colour.FromBytes(23, 112, 213);
    private static readonly Colour s_missingRed = Colour.FromBytes(254, 74, 74);

    /// <summary>Makes the amount slider of the sell dialog.</summary>
    public Func<Slider> sliderArchetype { get; set; } = AmountSlider;

    /// <summary>The club editor's handler, remembered by the edit-team dialog to open it again.</summary>
    public Features.Players.Club.EditTeamHandler? teamHandler { get; private set; }

    /// <summary>A header and a text with one OK button; a sticky one survives a close-all that keeps them.</summary>
    public static ModularDialog? InformationDialog(
        string? headerKey,
        string? textKey,
        IReadOnlyDictionary<string, string>? dynamicValues = null,
        Action? callback = null,
        bool isSticky = false
    )
    {
        if (Confirmation() is not { } dialog)
        {
            return null;
        }

        HeaderAndText(dialog, headerKey, textKey, dynamicValues);
        dialog.AddSpacer(130);
        // With a null callback the button does nothing beyond closing the dialog.
        Buttons(dialog, new DialogButton("onboarding.ok", callback));
        dialog.IsSticky = isSticky;
        return dialog;
    }

    /// <summary>A question with yes and no; only yes runs the action.</summary>
    public static ModularDialog? ConfirmDialog(
        Action? callbackIfYes,
        string? headerKey,
        string? textKey,
        IReadOnlyDictionary<string, string>? dynamicValues = null
    )
    {
        if (Confirmation() is not { } dialog)
        {
            return null;
        }

        HeaderAndText(dialog, headerKey, textKey, dynamicValues);
        dialog.AddSpacer(130);
        Buttons(dialog, new DialogButton("general.yes", callbackIfYes), new DialogButton("general.No"));
        return dialog;
    }

    /// <summary>Asks to pay in cash (account type 1) or coins; a player who cannot pay sees only the not-enough dialog.</summary>
    public static ModularDialog? ConfirmPurchaseDialog(
        byte economyAccountType,
        long cost,
        Action? callbackIfYes,
        string textKey
    )
    {
        // The order of the two tests matters: when the player cannot pay, the || stops there and
        // no confirmation is created that would be left empty.
        if (!EngineUtilities.CanAffordTransaction(economyAccountType, cost, true) || Confirmation() is not { } dialog)
        {
            return null;
        }

        dialog.AddSpacer(50);
        dialog.AddText(textKey, LabelSettings.Header());
        dialog.AddSpacer(100);
        // Cash gets the dollar tag and every other account type the coin tag; a cost of 2500 in
        // cash gives "(/BIGDOLLAR)2500". This is finished text and not a key, hence useTranslation
        // = false on the button.
        var price = $"{(economyAccountType == AccountType.CASH ? "(/BIGDOLLAR)" : "(/BIGCOIN)")}{Digits(cost)}";
        Buttons(
            dialog,
            new DialogButton(price, callbackIfYes) { useTranslation = false },
            new DialogButton("general.No")
        );
        return dialog;
    }

    /// <summary>Asks to sell an item; from a stack, a slider chooses how many and the price follows.</summary>
    public static ModularDialog? ConfirmSellItemDialog(ItemData item, Action<int>? callbackIfYes, string textKey)
    {
        if (Instance is not { } manager || Confirmation() is not { } dialog)
        {
            return null;
        }

        // The reward is for one item; the slider's handler multiplies it by the chosen amount.
        var reward = DataCollection.Shop.ItemSellReward;
        // Shared by two lambdas: the slider's handler writes it and the sell button reads it. It
        // starts at 1, so an item without a slider sells as a single piece.
        var amount = 1;
        dialog.AddSpacer(50);
        dialog.AddText(textKey, LabelSettings.Header());
        dialog.AddSpacer(50);
        Slider? slider = null;
        Frostvane.Engine.Widgets.Label? count = null;
        // A single item leaves slider and count null, which also skips the wiring further down.
        if (item.Amount > 1)
        {
            count = dialog.AddText("general.amount");
            slider = dialog.AddWidget(manager.sliderArchetype);
            slider?.Require<Frostvane.Engine.Widgets.Widget>().Colour = s_sliderTrack;
        }

        dialog.AddSpacer(100);
        // The label starts with the price of one item. The callback reads amount at the moment of
        // the click, so it receives the last slider position and not the 1 from when the button
        // was made.
        var sell = new DialogButton($"(/BIGDOLLAR){Digits(reward)}", () => callbackIfYes?.Invoke(amount))
        {
            useTranslation = false,
        };
        var buttons = Buttons(dialog, sell, new DialogButton("general.No"));
        // Wired only after the buttons exist, because the handler rewrites the label of the first
        // one. Adding the widget or the text can also yield null, in which case the amount stays
        // 1.
        if (slider is not null && count is not null)
        {
            var counted = count.GetComponent<Localisation.TranslationLabel>();
            // Steps and Value are set before the handler is added, so this preparation does not go
            // through it.
            slider.Steps = item.Amount;
            slider.Value = 0;
            slider.Changes.Add(value =>
            {
                // Maps a value from 0 to 1 onto 1 to item.Amount, cutting off fractions. For a
                // stack of 5, 0 gives 1, 0.5 gives 2 + 1 = 3, and 1 gives 4 + 1 = 5, so zero items
                // can't be chosen.
                amount = (int)(value * (item.Amount - 1)) + 1;
                counted?.AppendText($" {amount}");
                // The first button is the sell button because it is passed first to Buttons;
                // changing that order would put the price on the "no" button. A null or empty list
                // is skipped.
                if (buttons is [var first, ..])
                {
                    // Total for the whole amount: 3 items at a reward of 200 hand 600 to the
                    // formatter. Unlike the starting label, this one uses the shortened form.
                    first.Label.Text = $"(/BIGDOLLAR){EngineUtilities.GetShortenedMonetaryValue(amount * reward)}";
                }
            });
        }

        return dialog;
    }

    /// <summary>
    /// Before a cup game: valid lines and preparation above 80 play at once without a dialog; otherwise the player is
    /// asked, or sent to fix the lines.
    /// </summary>
    public static ModularDialog? ConfirmCupDialog(Action? callbackIfYes)
    {
        var linesValid = Features.Lines.EngineLineupHandler.AreLineupsValid();
        // Exactly 80 still asks. On this path the callback has already run when null is returned,
        // so null alone does not tell a caller that the cup game was held back.
        if (linesValid && DataCollection.TeamManager.MyTeam.Preparation > 80)
        {
            callbackIfYes?.Invoke();
            return null;
        }

        if (Instance is not { } manager || CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.AddText(
            "general.cup.cup_game",
            new LabelSettings { fontStyle = FontStyle.Bold, fontSize = Theme.TitleSize }
        );
        dialog.AddSpacer(50);
        // Valid lines reach this point only with a preparation of 80 or less, so the text can name
        // the low preparation; in the other case it is the lines that need adjusting.
        dialog.AddText(linesValid ? "general.cup.low_preparation" : "general.cup.adjustments");
        dialog.AddSpacer(80);
        if (linesValid)
        {
            // "No" is more than a dismissal here: it closes the sheet and hands OnClosed a step
            // that creates the preparation panel and opens it.
            Buttons(
                dialog,
                Capitals(new DialogButton("general.yes", callbackIfYes)),
                Capitals(
                    new DialogButton(
                        "general.No",
                        () =>
                        {
                            manager.Close();
                            manager.OnClosed = () =>
                            {
                                CreatePreparationPanel();
                                manager.Open();
                            };
                        }
                    )
                )
            );
        }
        else
        {
            // With invalid lines there is no "yes", so callbackIfYes cannot be reached from this
            // dialog; the one button leads to the lineup.
            Buttons(
                dialog,
                Capitals(
                    new DialogButton(
                        "onboarding.ok",
                        () =>
                        {
                            NotificationManager.Instance?.GoToTeamLineup();
                            manager.Close();
                        }
                    )
                )
            );
        }

        dialog.UseDefaultSpacers(true, false);
        return dialog;
    }

    /// <summary>
    /// Differs from the low-energy notice only in its text key; CupNotice builds both.
    /// </summary>
    public static ModularDialog? UnavailableCupDialog() => CupNotice("general.home_screen.cup_locked");

    public static ModularDialog? TooLowEnergyForCupDialog() => CupNotice("general.home_screen.cup_locked_low_energy");

    /// <summary>The not-enough-coins dialog; with the shop link its button goes to the shop.</summary>
    public static ModularDialog? CreateInsufficientCoinsPopup(bool deepLinkToShop) =>
        Insufficient(
            "shop.not_enough_coins",
            deepLinkToShop ? "shop.visit_shop_buy_more_coins" : "shop.shop_buy_more_coins",
            deepLinkToShop,
            "Coins"
        );

    /// <summary>The not-enough-cash dialog; without the shop link its message is the coins dialog's.</summary>
    public static ModularDialog? CreateInsufficientCashPopup(bool deepLinkToShop) =>
        Insufficient(
            "shop.not_enough_cash",
            deepLinkToShop ? "shop.visit_shop_buy_more_cash" : "shop.shop_buy_more_coins",
            deepLinkToShop,
            "Cash"
        );

    /// <summary>
    /// The general form behind the coins and cash dialogs. It logs nothing itself; the analytics
    /// events come from Insufficient, so a direct call leaves no trace there.
    /// </summary>
    public static ModularDialog? CreateInsufficientCurrencyPopup(
        string popupTitleKey,
        string popupMsgKey,
        string buttonTextKey,
        Action? buttonClickAction
    )
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.SetDepth(CurrencyDepth);
        dialog.AddText(popupTitleKey, LabelSettings.Header());
        dialog.AddSpacer(70);
        dialog.AddText(popupMsgKey);
        dialog.AddSpacer(105);
        // Called after the texts and before the buttons, so that the blue begins at the button row
        // and not behind the message.
        dialog.StartColorBackground(s_blockBlue);
        Buttons(dialog, new DialogButton(buttonTextKey, buttonClickAction));
        dialog.UseDefaultSpacers(true, false);
        return dialog;
    }

    /// <summary>Offers to pay missing cash with coins.</summary>
    public static ModularDialog? CreateConvertCoinsToCashPopup(
        string titleKey,
        string buttonTextKey,
        long extraCost,
        long coinCost,
        Action<bool>? clickAction
    )
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.UseDefaultSpacers(true, false);
        dialog.AddText(titleKey, new LabelSettings { fontStyle = FontStyle.Bold, fontSize = Theme.TitleSize });
        dialog.AddSpacer(50);
        dialog.AddText("shop.you_not_enough_cash");
        dialog.AddText("shop.complete_coins_to_cash");
        dialog.AddSpacer(50);
        dialog.AddText("shop.cash_missing");
        dialog.AddSpacer(50);
        // The missing sum is formatted text and not a key, so translation is off. It appears
        // shortened, whereas the coin price on the button is written out in full.
        dialog.AddText(
            $"(/DOLLAR){EngineUtilities.GetShortenedMonetaryValue(extraCost)}",
            new LabelSettings
            {
                useTranslation = false,
                fontStyle = FontStyle.Bold,
                fontSize = Theme.TitleSize,
                colorTint = s_missingRed,
            }
        );
        dialog.AddSpacer(100);
        // Only the first button reports back, with true; cancel has no callback, so clickAction is
        // never called with false. The label joins a looked-up text and a price, which is why the
        // key is resolved here and the button's own translation is off.
        Buttons(
            dialog,
            new DialogButton(
                $"{DialogText.Get(buttonTextKey)}(/BIGCOIN){Digits(coinCost)}",
                () => clickAction?.Invoke(true)
            )
            {
                useTranslation = false,
            },
            new DialogButton("general.bidding.cancel")
        );
        return dialog;
    }

    /// <summary>Offers to finish a running upgrade now, for coins.</summary>
    public static ModularDialog? CreateFinishBuildingUpgradePopup(FacilityBase building, Action? instantUpgradeCallback)
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        // Read once while the dialog is built; the button at the end shows this figure.
        var cost = building.GetInstantUpgradeCost();
        dialog.AddText("upgrades.header", LabelSettings.Header());
        dialog.AddSpacer(50);
        var name = EngineUtilities.GetFacilityName(building.FacilityType);
        // The level and the running piece are read from FacilityData, so a building that is not
        // one itself supplies it through AsFacility.
        var facility = (building as FacilityData) ?? building.AsFacility;
        // A building raised piece by piece finishes the piece that runs, which need not bring the next level.
        var finished =
            facility.UpgradingComponent is { } piece
            && piece.PropertyContainer.GetFirstPropertyTypeExcluding(out var property, ArenaProperty.CAPACITY)
                ? DialogText.Get(EngineUtilities.GetArenaPropertyNameKey(property))
                : $"{DialogText.Get("club.general.level")} {facility.Level + 1}";
        // When no single piece is named, the second half is the word for level and the level to
        // come: a facility at level 4 shows 5. Both halves are resolved before they are joined, so
        // the label must not translate the result again.
        dialog.AddText(
            $"[B]{name}[/B] {finished}",
            new LabelSettings { useTranslation = false, modifier = TextModifier.ToUppercase }
        );
        dialog.AddSpacer(20);

        // The manager's own progress bar comes first; if there is no manager, or it gives none,
        // the standard layout is built with the same argument of 800.
        var progress =
            Instance?.UpgradeFacilityProgressbarWidget(800)
            ?? Features.Development.Facilities.FacilityLayouts.Progress(800);
        // The countdown is drawn for the blue header; on the white dialog it takes the ink colour.
        foreach (var part in progress.Node.GetComponentsInChildren<Engine.Widgets.Label>(true))
            part.Colour = Theme.Ink;
        if (progress.Node.Children.FirstOrDefault()?.GetComponent<Engine.Widgets.Sprite>() is { } icon)
            icon.Colour = Theme.Ink;
        // Takes a finished node instead of a factory, because the labels and the icon had to be
        // recoloured before the bar went in.
        dialog.AddExistingWidget(progress.Node);
        // The updating component is attached only when the bar holds a countdown to drive;
        // otherwise the bar stays as it was built.
        if (progress.Node.GetComponentInChildren<Runtime.Timing.TimeCountdownComponent>(true) is { } countdown)
            progress
                .Node.Attach(new Features.Development.Facilities.UpgradeFacilityProgressbar { countdown = countdown })
                .Setup(building as FacilityData ?? building.AsFacility);
        dialog.AddSpacer(80);
        Buttons(
            dialog,
            new DialogButton($"(/BIGCOIN){Digits(cost)}", instantUpgradeCallback) { useTranslation = false },
            new DialogButton("general.No")
        );
        dialog.UseDefaultSpacers(true, false);
        return dialog;
    }

    /// <summary>Says how far the other facilities must come before this one can rise again.</summary>
    public static ModularDialog? CreateFacilityLevelBalanceDialog(FacilityData facility)
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        // The lowest level the others need so that one more step keeps within the allowed gap. At
        // level 7 with a maximum difference of 3 this gives 7 - 3 + 1 = 5, and rising to 8 then
        // leaves a gap of exactly 3.
        var needed = facility.Level - DataCollection.Config.BuildingsMaximumLevelDifference + 1;
        dialog.AddText(
            "general.home_screen.notifications.arena_finish",
            new LabelSettings { fontStyle = FontStyle.Bold, fontSize = Theme.TitleSize }
        );
        dialog.AddSpacer(50);
        // The number replaces the %{0} placeholder in the translated text, so it is passed along
        // as a parameter and not joined to the key.
        dialog.AddText(
            "club.balance_facilities",
            new LabelSettings
            {
                fontSize = Theme.SmallSize,
                translationParam = [("%{0}", needed.ToString(CultureInfo.InvariantCulture))],
            }
        );
        dialog.AddSpacer(100);
        Buttons(dialog, new DialogButton("onboarding.ok"));
        dialog.UseDefaultSpacers(true, false);
        return dialog;
    }

    public static ModularDialog? CreateNoMoreCardsPopup()
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.UseDefaultSpacers(true, false);
        dialog.AddText("inventory.no_more_cards", LabelSettings.Header());
        dialog.AddSpacer(50);
        dialog.AddText("inventory.visit_shop");
        dialog.AddSpacer(50);
        Buttons(dialog, new DialogButton("onboarding.ok"));
        return dialog;
    }

    /// <summary>
    /// Translation is on throughout, so title, body and button text are keys. Finished text needs
    /// CreateTwoButtonDialog with useTranslation set to false.
    /// </summary>
    public static ModularDialog? CreateOneButtonDialog(
        string title,
        string body,
        string buttonText,
        bool enableCloseOnSceneOverlayClick,
        Action? onButtonClicked
    ) => GreyCard(title, body, enableCloseOnSceneOverlayClick, true, new DialogButton(buttonText, onButtonClicked));

    /// <summary>
    /// One flag governs all four texts: they are either all keys or all finished text. It is given
    /// to the card and to both buttons, since each button carries its own setting.
    /// </summary>
    public static ModularDialog? CreateTwoButtonDialog(
        string title,
        string body,
        string button1Text,
        string button2Text,
        bool enableCloseOnSceneOverlayClick,
        Action? onButton1Clicked,
        Action? onButton2Clicked,
        bool useTranslation = true
    ) =>
        GreyCard(
            title,
            body,
            enableCloseOnSceneOverlayClick,
            useTranslation,
            new DialogButton(button1Text, onButton1Clicked) { useTranslation = useTranslation },
            new DialogButton(button2Text, onButton2Clicked) { useTranslation = useTranslation }
        );

    /// <summary>A slider in a row tall enough for its thumb.</summary>
    private static Slider AmountSlider()
    {
        var row = new Frostvane.Engine.Widgets.Widget().Sized(Theme.DialogWidth, 140);
        // Add gives back the slider and not the row, so the caller can set steps and value
        // directly while the row remains its parent.
        return row.Add(Theme.Slider().CentreX().CentreY());
    }

    /// <summary>
    /// Passes a null from CreatePopup through, so callers test once. The depth is set here, which
    /// puts every dialog made this way on ConfirmationDepth.
    /// </summary>
    private static ModularDialog? Confirmation()
    {
        var dialog = CreatePopup();
        dialog?.SetDepth(ConfirmationDepth);
        dialog?.UseDefaultSpacers(true, false);
        return dialog;
    }

    /// <summary>
    /// Either key may be null or empty; that part is then left out together with its spacer, so no
    /// gap remains for a missing header.
    /// </summary>
    private static void HeaderAndText(
        ModularDialog dialog,
        string? headerKey,
        string? textKey,
        IReadOnlyDictionary<string, string>? dynamicValues
    )
    {
        if (!string.IsNullOrEmpty(headerKey))
        {
            dialog.AddSpacer(50);
            dialog.AddText(headerKey, LabelSettings.Header());
        }

        if (!string.IsNullOrEmpty(textKey))
        {
            dialog.AddSpacer(50);
            // The values are named by their bare placeholder names and applied one at a time.
            var text = dialog.AddText(textKey)?.GetComponent<Localisation.TranslationLabel>();
            // Null values count as an empty set and leave the text as translated. Without a
            // translation label the values are passed over.
            foreach (var (name, value) in dynamicValues ?? new Dictionary<string, string>())
            {
                text?.SetDynamicValue(name, value);
            }
        }
    }

    /// <summary>The button row of the ready-made dialogs: a menu bar; every button closes the dialog.</summary>
    private static List<ModularMenuButton>? Buttons(ModularDialog dialog, params DialogButton[] buttons) =>
        dialog.AddMenuButtons(buttons);

    /// <summary>
    /// Changes the button it is given and returns the same one, so it can wrap a new button inside
    /// an argument list.
    /// </summary>
    private static DialogButton Capitals(DialogButton button)
    {
        button.modifier = TextModifier.ToUppercase;
        return button;
    }

    // Prices stand in full, in plain digits.
    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A notice under the common cup title; its only button has no callback, so nothing follows
    /// once it is closed.
    /// </summary>
    private static ModularDialog? CupNotice(string textKey)
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.UseDefaultSpacers(true, false);
        dialog.AddText(
            "general.cup.cup_game",
            new LabelSettings { fontStyle = FontStyle.Bold, fontSize = Theme.TitleSize }
        );
        dialog.AddSpacer(50);
        dialog.AddText(textKey);
        dialog.AddSpacer(80);
        Buttons(dialog, new DialogButton("onboarding.ok"));
        return dialog;
    }

    /// <summary>
    /// Only the exact string "Cash" selects cash; any other value is logged as coins. The string
    /// serves analytics alone, while the visible texts come from title and message.
    /// </summary>
    private static ModularDialog? Insufficient(string title, string message, bool deepLinkToShop, string currency)
    {
        var currencyName = currency == "Cash" ? Currency.Currencies.Cash : Currency.Currencies.Coins;
        // The shop link changes the label and the action together: with it the button reads as the
        // shop and leads there, without it the button is a plain OK with no action.
        var dialog = CreateInsufficientCurrencyPopup(
            title,
            message,
            deepLinkToShop ? "shop.headline" : "onboarding.ok",
            deepLinkToShop
                ? () =>
                {
                    Log(Currency.InsufficientFundsGoToShop, currencyName);
                    // The notification hub is preferred for the jump to the shop; the main
                    // navigator steps in only when there is no hub.
                    if (NotificationManager.Instance is { } hub)
                    {
                        hub.GoToShop();
                    }
                    else
                    {
                        MainNavigator.Instance?.SetToShop();
                    }

                    // Closes the manager's sheet as well, since the button by itself closes just
                    // this dialog and would leave the sheet over the shop.
                    Instance?.Close();
                }
                : null
        );
        // Told once the dialog stands filled, and not at all when there is no overlay to show it.
        if (dialog is not null)
        {
            Log(Currency.InsufficientFunds, currencyName);
        }

        return dialog;
    }

    /// <summary>
    /// The task is dropped on purpose of the discard: callers do not wait for the event, and
    /// without an analytics manager nothing is sent.
    /// </summary>
    private static void Log(string eventName, string currency) =>
        _ = AnalyticsManager.Instance?.LogEventAsync(
            eventName,
            new AnalyticsParameter(Currency.Parameters.Currency, currency)
        );

    /// <summary>
    /// The recipe behind the one-button and two-button dialogs. useTranslation covers the title and
    /// body only; the buttons arrive finished, with their own setting.
    /// </summary>
    private static ModularDialog? GreyCard(
        string title,
        string body,
        bool closeOnOverlay,
        bool useTranslation,
        params DialogButton[] buttons
    )
    {
        if (CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(true, false);
        dialog.EnableCloseOnSceneOverlayClick(closeOnOverlay);
        var titleLook = LabelSettings.Large(bold: true);
        var bodyLook = LabelSettings.Large(bold: false);
        // Both looks must get the same flag, or a finished title would stand beside a body treated
        // as a key.
        titleLook.useTranslation = bodyLook.useTranslation = useTranslation;
        dialog.AddText(title, titleLook);
        dialog.AddSpacer(20);
        dialog.AddSpacer(50);
        dialog.AddText(body, bodyLook);
        dialog.AddSpacer(20);
        dialog.AddSpacer(50);
        // Started just before the buttons, so the grey card keeps its colour behind the texts and
        // the row below stands on blue.
        dialog.StartColorBackground(BLXColor.Blue);
        Buttons(dialog, buttons);
        return dialog;
    }
}
