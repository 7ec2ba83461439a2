using Frostvane.Client.Services;
using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Styling;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;
using Frostvane.Engine.Controls;

namespace Frostvane.Client.Features.Home.Settings;

/// <summary>
/// The game's own way to share where the system has no share sheet, as on a desktop: a chooser titled "Share with"
/// that shows the invitation and offers it to the mail program or copies it.
/// </summary>
public sealed class ShareChooser : IShareSheet
{
    public void Share(string text)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.SetBackgroundColor(BLXColor.LightGray);
        dialog.UseDefaultSpacers(true, false);
        dialog.EnableCloseOnSceneOverlayClick(true);
        dialog.AddText("general.settings.select_sharing_app", LabelSettings.Large(bold: true));
        dialog.AddSpacer(50);
        dialog.AddText(
            text,
            new LabelSettings
            {
                fontSize = 50,
                colorTint = BLXColor.VeryDarkGray,
                useTranslation = false,
            }
        );
        dialog.AddSpacer(70);
        dialog.StartColorBackground(BLXColor.Blue);
        dialog.AddMenuButtons([
            new DialogButton("general.settings.share_by_mail", () => HomeLinks.Open(MailLink(text))),
            new DialogButton("general.settings.share_copy", () => Copy(text)),
        ]);
    }

    public void OpenLink(Uri link) => HomeLinks.Open(link.AbsoluteUri);

    /// <summary>A new mail with the invitation as its body and no address, for the player to fill in.</summary>
    public static string MailLink(string text) => "mailto:?body=" + HomeLinks.Escape(text);

    private static void Copy(string text)
    {
        if (Stage.CurrentOrNull is not { } stage)
            return;
        stage.GetOrCreate<Clipboard>().Text = text;
        FVXSceneManager
            .Instance?.dialogWindow?.GetComponent<DialogWindow>()
            ?.SetText(Translation.OrEnglish("general.settings.share_copied", "The invitation is copied."), true);
    }
}
