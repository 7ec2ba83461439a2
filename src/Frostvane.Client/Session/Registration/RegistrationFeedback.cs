using Frostvane.Client.Session.Login;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Scenes;
using Frostvane.Client.UI.Widgets.Paging;
using Frostvane.Engine;

namespace Frostvane.Client.Session.Registration;

/// <summary>How registration, reset and consent tell the player something: one text in the message window.</summary>
internal static class RegistrationFeedback
{
    /// <summary>The scene manager's message window, else the first one on the stage.</summary>
    public static void Show(string text) =>
        (
            FVXSceneManager.Instance?.dialogWindow?.GetComponent<DialogWindow>()
            ?? Stage.Current.Root.GetComponentInChildren<DialogWindow>(includeInactive: true)
        )?.SetText(text, true);

    public static void ShowKey(string key, params (string Name, string? Value)[] values) =>
        Show(Translate(key, values));

    /// <summary>The text of a key in the selected language, with its placeholders filled.</summary>
    public static string Translate(string key, params (string Name, string? Value)[] values) =>
        Translation.Instance?.GetString(key, values) ?? key;
}
