using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Widgets;

/// <summary>Makes the widget of its node clickable, and shows hovering, pressing and disabling on it.</summary>
public class Button : Component, IHoverHandler, IPressHandler, IClickHandler
{
    /// <summary>How long a change of state takes to show, unless a button sets its own.</summary>
    public const float DefaultFadeSeconds = 0.08f;

    private Colour? _normalColour;
    private string? _normalSprite;
    private Colour? _lastPainted;
    private bool _hovered;
    private bool _pressed;
    private bool _enabled = true;
    private Tasklets.Tasklet? _fade;

    /// <summary>What a click runs, in order. An action that throws is logged and the rest still run.</summary>
    public List<Action> Clicks { get; } = [];

    /// <summary>How long the colour takes to follow a change of state; 0 or less changes it at once.</summary>
    public float FadeSeconds { get; set; } = DefaultFadeSeconds;

    /// <summary>The widget that shows the state: that of this node unless another, or none, is set.</summary>
    public Widget? Target
    {
        get => HasOwnTarget ? field : Node.Box as Widget;
        set => (field, HasOwnTarget) = (value, true);
    }

    /// <summary>The colour at rest. Setting the target's colour directly changes it too.</summary>
    public Colour NormalColour
    {
        get => (Target is { } target && target.Colour != _lastPainted ? target.Colour : _normalColour) ?? Colour.White;
        set
        {
            _normalColour = value;
            Paint(value);
            ShowState(instant: true);
        }
    }

    /// <summary>Unless set, a little lighter than the normal colour, or darker where that is light.</summary>
    public Colour? HoverColour { get; set; }

    /// <summary>Unless set, darker than the normal colour.</summary>
    public Colour? PressedColour { get; set; }

    /// <summary>Unless set, the normal colour faded.</summary>
    public Colour? DisabledColour { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    /// <summary>A disabled button has no touch area, so the pointer goes through it.</summary>
    public bool IsEnabled
    {
        get => _enabled && AcceptsInput;
        set => SetEnabled(value, instant: true);
    }

    /// <summary>A further condition of a kind of button on being enabled, which its look, hovering and touch area
    /// follow too; the kind calls <see cref="ShowAcceptance"/> when it changes.</summary>
    protected virtual bool AcceptsInput => true;

    public ButtonState State =>
        !IsEnabled ? ButtonState.Disabled
        : _pressed ? ButtonState.Pressed
        : _hovered ? ButtonState.Hover
        : ButtonState.Normal;

    private bool HasOwnTarget { get; set; }

    /// <summary>Adds an action to the clicks and returns the button.</summary>
    public Button WhenClicked(Action action)
    {
        Clicks.Add(action);
        return this;
    }

    /// <summary>Replaces all click actions by one.</summary>
    public void SetClick(Action action)
    {
        Clicks.Clear();
        Clicks.Add(action);
    }

    public virtual void OnHover(bool isOver)
    {
        _hovered = isOver;
        ShowState(instant: false);
    }

    public virtual void OnPress(bool isDown)
    {
        _pressed = isDown;
        ShowState(instant: isDown);
    }

    public virtual void OnClick()
    {
        if (IsEnabled)
        {
            Array.ForEach([.. Clicks], Stage.Guard);
        }
    }

    /// <summary>Switches the button and its touch area; not <paramref name="instant"/>, its look fades to the new
    /// state.</summary>
    public void SetEnabled(bool value, bool instant)
    {
        if (_enabled != value)
        {
            _enabled = value;
            _hovered = _pressed = false;
            (Node.Box as Widget)?.Touchable = IsEnabled;
            ShowState(instant);
        }
    }

    /// <summary>Brings the touch area and the look in line with <see cref="AcceptsInput"/>.</summary>
    protected void ShowAcceptance(bool instant)
    {
        _hovered = _pressed = false;
        (Node.Box as Widget)?.Touchable = IsEnabled;
        ShowState(instant);
    }

    /// <summary>Shows the present state, for when one of its colours or sprites has been changed.</summary>
    public void ShowState(bool instant = true)
    {
        _fade?.Stop();
        var normal = NormalColour;
        _normalColour = normal;
        var goal = State switch
        {
            ButtonState.Disabled => DisabledColour ?? normal.Fade(0.3f),
            ButtonState.Pressed => PressedColour ?? normal.Darken(0.2f),
            ButtonState.Hover => HoverColour
                ?? (normal.R + normal.G + normal.B > 2.4f ? normal.Darken(0.06f) : normal.Lighten(0.12f)),
            _ => normal,
        };
        ShowSprite(
            State switch
            {
                ButtonState.Disabled => DisabledSprite,
                ButtonState.Pressed => PressedSprite,
                _ => null,
            }
        );
        if (instant || FadeSeconds <= 0 || !IsActiveAndEnabled || Target is not { } target)
        {
            Paint(goal);
            return;
        }

        _fade = StartTasklet(Fade(target, goal));
    }

    protected override void Awake() => (Node.Box as Widget ?? Attach(new Widget())).Touchable = IsEnabled;

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        _hovered = _pressed = false;
        ShowState();
    }

    private IEnumerator<Tasklets.Wait> Fade(Widget target, Colour goal)
    {
        var from = target.Colour;
        _lastPainted = from;

        // A colour set from outside meanwhile is the new normal colour, and ends the fade.
        for (var t = 0f; t < 1 && target.Colour == _lastPainted; )
        {
            t += Stage.Clock.RealDelta / FadeSeconds;
            Paint(t < 1 ? Colour.Lerp(from, goal, t) : goal);
            yield return Tasklets.Wait.Frame;
        }
    }

    private void Paint(Colour colour)
    {
        _lastPainted = colour;
        Target?.Colour = colour;
    }

    private void ShowSprite(string? name)
    {
        if (Target is Sprite sprite && (name ?? _normalSprite) is { } shown)
        {
            _normalSprite = name is null ? null : _normalSprite ?? sprite.SpriteName;
            sprite.SpriteName = shown;
        }
    }
}

/// <summary>The looks of a button.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
