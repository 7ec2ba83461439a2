/*
 * Joins keyboard and pointer input to a TextBuffer, which holds the text, caret and selection, and
 * lays out a label, a selection tint and a caret inside a clipping window to match. Input that
 * touches the buffer runs through Edit, which applies the change, restarts the blink, calls Show
 * and raises Changed if the text differs. Style setters skip the buffer and only call Show. Focus
 * itself lives in Stage.Keyboard, so IsFocused asks there and no flag is kept here.
 */
using System.Numerics;
using Frostvane.Engine.Input;
using Frostvane.Engine.Layout;
using Frostvane.Engine.Nodes;
using Frostvane.Engine.Text;
using Frostvane.Engine.Widgets;

namespace Frostvane.Engine.Controls;

/// <summary>A field for one line of text, on the widget of its node.</summary>
public sealed class TextInput : Component, IKeyboardHandler, IPressHandler, IDragHandler
{
    private const float BlinkSeconds = 0.5f;

    private readonly TextBuffer _buffer = new();
    private readonly Panel _window;
    private readonly Sprite _selection;
    private readonly Sprite _caret;
    /// <summary>
    /// The blink counts from this moment, so the caret stays lit for the first half second after
    /// each edit or move.
    /// </summary>
    private float _editedAt;
    /// <summary>
    /// How far the text is shifted left. It is kept between calls of Show, so that the text moves
    /// only when it has to.
    /// </summary>
    private int _scroll;

    public TextInput(int padding = 0)
    {
        _window = new Panel { Clipping = Clipping.Clip }
            .FillWidth(padding)
            .FillHeight();
        _selection = _window.Add(new Sprite().Tinted(new Colour(0.2f, 0.55f, 0.95f, 0.35f)).CentreY());
        // Markup is off, so that typed text appears letter for letter.
        Label = _window.Add(new Label { SupportsMarkup = false, Overflow = TextOverflow.ResizeFreely }.CentreY());
        _caret = _window.Add(new Sprite().Wide(4).CentreY());
    }

    public event Action? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action? Submitted;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised when Escape lets go of the field that keeps it.</summary>
    public event Action? Escaped;

    public Label Label { get; }

    public string Placeholder
    {
        get;
        set => Restyle(ref field, value);
    } = "";

    public bool IsPassword
    {
        get;
        set => Restyle(ref field, value);
    }

    public Colour TextColour
    {
        get;
        set => Restyle(ref field, value);
    } = Colour.Black;

    public Colour PlaceholderColour
    {
        get;
        set => Restyle(ref field, value);
    } = Colour.Grey;

    /// <summary>The tint over selected text.</summary>
    public Colour SelectionColour
    {
        get => _selection.Colour;
        set => _selection.Colour = value;
    }

    /// <summary>
    /// Whether Escape lets go of the field and goes no further; otherwise the field leaves it to the game, as a box
    /// that is only there for this field closes with it.
    /// </summary>
    public bool KeepsEscape { get; set; } = true;

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _buffer.Limit;
        set => _buffer.Limit = value;
    }

    public string Value
    {
        get => _buffer.Text;
        set =>
            Edit(() =>
            {
                // The same text leaves caret and selection where they are; new text replaces
                // everything, passes the buffer's limit and clean-up, and puts the caret at its
                // end.
                if (value == Value)
                    return;
                _buffer.SelectAll();
                _buffer.Insert(value);
            });
    }

    public bool IsFocused
    {
        get => Stage.Keyboard.Focus == this;
        set
        {
            // Without this check, setting false on a field that lacks the focus would take it from
            // whichever one has it.
            if (value != IsFocused)
                Stage.Keyboard.Focus = value ? this : null;
        }
    }

    public void OnFocus(bool focused)
    {
        Edit(() => _buffer.MoveTo(Value.Length));
        Stage.Guard(() => FocusChanged?.Invoke(focused));
    }

    public void OnText(string text) => Edit(() => _buffer.Insert(text));

    public bool OnKey(Key key, bool shift)
    {
        if (key == Key.Escape && !KeepsEscape)
            return false;
        if (key == Key.Enter)
        {
            // Focus goes before the event, so a handler of Submitted may focus this field again
            // and have it last.
            IsFocused = false;
            Submitted?.Invoke();
        }
        else
        {
            Edit(() => Perform(key, shift));
            if (key == Key.Escape)
                Stage.Guard(() => Escaped?.Invoke());
        }

        return true;
    }

    public void OnPress(bool isDown)
    {
        if (!isDown)
            return;
        // Focus must come first: OnFocus sends the caret to the end, which would undo the position
        // taken from the pointer.
        IsFocused = true;
        Edit(() => _buffer.MoveTo(IndexAtPointer()));
    }

    public bool AcceptsDrag(Vector2 totalDelta) => Math.Abs(totalDelta.X) > Math.Abs(totalDelta.Y);

    /// <summary>
    /// The selection keeps the end that the press set, and only the caret follows the pointer.
    /// </summary>
    public void OnDrag(Vector2 delta) => Edit(() => _buffer.MoveTo(IndexAtPointer(), select: true));

    protected override void Awake()
    {
        (Node.Box as Widget ?? Attach(new Widget())).Touchable = true;
        Add(_window);
        Show();
    }

    protected override void OnEnable() => Stage.Pointer.PressChanged += LeaveOnPressElsewhere;

    protected override void OnDisable()
    {
        Stage.Pointer.PressChanged -= LeaveOnPressElsewhere;

        // The keyboard reads a disabled focus as none, but would hand it back on enabling.
        if (Stage.Keyboard.Focus is null)
            Stage.Keyboard.Focus = null;
    }

    /// <summary>
    /// Even half seconds are lit and odd ones dark: 1.2 seconds after an edit gives 2, so lit.
    /// </summary>
    protected override void Update() =>
        _caret.Alpha = IsFocused && (int)((Time.RealSeconds - _editedAt) / BlinkSeconds) % 2 == 0 ? 1 : 0;

    private void Perform(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left:
                _buffer.MoveLeft(shift);
                break;
            case Key.Right:
                _buffer.MoveRight(shift);
                break;
            case Key.Home or Key.End:
                _buffer.MoveTo(key == Key.Home ? 0 : Value.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                _buffer.Delete(forward: key == Key.Delete);
                break;
            case Key.SelectAll:
                _buffer.SelectAll();
                break;
            // A password is neither copied nor cut, and without a selection the clipboard keeps
            // what it has.
            case Key.Copy or Key.Cut when _buffer.HasSelection && !IsPassword:
                Stage.GetOrCreate<Clipboard>().Text = _buffer.Selection;
                if (key == Key.Cut)
                    _buffer.Insert("");
                break;
            case Key.Paste:
                _buffer.Insert(Stage.GetOrCreate<Clipboard>().Text);
                break;
            case Key.Tab:
                var fields = Stage.Root.GetComponentsInChildren<TextInput>().FindAll(input => input.Enabled);
                // Adding the count keeps the sum from going negative: Shift+Tab on the first of
                // three fields gives (0 + 3 - 1) % 3 = 2, the last.
                fields[(fields.IndexOf(this) + fields.Count + (shift ? -1 : 1)) % fields.Count].IsFocused = true;
                break;
            case Key.Escape:
                IsFocused = false;
                break;
        }
    }

    private void LeaveOnPressElsewhere(bool isDown)
    {
        if (isDown && Stage.Pointer.Pressed != Node)
            IsFocused = false;
    }

    private void Restyle<T>(ref T store, T value)
    {
        // Stored before Show, which reads the property back.
        store = value;
        Show();
    }

    private void Edit(Action edit)
    {
        var before = Value;
        edit();
        _editedAt = (float)Stage.Clock.RealSeconds;
        // Shown before Changed is raised, so handlers find the field already up to date. Comparing
        // the text keeps mere caret moves silent.
        Show();
        if (Value != before)
            Stage.Guard(Changed);
    }

    private int IndexAtPointer()
    {
        // Measured from the label's own left edge, which already carries the scroll.
        var x = Label.Node.ToLocal(Stage.Pointer.Position).X - Label.LocalBounds.Left;
        var index = 0;
        // Passes a character once the pointer is beyond its middle: for one from 10 to 20, x = 16
        // lands after it and x = 14 before. After steps over whole characters, so the index never
        // splits one.
        while (index < Value.Length && x > (OffsetOf(index) + OffsetOf(_buffer.After(index))) / 2f)
            index = _buffer.After(index);
        return index;
    }

    /// <summary>
    /// Index 0 needs no measuring, which also puts the caret of an empty field at the start of the
    /// placeholder.
    /// </summary>
    private int OffsetOf(int index) => index == 0 ? 0 : (int)(Label.CaretX(index) - Label.LocalBounds.Left);

    private void Show()
    {
        // A password shows one dot per UTF-16 unit, so that buffer indices also fit the label.
        var empty = Value.Length == 0;
        Label.Text =
            empty ? Placeholder
            : IsPassword ? new string('•', Value.Length)
            : Value;
        Label.Colour = empty ? PlaceholderColour : TextColour;

        var caret = OffsetOf(_buffer.Caret);
        var room = Math.Max(0, _window.Width - _caret.Width);
        // The inner minimum pulls the text back when its end would leave a gap on the right; the
        // clamp then keeps the caret in view. With room 100, caret 150, text 180 and no scroll
        // yet, the result is 50. If deleting leaves both caret and text at 120, it falls to 20.
        _scroll = IsFocused
            ? Math.Clamp(Math.Min(_scroll, OffsetOf(Value.Length) - room), Math.Max(0, caret - room), caret)
            : 0;
        Label.Left(-_scroll);

        var (start, height) = (OffsetOf(_buffer.SelectionStart), Label.FontSize * 5 / 4);
        // Offsets count from the label's edge, so the scroll is taken off to place the tint and
        // the caret in the window.
        _selection.Left(start - _scroll).Sized(OffsetOf(_buffer.SelectionEnd) - start, height);
        _caret.Left(caret - _scroll).High(height).Tinted(TextColour).Alpha = IsFocused ? 1 : 0;
    }
}
