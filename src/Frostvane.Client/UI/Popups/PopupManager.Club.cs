/*
 * Builds the dialogs for editing the club, renaming it, changing its jersey and promoting a card
 * pack. Each creator takes a new dialog from CreatePopup, fills it in the order of the calls and
 * returns it, or returns null while there is no manager. The three club dialogs are tied together
 * by teamHandler: the edit dialog stores its handler there, and the cancel buttons of the other
 * two use it to lead back. Requests and answers go through the callbacks that the caller passes
 * in.
 */
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.State.Model.Items;

namespace Frostvane.Client.UI.Popups;

public sealed partial class PopupManager
{
    private const int NameLimit = 20;

    /// <summary>Makes the pack promotion shown by the card dialog.</summary>
    public Func<Features.Shop.Tiles.CardCasePromo> CardCasePromo { get; set; } =
        () =>
            Features
                .Shop.Tiles.TileLayouts.PackPreview(1100, 1500, null, dialogButton: true)
                .Require<Features.Shop.Tiles.CardCasePromo>();

    /// <summary>Makes the jersey editor row.</summary>
    public Func<Component>? editJerseyArchetype { get; set; }

    /// <summary>Asks for the club's edit: its name or its jersey. The handler is remembered to open it again.</summary>
    public static ModularDialog? CreateEditTeamDialog(
        Features.Players.Club.EditTeamHandler editTeamHandler,
        string titleKey,
        Action? renameAction,
        Action? editAction
    )
    {
        // The manager is tested first because CreatePopup lists its dialog as open at once.
        if (Instance is not { } manager || CreatePopup() is not { } dialog)
        {
            return null;
        }

        // Each call replaces the handler, so a later cancel goes back to the one stored last.
        manager.teamHandler = editTeamHandler;
        dialog.UseDefaultSpacers(true, false);
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.AddText(titleKey, LargeCapitals());
        dialog.AddSpacer(20);
        dialog.AddButton(new DialogButton("onboarding.team_name", renameAction).SetupBlue());
        dialog.AddButton(new DialogButton("general.team_information.jersey", editAction).SetupBlue());
        dialog.AddSpacer(20);
        return dialog;
    }

    /// <summary>Asks for a new club name, for free or for coins; the request gets the name and the answer's action.</summary>
    public static ModularDialog? CreateRenameDialog(
        string titleKey,
        long cost,
        Action<string, Action<byte, long>>? requestAction,
        Action<byte, long> responseAction,
        bool goToEditTeamOnClose
    )
    {
        if (Instance is not { } manager || CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText(titleKey, LargeCapitals());
        dialog.AddSpacer(20);
        var input = dialog.AddInput("general.tap_to_write", NameLimit);
        dialog.AddSpacer(50);
        dialog.StartColorBackground(BLXColor.Blue);
        // A cost below 1 is free and gets the translated OK button. A cost of 500 gets the coin
        // mark followed by Digits(500), which is finished text and no key, hence no translation.
        // Both read the input when clicked, not when the dialog is built, and pass responseAction
        // on for the request to call.
        var pay =
            cost < 1
                ? new DialogButton("onboarding.ok", () => requestAction?.Invoke(input?.Value ?? "", responseAction))
                : new DialogButton(
                    $"(/BIGCOIN){Digits(cost)}",
                    () => requestAction?.Invoke(input?.Value ?? "", responseAction)
                )
                {
                    useTranslation = false,
                };
        Buttons(
            dialog,
            pay,
            new DialogButton(
                "general.bidding.cancel",
                () =>
                {
                    // Cancel leads back to the club's edit only for a caller that asked for it;
                    // otherwise this action does nothing.
                    if (goToEditTeamOnClose)
                    {
                        manager.teamHandler?.OpenEditTeamDialog();
                    }
                }
            )
        );
        return dialog;
    }

    /// <summary>The jersey editor in a dialog; its buttons send the edit or go back to the club's edit.</summary>
    public static ModularDialog? CreateEditJerseyDialog(
        Action<bool, string, string, string, int, int, Action<byte>>? requestEditAction,
        Action<byte>? responseEditAction
    )
    {
        if (Instance is not { } manager || CreatePopup() is not { } dialog)
        {
            return null;
        }

        dialog.UseDefaultSpacers(false);
        dialog.SetBackgroundColor(BLXColor.LightGray);

        // With no template, or one that makes another component, the dialog is returned as it is,
        // with no buttons wired.
        if (dialog.AddWidget(manager.editJerseyArchetype) is not Features.Players.Club.EditJersey editor)
        {
            return dialog;
        }

        editor.costButton.Clicks.Add(() =>
        {
            // An unchanged jersey sends no request: the player only gets a message, and the dialog
            // stays open for more changes.
            if (!editor.JerseyEdited())
            {
                Session.States.Feedback.ShowKey("general.errorfeedback.no_changes");
                return;
            }

            // The three colours, the emblem and the symbol are read at the click, so the request
            // carries the editor's latest state. The answer goes through a lambda because
            // responseEditAction may be null. This handler does not close the dialog itself.
            requestEditAction?.Invoke(
                true,
                editor.Hex(0),
                editor.Hex(1),
                editor.Hex(2),
                editor.emblemID,
                editor.symbolID,
                code => responseEditAction?.Invoke(code)
            );
        });
        editor.cancelButton.Clicks.Add(() =>
        {
            manager.teamHandler?.OpenEditTeamDialog();
            // The club's edit is opened first, then this dialog closes; the check keeps a dialog
            // that is already closing from being closed a second time.
            if (!dialog.IsClosing)
            {
                dialog.CloseDialog();
            }
        });
        return dialog;
    }

    /// <summary>
    /// The title style shared by the edit and rename dialogs; the modifier makes the capitals, so
    /// the translated text can keep its own case.
    /// </summary>
    private static LabelSettings LargeCapitals()
    {
        var settings = LabelSettings.Large(bold: true);
        settings.modifier = Engine.Text.TextModifier.ToUppercase;
        return settings;
    }

    /// <summary>
    /// The cost button of a pack's promotion: its price, untranslated, on the big white button, written in the
    /// palette's red for a pack whose store product is a Christmas one.
    /// </summary>
    internal static DialogButton PromotionButton(
        string costText,
        CardPackContentData.DefinitionData definition,
        Action? action
    )
    {
        var button = new DialogButton(costText, action, 600).SetupBigWhite();
        // These come after SetupBigWhite so that they override the look it gives. The cost text
        // arrives ready to show, so it is neither translated nor changed in case.
        button.useTranslation = false;
        button.modifier = Engine.Text.TextModifier.None;
        // The match is ordinal and heeds case: a product with "christmas" in its ID gets red, one
        // with "Christmas" gets blue.
        button.textColor = definition.ProductID.Contains("christmas", StringComparison.Ordinal)
            ? BLXColor.Red
            : BLXColor.Blue;
        return button;
    }

    /// <summary>A pack's promotion; every pack but the first one gets its cost button.</summary>
    public static ModularDialog? ConfirmCardDialog(
        Action? onButtonClickedCallback,
        CardPackContentData packContentData,
        bool hideButton,
        bool usePuckCost
    )
    {
        if (Instance is not { } manager || CreatePopup() is not { } dialog)
        {
            return null;
        }

        // A fully transparent background leaves the promotion to stand without a card behind it.
        dialog.SetBackgroundColor(BLXColor.White.WithAlpha(0));
        var promo = dialog.AddWidget(manager.CardCasePromo);
        dialog.AddSpacer(100);
        // The data goes in before the button is looked up below. hideButton only picks the mode
        // given here; the button is still set up with its price and action.
        promo?.ApplyData(
            packContentData.Definition,
            packContentData.Preview,
            hideButton
                ? Features.Shop.Tiles.CardCasePromo.ShowButton.Hidden
                : Features.Shop.Tiles.CardCasePromo.ShowButton.Dynamic
        );
        // The pack type left out is CUP_WINNER. The step is also passed over when the promotion,
        // its button or the button's ModularDialogButton is missing, and the dialog is returned
        // all the same.
        if (
            packContentData.Definition.CardPackID != Protocol.Codes.ItemType.CardPack.CUP_WINNER
            && promo?.button?.GetComponent<ModularDialogButton>() is { } button
        )
        {
            // The two flags are opposites, so exactly one is on: usePuckCost true passes false and
            // true, and false passes true and false.
            var cost = Runtime.EngineUtilities.GetPackCostString(packContentData, !usePuckCost, usePuckCost);
            button.SetupButton(PromotionButton(cost, packContentData.Definition, onButtonClickedCallback));
        }
        return dialog;
    }
}
