/*
 * Describes a dialog button as plain values, which the constructors fill and the Setup methods
 * restyle, returning the same instance so that calls can be chained. The private helpers set
 * colours, sprites, the size flag and the width, and a later call overwrites what an earlier one
 * set. A width given to a constructor is the exception and survives restyling. Actions without a
 * result are wrapped into functions, so a click has the single form of clickFunction.
 */
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;

namespace Frostvane.Client.UI.Dialogs;

/// <summary>
/// What one button of a dialog says, does and looks like. Its click function returns true to let the click count,
/// which closes a dialog that closes on clicks.
/// </summary>
public sealed class DialogButton
{
    public const int NormalHeight = 198;
    public const int BigHeight = 248;

    private static readonly Colour s_blue = Colour.FromBytes(23, 112, 213);

    public bool useTranslation = true;
    public bool useBigButton;
    public string buttonText = "";

    /// <summary>Kept for callers that set it; nothing reads it.</summary>
    public Node? receivingObject;

    public Func<bool>? clickFunction;
    public int width = 500;
    public bool enableToggle;
    public bool defaultToggled;
    public TextModifier modifier = TextModifier.ToUppercase;
    public string buttonSprite = "button";
    public Colour ButtonColor = s_blue;
    public Colour textColor = Colour.White;
    public Colour ShadowColor = s_blue;
    public bool shadowEnabled = true;
    public string buttonSpriteToggled = "button";
    public Colour ButtonColorToggled = s_blue;
    public bool shadowEnabledToggled = true;
    public Colour textColorToggled = Colour.White;

    /// <summary>
    /// Set only by the constructors that take a width. With 420 passed there, SetupWhite() keeps
    /// 420 and does not apply its own 500.
    /// </summary>
    private readonly bool widthModified;

    public DialogButton(string i_buttonText) => buttonText = i_buttonText;

    public DialogButton(string i_buttonText, Action? action, bool invertColors = false)
        : this(i_buttonText, Wrap(action), invertColors) { }

    public DialogButton(string i_buttonText, Func<bool>? function, bool invertColors = false)
        : this(i_buttonText)
    {
        clickFunction = function;
        // Swaps face and text only: the defaults become a white face with blue text, while the
        // shadow and the toggled colours keep their values.
        if (invertColors)
        {
            (ButtonColor, textColor) = (textColor, ButtonColor);
        }
    }

    public DialogButton(string i_buttonText, Func<bool>? function, int i_width)
        : this(i_buttonText, function) => (width, widthModified) = (i_width, true);

    public DialogButton(string i_buttonText, Action? action, int i_width)
        : this(i_buttonText, Wrap(action), i_width) { }

    public DialogButton SetupWhite() => Faces(Colour.White, BLXColor.Blue).Sprites("button").Width(500);

    /// <summary>
    /// Sets no colours and relies on the blue field defaults, so after SetupYellow() the button
    /// stays yellow and only its width changes, from 500 to 600.
    /// </summary>
    public DialogButton SetupBlue() => Sprites("button").Width(600);

    public DialogButton SetupYellow() => Faces(BLXColor.Yellow, Colour.White).Sprites("button").Width(500);

    public DialogButton SetupBigBlue() => Big().Sprites("button_big").Width(600);

    public DialogButton SetupBigWhite() => Faces(Colour.White, BLXColor.Blue).Big().Sprites("button_big").Width(600);

    public DialogButton SetupBigYellow() => Faces(BLXColor.Yellow, Colour.White).Big().Sprites("button_big").Width(600);

    public DialogButton SetupWhiteHollow() => Hollow(Colour.White, "button_empty", "button");

    public DialogButton SetupBlackHollow() => Hollow(Colour.Black, "button_empty", "button");

    /// <summary>A white outline that fills white with blue text when toggled; size and width stay.</summary>
    public DialogButton SetupBigWhiteHollow()
    {
        shadowEnabled = false;
        // The shadow colour stays white here, whereas Hollow turns it black for white ink.
        ButtonColor = ShadowColor = textColor = Colour.White;
        buttonSprite = "button_big_empty";
        ButtonColorToggled = Colour.White;
        shadowEnabledToggled = true;
        buttonSpriteToggled = "button_big";
        textColorToggled = s_blue;
        return this;
    }

    /// <summary>
    /// A null action stays null, because a wrapper around it would throw when clicked.
    /// DialogClick.Counts takes a missing function as a click that counts.
    /// </summary>
    private static Func<bool>? Wrap(Action? action) =>
        action is null
            ? null
            : () =>
            {
                action();
                return true;
            };

    private DialogButton Hollow(Colour ink, string sprite, string toggledSprite)
    {
        shadowEnabled = false;
        buttonSprite = sprite;
        ButtonColor = ShadowColor = textColor = ink;
        // Black ink already gave a black shadow colour in the assignment above, so both hollow
        // styles end with the same one.
        if (ink == Colour.White)
        {
            ShadowColor = Colour.Black;
        }

        buttonSpriteToggled = toggledSprite;
        ButtonColorToggled = Colour.Black;
        shadowEnabledToggled = true;
        textColorToggled = Colour.White;
        return this;
    }

    private DialogButton Faces(Colour face, Colour ink)
    {
        // The toggled face gets the same colour, so toggling does not change the face;
        // textColorToggled is not touched.
        ButtonColor = ButtonColorToggled = ShadowColor = face;
        textColor = ink;
        return this;
    }

    private DialogButton Big()
    {
        useBigButton = true;
        return this;
    }

    private DialogButton Sprites(string sprite)
    {
        buttonSprite = buttonSpriteToggled = sprite;
        return this;
    }

    private DialogButton Width(int value)
    {
        // A width chosen by the caller wins over the one a style brings.
        if (!widthModified)
        {
            width = value;
        }

        return this;
    }
}
