using Frostvane.Client.Tests.UI.Popups;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;

namespace Frostvane.Client.Tests.UI.Dialogs;

[Collection(OverlayCollection.Name)]
public class ModularDialogTests
{
    [Fact]
    public void AFreeDialogLooksFinished()
    {
        using var overlay = new Overlay();
        var dialog = PopupManager.CreatePopup()!;
        dialog.SetDepth(100000);
        dialog.UseDefaultSpacers(true, false);
        dialog.AddSpacer(50);
        dialog.AddText("Team preparation", LabelSettings.Header());
        dialog.AddSpacer(50);
        dialog.AddText(
            "A rested, happy team plays at its [B]best[/B]. Use a booster now?",
            new LabelSettings { useTranslation = false }
        );
        dialog.AddSpacer(130);
        dialog.AddButtons([new DialogButton("Yes", () => { }), new DialogButton("No")]);
        overlay.Driver.Advance(1);
        overlay.Shot("dialog-rows");
    }
}
