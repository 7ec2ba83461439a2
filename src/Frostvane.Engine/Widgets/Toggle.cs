using Frostvane.Engine.Input;
using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Widgets;

/// <summary>
/// A switch, or one of a group of which one is on. The old one reports off before the new one reports on, and a
/// value that does not change is not reported; only the first state is, once, when the toggle starts.
/// </summary>
public class Toggle : Component, IClickHandler
{
    private bool? _value;
    private bool _reported;

    /// <summary>Toggles of one number exclude each other across the whole stage while enabled; 0 is no group.</summary>
    public int Group { get; set; }

    public bool StartsOn { get; set; }

    /// <summary>Lets a click switch off the one of a group that is on.</summary>
    public bool CanBeNone { get; set; }

    /// <summary>Told the new value, in order.</summary>
    public List<Action<bool>> Changes { get; } = [];

    /// <summary>Shows the value. Unlike <see cref="Changes"/>, it also runs for a silent change.</summary>
    public Action<bool>? ShowValue { get; set; }

    public bool Value
    {
        get => _value ?? StartsOn;
        set => Set(value);
    }

    private List<Toggle> EnabledToggles => Stage.GetOrCreate<Registry>().Toggles;

    public void Set(bool value, bool notify = true)
    {
        var changed = value != Value;
        _value = value;
        _reported |= !notify;
        if (changed)
        {
            Announce(notify);
        }
    }

    public virtual void OnClick() => Set(!Value || (Group != 0 && !CanBeNone));

    protected override void Awake() =>
        (Node.Box as Widget ?? Attach(new Widget())).Touchable = GetComponent<Button>()?.IsEnabled ?? true;

    protected override void OnEnable() => EnabledToggles.Add(this);

    protected override void OnDisable() => EnabledToggles.Remove(this);

    protected override void Start() => Announce(notify: !_reported);

    private void Announce(bool notify)
    {
        var value = Value;
        if (value && Group != 0)
        {
            EnabledToggles
                .FindAll(other => other != this && other.Group == Group && other.Value)
                .ForEach(other => other.Set(false, notify));
        }

        Stage.Guard(() => ShowValue?.Invoke(Value));
        if (notify && value == Value)
        {
            _reported = Changes.Count > 0;
            Array.ForEach([.. Changes], change => Stage.Guard(() => change(value)));
        }
    }

    private sealed class Registry
    {
        public List<Toggle> Toggles { get; } = [];
    }
}
