/*
 * Shows a DialogButton description as a menu bar button and reports its counted clicks upwards
 * with the ButtonClicked message. SetupButton stores the description in Settings, which
 * ShowToggled and Clicked read later. Clicked leaves the toggled state alone; that changes through
 * the two messages Awake listens to and through ShowToggled.
 */
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>One button of a menu bar, made from a <see cref="DialogButton"/>; its size comes from the bar.</summary>
public sealed class ModularMenuButton : Component
{
    private const float UnchosenInk = 0.75f;

    public DialogButton? Settings { get; set; }

    public Sprite? m_ButtonSprite { get; init; }

    public required Label Label { get; init; }

    /// <summary>Shown under the chosen tab of a bar that toggles.</summary>
    public Widget? Marker { get; init; }

    public void SetupButton()
    {
        if (Settings is { } button)
        {
            SetupButton(button);
        }
    }

    public void SetupButton(DialogButton? i_Button)
    {
        if (i_Button is null)
        {
            return;
        }

        Settings = i_Button;
        // Only the caption is upper-cased, not the description's text, and the invariant rules
        // give the same letters whatever the device's culture.
        DialogClick.ShowCaption(Label, i_Button, i_Button.buttonText.ToUpperInvariant());

        if (GetComponent<Button>() is { } kit)
        {
            // SetThisToActive disables the button, so the disabled colour serves as the chosen
            // look.
            kit.DisabledColour = i_Button.ButtonColorToggled;
            kit.NormalColour = i_Button.ButtonColor;
        }
    }

    public void SetThisToActive() => GetComponent<Button>()?.IsEnabled = false;

    public void ButtonHasBeenSetToActive() => GetComponent<Button>()?.IsEnabled = true;

    /// <summary>The look of a tab of a toggling bar, chosen or not.</summary>
    public void ShowToggled(bool chosen)
    {
        // The marker switches even without a description; the caption's colour needs one.
        Marker?.SetActive(chosen);
        if (Settings is { } button)
        {
            Label.Colour = chosen ? button.textColor : button.textColor.Fade(UnchosenInk);
        }
    }

    public void Clicked()
    {
        // A button without a description or in a closing dialog ignores the click.
        if (Settings is not { } button || GetComponentInParent<ModularDialog>() is { IsClosing: true })
        {
            return;
        }

        if (DialogClick.Counts(Stage, button, "ModularMenuButton: OnClick: Exception: {0}"))
        {
            SendMessageUpwards("ButtonClicked");
        }
    }

    protected override void Awake()
    {
        GetComponent<Button>()?.Clicks.Add(Clicked);
        Listen("SetThisToActive", SetThisToActive);
        Listen("ButtonHasBeenSetToActive", ButtonHasBeenSetToActive);
    }
}
