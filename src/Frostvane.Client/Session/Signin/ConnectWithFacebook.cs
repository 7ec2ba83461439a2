/*
 * Switches the settings page between a connect and an invite button and turns the answer to a link
 * attempt into button states or a dialog. Awake picks the first look from the account data. A
 * press on connect hides the button and starts the link in the shared FacebookAuthenticator, whose
 * callback, OnLinkAnswered, brings it back or swaps it for the invite.
 */
using Frostvane.Client.Session.States;
using Frostvane.Client.UI.Dialogs;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Engine.Nodes;
using Frostvane.Net.Async;
using Frostvane.Protocol.Identifiers;
using Frostvane.State;

namespace Frostvane.Client.Session.Signin;

/// <summary>
/// The settings page's social buttons: connect the account to the social network while it is not, and invite
/// friends once it is. The limited settings of the title screen show neither, nor the logout.
/// </summary>
public sealed class ConnectWithFacebook : Component
{
    public const string InvalidEmailOrPasswordKey = "general.settings.facebook.invalid_email_or_password";
    public const string CouldNotConnectAccountKey = "general.settings.facebook.could_not_connect_account";
    private const int DialogDepth = 200000;

    public required Node connectwithfacebook { get; init; }
    public required Node invitefromfacebook { get; init; }
    public Node? logoutbtn { get; init; }

    private static FacebookAuthenticator Network => LoginChains.Manager.FacebookAuthenticator;

    protected override void Awake()
    {
        // Without a scene manager or active scene the comparison is false, so the account decides
        // the buttons as on the ordinary settings page.
        if (FVXSceneManager.Instance?.ActiveScene?.SceneName == GoToLoginScreenState.loginRegisterScreenName)
        {
            connectwithfacebook.SetActive(false);
            invitefromfacebook.SetActive(false);
            logoutbtn?.SetActive(false);
            return;
        }
        var account = DataCollection.Account;
        // Either a linked id or a login through the network counts as connected, so a Facebook
        // login shows the invite even while FacebookID is empty.
        ShowConnect(string.IsNullOrEmpty(account.FacebookID) && account.LoginType != LoginType.FACEBOOK);
    }

    public void ConnectToFacebook()
    {
        // Hidden while the link runs, so a second press cannot start another one.
        connectwithfacebook.SetActive(false);
        Network.LinkFacebookToAccountAsync(OnLinkAnswered).Forget();
    }

    public void InviteFromFacebook()
    {
        // The account may be linked while the kit has no session on this device; the player is
        // then offered connect again instead of an invite.
        if (Network.IsLoggedIn)
            Network.SendFacebookInviteAsync(_ => { }).Forget();
        else
            ShowConnect(true);
    }

    private void OnLinkAnswered(byte code)
    {
        // The answer can arrive after the player has left the page, when its nodes must no longer
        // be touched.
        if (IsDestroyed || Node.IsDestroyed)
            return;
        // Shown again for every code so the player can retry; only success then swaps it for the
        // invite. Codes without a case, such as FAILED, bring the button back without a dialog.
        connectwithfacebook.SetActive(true);
        switch (code)
        {
            case ResponseCode.INVALID_EMAIL_OR_PASSWORD:
                ShowDialog(InvalidEmailOrPasswordKey);
                break;
            case ResponseCode.SUCCEEDED:
                ShowConnect(false);
                break;
            case ResponseCode.FACEBOOK_ID_ALREADY_REGISTERED_OR_NULL:
                ShowDialog(CouldNotConnectAccountKey);
                break;
        }
    }

    private void ShowConnect(bool connect)
    {
        connectwithfacebook.SetActive(connect);
        invitefromfacebook.SetActive(!connect);
    }

    private static void ShowDialog(string key)
    {
        if (PopupManager.CreatePopup() is not { } dialog)
            return;
        dialog.UseDefaultSpacers(true, false);
        dialog.AddText(key);
        dialog.AddSpacer(50);
        dialog.AddMenuButtons([new DialogButton("onboarding.ok", () => { }) { width = 200 }]);
        dialog.SetDepth(DialogDepth);
    }
}
