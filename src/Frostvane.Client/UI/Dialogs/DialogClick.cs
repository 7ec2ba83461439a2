using Frostvane.Engine;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>The rule of every dialog button: a click counts unless its function says no.</summary>
internal static class DialogClick
{
    /// <summary>Runs the click function; one that throws is logged and the click counts all the same.</summary>
    public static bool Counts(Stage stage, DialogButton button, string errorFormat)
    {
        if (button.clickFunction is not { } function)
        {
            return true;
        }

        try
        {
            return function();
        }
        catch (Exception exception)
        {
            stage.LogError(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, errorFormat, exception.Message)
            );
            return true;
        }
    }
}
