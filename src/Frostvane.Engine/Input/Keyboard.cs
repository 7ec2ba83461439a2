using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Input;

/// <summary>Keys and typed text. They go to the component with the focus; keys that it leaves go to the game.</summary>
public sealed class Keyboard
{
    private readonly Stage _stage;
    private readonly HashSet<Key> _down = [];
    private IKeyboardHandler? _focus;

    internal Keyboard(Stage stage) => _stage = stage;

    /// <summary>Raised for a key that the focus did not use.</summary>
    public event Action<Key>? KeyPressed;

    public IKeyboardHandler? Focus
    {
        get => _focus is Component { IsActiveAndEnabled: false } ? null : _focus;
        set
        {
            if (_focus != value)
            {
                var before = _focus;
                _focus = value;
                before?.OnFocus(false);
                value?.OnFocus(true);
            }
        }
    }

    /// <summary>Whether the key went down since the last frame without the focus using it.</summary>
    public bool WasPressed(Key key) => _down.Contains(key);

    public void Press(Key key, bool shift = false) =>
        Deliver(() =>
        {
            if (Focus?.OnKey(key, shift) != true)
            {
                _down.Add(key);
                KeyPressed?.Invoke(key);
            }
        });

    public void Type(string text) => Deliver(() => Focus?.OnText(text));

    internal void EndFrame() => _down.Clear();

    private void Deliver(Action delivery) => _stage.Run(() => _stage.Guard(delivery));
}

/// <summary>A component that can hold the keyboard's focus.</summary>
public interface IKeyboardHandler
{
    void OnFocus(bool focused);

    /// <summary>Returns whether it used the key.</summary>
    bool OnKey(Key key, bool shift);

    void OnText(string text);
}

/// <summary>The keys and editing shortcuts that the game knows. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Cut,
    Copy,
    Paste,
}
