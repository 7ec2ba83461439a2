using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Text;

namespace Frostvane.Client.Features.Development.Scouting;

/// <summary>
/// The page on which the scout office and the academy ask for a position: a title, the four-item
/// selector and a confirm and a cancel button. The caller fills in the selector's prices and unlocks.
/// </summary>
public static class PositionChoicePage
{
    public sealed record Built(ModularPanel Page, AcademyTypeSelector Selector, ModularDialogButton? Confirm);

    public static Built? Create(
        string pageName,
        string titleKey,
        string confirmKey,
        Action confirm,
        Func<ModularPanel?> cancelTarget,
        int buttonWidth,
        bool centred = false
    )
    {
        if (PopupManager.CreatePanel(true, true) is not { } page)
            return null;
        page.Node.Name = pageName;
        page.BackButtonColor = Colour.White;
        page.SetBackgroundPattern(ModularPanel.PatternType.NORMAL);
        page.HeadDialog.UseDefaultSpacers(false, false);
        page.HeadDialog.SetBackgroundColor(Colour.White.WithAlpha(0));
        var dialog = page.AddDialog(false);
        dialog.DestroyOnClick = false;
        dialog.UseDefaultSpacers(false);
        if (centred)
            dialog.SetPivot(Pivot.Center);
        else
            dialog.AddSpacer(600);
        dialog.AddText(titleKey, LabelSettings.WhiteTitle(70));
        dialog.AddSpacer(50);
        dialog.AddText(
            "club.youth_academy.select_position",
            new LabelSettings { colorTint = Colour.White, alignment = TextAlignment.Center }
        );
        dialog.AddSpacer(100);
        var selector = dialog.AddWidget(ScoutingLayouts.Selector, true)!;
        selector.translationKey = confirmKey;
        dialog.AddSpacer(100);
        var cancel = new DialogButton(
            "general.bidding.cancel",
            () =>
            {
                if (cancelTarget() is { } back)
                    PopupManager.SetCurrentPanel(back);
            },
            buttonWidth
        ).SetupBigWhiteHollow();
        // The outline keeps its size of its own; beside the big confirm button it stands as tall.
        cancel.useBigButton = true;
        var buttons = dialog.AddButtons(
            [new DialogButton(confirmKey, confirm, buttonWidth).SetupBigWhite(), cancel],
            true,
            buttonWidth
        );
        var first = buttons is { Count: > 0 } ? buttons[0] : null;
        selector.costButton = first;
        return new Built(page, selector, first);
    }
}
