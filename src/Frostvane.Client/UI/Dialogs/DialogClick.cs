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

    /// <summary>
    /// Dresses one of the theme's buttons, such as a template's own, as a description says: its caption, a face of
    /// the description's colour, its width and the height of a normal or big button. A tap runs the click function,
    /// and <paramref name="counted"/> follows when the click counts.
    /// </summary>
    public static void Setup(StyledButton button, DialogButton description, Action? counted)
    {
        ShowCaption(button.Caption, description, description.buttonText);
        button.Face.Gradient = new Gradient(description.ButtonColor, description.ButtonColor);
        button.Icon?.Colour = description.textColor;
        var box = button.Require<Widget>();
        box.Width = description.width;
        box.Height = description.useBigButton ? DialogButton.BigHeight : DialogButton.NormalHeight;
        button.SetClick(() =>
        {
            if (Counts(button.Stage, description, "StyledButton: OnClick: Exception: {0}"))
            {
                counted?.Invoke();
            }
        });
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
