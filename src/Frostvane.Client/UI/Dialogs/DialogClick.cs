using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Animation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>What dialog buttons and menu buttons share: their caption, and the rule of their clicks.</summary>
internal static class DialogClick
{
    /// <summary>Puts a description's caption on a label: its text or translation, colours and case.</summary>
    public static void ShowCaption(Label label, DialogButton button, string text)
    {
        label.Text = text;
        label.Colour = button.textColor;
        label.Modifier = button.modifier;
        if (label.GetComponent<TweenColour>() is { } ink)
        {
            (ink.From, ink.To) = (button.textColor, button.textColorToggled);
        }

        if (button.useTranslation)
        {
            DialogText.Bind(label, button.buttonText);
        }
        else
        {
            label.GetComponent<TranslationLabel>()?.DestroyComponent();
        }
    }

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
