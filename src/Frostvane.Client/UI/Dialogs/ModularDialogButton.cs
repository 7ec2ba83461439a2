/*
 * Copies a DialogButton description onto the widgets of a dialog's button and passes counted
 * clicks up the tree. SetupButton keeps the description in m_Button, which Clicked reads later, so
 * a click does nothing while there is no description. The toggled look hangs on the engine
 * button's enabled flag: the SetThisToActive message disables it and ButtonHasBeenSetToActive
 * enables it. Awake subscribes to both messages, and Clicked sends them when the button toggles.
 */
using Frostvane.Engine.Animation;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>Turns a <see cref="DialogButton"/> into a button and reports its counted clicks to the dialog.</summary>
public sealed class ModularDialogButton : Frostvane.Engine.Nodes.Component
{
    private const float PressedAlpha = 0.7f;
    private const float DisabledAlpha = 0.3f;
    private const float ShadowAlpha = 130 / 255f;

    private DialogButton? m_Button;

    public required Sprite m_ButtonSprite { get; init; }

    /// <summary>The shadow under the face; its alpha tween shows the toggled look.</summary>
    public required Sprite m_ButtonShadow { get; init; }

    public required Label Label { get; init; }

    /// <summary>The description shown. Read before one was given, it makes one with all defaults.</summary>
    public DialogButton Settings
    {
        // Reading stores the default it makes, so a later SetupButton() applies that default
        // instead of doing nothing.
        get => m_Button ??= new DialogButton("");
        set => m_Button = value;
    }

    public void SetupButton()
    {
        if (m_Button is { } button)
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

        m_Button = i_Button;
        var box = Require<Widget>();
        box.Width = i_Button.width;
        box.Height = i_Button.useBigButton ? DialogButton.BigHeight : DialogButton.NormalHeight;
        m_ButtonShadow.SpriteName = i_Button.useBigButton ? "button_big_shadow" : "button_shadow";

        DialogClick.ShowCaption(Label, i_Button, i_Button.buttonText);

        if (GetComponent<Button>() is { } kit)
        {
            kit.PressedColour = i_Button.ButtonColor.Fade(PressedAlpha);
            kit.DisabledSprite = i_Button.buttonSpriteToggled;
            kit.DisabledColour = i_Button.ButtonColorToggled.WithAlpha(DisabledAlpha);
            kit.NormalColour = i_Button.ButtonColor;
        }

        m_ButtonSprite.SpriteName = i_Button.buttonSprite;
        m_ButtonShadow.Colour = i_Button.ShadowColor.WithAlpha(i_Button.shadowEnabled ? ShadowAlpha : 0);
        // A button with a shadow only in its normal look gets From 1 and To 0, so playing the
        // tween forward fades the shadow out.
        if (m_ButtonShadow.GetComponent<TweenAlpha>() is { } shade)
        {
            (shade.From, shade.To) = (i_Button.shadowEnabled ? 1 : 0, i_Button.shadowEnabledToggled ? 1 : 0);
        }

        foreach (var toggle in GetComponentsInChildren<ModularDialogButtonToggle>(true))
        {
            // The toggle parts are destroyed, not switched off, so a later setup with enableToggle
            // set finds none left to drive.
            if (!i_Button.enableToggle)
            {
                toggle.DestroyComponent();
                continue;
            }

            // Playing back to the normal look first lets a button that is set up again start
            // untoggled, unless its description asks otherwise.
            toggle.ButtonHasBeenSetToActive();
            if (i_Button.defaultToggled)
            {
                toggle.SetThisToActive();
            }
        }
    }

    public void EnableButton(bool enabled) => GetComponent<Button>()?.IsEnabled = enabled;

    /// <summary>Disables the button, which shows the toggled look.</summary>
    public void SetThisToActive() => EnableButton(false);

    public void ButtonHasBeenSetToActive() => EnableButton(true);

    public void Clicked()
    {
        // Clicks are ignored while the dialog closes; a button under no dialog still goes on.
        if (m_Button is not { } button || GetComponentInParent<ModularDialog>() is { IsClosing: true })
        {
            return;
        }

        if (!DialogClick.Counts(Stage, button, "ModularDialogButton: m_button.clickFunction excepion:{0}"))
        {
            return;
        }

        SendMessageUpwards("ButtonClicked");
        if (button.enableToggle)
        {
            // The order matters: the parent's broadcast enables this button along with its
            // siblings, and the second one then disables this button alone. Reversed, the chosen
            // button would lose its toggled look at once.
            Node.Parent?.BroadcastMessage("ButtonHasBeenSetToActive");
            BroadcastMessage("SetThisToActive");
        }
    }

    protected override void Awake()
    {
        GetComponent<Button>()?.Clicks.Add(Clicked);
        Listen("SetThisToActive", SetThisToActive);
        Listen("ButtonHasBeenSetToActive", ButtonHasBeenSetToActive);
    }
}
