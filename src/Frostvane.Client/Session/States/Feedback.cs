using Frostvane.Client.Session.Login;

namespace Frostvane.Client.Session.States;

/// <summary>How the login chain tells the player something: the message window and the information dialog.</summary>
internal static class Feedback
{
    /// <summary>The scene manager's message window, when the boot scene has one.</summary>
    public static DialogWindow? Window { get; set; }

    /// <summary>Shows a text as it stands.</summary>
    public static void Show(string text) => Window?.SetText(text, true);

    /// <summary>Shows the translation of a key.</summary>
    public static void ShowKey(string key) => Show(Translate(key));

    public static string Translate(string key) => key; // TODO wire Translation.GetString

    /// <summary>An information dialog with an OK button.</summary>
    public static void Information(string headerKey, string textKey, bool sticky, Action? onOk = null)
    {
        // TODO wire PopupManager.InformationDialog
        Show(Translate(textKey));
        onOk?.Invoke();
    }
}
