using Frostvane.Client.Runtime.Frames;
using Frostvane.Client.Runtime.Widgets;
using Frostvane.Client.UI.Localisation;
using Frostvane.Client.UI.Styling;
using Frostvane.Engine;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Widgets;

namespace Frostvane.Client.UI.Input;

/// <summary>
/// Asks the player for a text in a box over the screen, as a phone's keyboard does: Enter or its OK button hands the
/// text to the callback at the end of the fourth frame after, the back key or its cancel button calls nothing.
/// </summary>
public sealed class KeyboardInput : Component
{
    private const int CallbackDelayFrames = 4;

    // The two buttons under the field share its width, with a gap between them.
    private const int ButtonWidth = (Theme.InputWidth - Theme.Margin) / 2;
    private const int ButtonOffset = (ButtonWidth + Theme.Margin) / 2;

    private const int FieldTop = 900;
    private const int ButtonsTop = 1100;
    private const int ButtonHeight = 140;

    // From a margin above the field to a margin below the buttons.
    private const int CardTop = FieldTop - Theme.Margin;
    private const int CardHeight = ButtonsTop + ButtonHeight + Theme.Margin - CardTop;

    private Node? keyboard;
    private Action<string>? currentCallback;

    public static KeyboardInput? Instance =>
        Stage.CurrentOrNull?.Find<KeyboardInput>() is { IsDestroyed: false } input ? input : null;

    /// <summary>Whether the box is open.</summary>
    public bool IsOpen => keyboard is { IsDestroyed: false };

    /// <summary>Opens the box with a text; nothing happens without a keyboard component in the game.</summary>
    public static void OpenKeyboard(string defaultText, KeyboardType type, Action<string>? callback) =>
        Instance?.Open(defaultText, type, callback);

    protected override void Awake() => Stage.Provide(this);

    private void Open(string defaultText, KeyboardType type, Action<string>? callback)
    {
        Close();
        currentCallback = callback;
        var layer = Node.Add(new Panel { Depth = KeyboardDepth }).Named("Keyboard");
        layer.Add(Theme.Backdrop());
        // The field and its buttons stand on a card of their own, so that the rows of the screen below do not show
        // between them.
        layer.Add(Theme.Card(CardHeight).CentreX().Top(CardTop));
        var input = layer.Add(Theme.Input(limit: 0, password: type == KeyboardType.Password).CentreX().Top(FieldTop));
        input.Value = defaultText;
        input.Submitted += () => Finish(input.Value);
        // A mouse has neither the keyboard's own confirm key nor its way down: the buttons under the field confirm as
        // Enter does and cancel as the back key does.
        var ok = layer.Add(
            Theme
                .Button("", ButtonStyle.Main, width: ButtonWidth, height: ButtonHeight)
                .CentreX(-ButtonOffset)
                .Top(ButtonsTop)
        );
        ok.Named("KeyboardOk").Caption.Attach(new TranslationLabel("onboarding.ok"));
        ok.Clicks.Add(() => Finish(input.Value));
        var cancel = layer.Add(
            Theme
                .Button("", ButtonStyle.Quiet, width: ButtonWidth, height: ButtonHeight)
                .CentreX(ButtonOffset)
                .Top(ButtonsTop)
        );
        cancel.Named("KeyboardCancel").Caption.Attach(new TranslationLabel("general.bidding.cancel"));
        cancel.Clicks.Add(Close);
        // The box stands in for the device's own keyboard, which puts itself away on the back key before the game
        // hears it: its field keeps the key, and one press cancels the box alone.
        input.Escaped += Close;
        keyboard = layer.Node;
        input.IsFocused = true;
    }

    private void Finish(string text)
    {
        var callback = currentCallback;
        Close();
        if (callback is not null)
        {
            Invoker.Run(() => callback(text), CallbackDelayFrames, Invoker.DelayType.FramesWaitForEndOfFrame);
        }
    }

    private void Close()
    {
        keyboard?.Destroy();
        keyboard = null;
        currentCallback = null;
    }

    /// <summary>Above the screens and their dialogs, below the spinner.</summary>
    private const int KeyboardDepth = 200_000;
}

/// <summary>What the keyboard is for.</summary>
public enum KeyboardType
{
    Default = 0,
    Password = 1,
}
