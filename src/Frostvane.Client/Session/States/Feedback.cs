using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Popups;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Widgets.Paging;

namespace Frostvane.Client.Session.States;

/// <summary>How the login chain tells the player something: the message window and the information dialog.</summary>
internal static class Feedback
{
    /// <summary>The scene manager's message window.</summary>
    public static DialogWindow? Window => FVXSceneManager.Instance?.dialogWindow?.GetComponent<DialogWindow>();

    /// <summary>Shows a text as it stands.</summary>
    public static void Show(string text)
    {
        GameEnvironment.Current.Log($"Message window: {text}");
        Window?.SetText(text, true);
    }

    /// <summary>Shows the translation of a key.</summary>
    public static void ShowKey(string key) => Show(Translate(key));

    public static string Translate(string key) => Translation.Instance?.GetString(key) ?? key;

    /// <summary>An information dialog with an OK button; a key without translation shows as it stands.</summary>
    public static void Information(string headerKey, string textKey, bool sticky, Action? onOk = null)
    {
        GameEnvironment.Current.Log($"Information dialog: {headerKey} {textKey}");
        if (PopupManager.InformationDialog(headerKey, textKey, null, onOk, sticky) is null)
            Show(Translate(textKey));
    }
}
