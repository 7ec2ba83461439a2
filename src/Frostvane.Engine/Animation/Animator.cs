using Frostvane.Engine.Nodes;

namespace Frostvane.Engine.Animation;

/// <summary>
/// Plays one clip at a time. A trigger starts the clip of its own name, or the one that <see cref="On"/> gave it; it
/// stays set until a frame can use it.
/// </summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    private readonly List<Transition> _transitions = [];
    private readonly List<string> _triggers = [];
    private readonly Dictionary<string, int> _parameters = [];
    private int _nextEvent;
    private int _plays;

    /// <summary>The clip that plays whenever the animator is enabled or rebound.</summary>
    public string? DefaultClip { get; init; }

    public float Speed { get; set; } = 1;

    public AnimationClip? Current { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Position { get; private set; }

    public bool IsPlaying => Current is not null && (Current.Loop || Position < Current.Length);

    public IReadOnlyList<AnimationClip> Clips => clips;

    public AnimationClip? FindClip(string? name) => Array.Find(clips, clip => clip.Name == name);

    /// <summary>Lets a trigger start a clip, from any clip or only from the given one.</summary>
    public Animator On(string trigger, string clip, string? from = null)
    {
        _transitions.Add(new Transition(trigger, null, Named(clip), from));
        return this;
    }

    /// <summary>Goes to a clip whenever a condition holds, such as <c>a => a.GetBool("Heartbeat")</c>.</summary>
    public Animator When(Func<Animator, bool> condition, string clip, string? from = null)
    {
        _transitions.Add(new Transition(null, condition, Named(clip), from));
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (!_triggers.Contains(trigger))
            _triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value) => _parameters[name] = value;

    public int GetInteger(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Starts a clip now and shows its first pose.</summary>
    public void Play(string clip) => Enter(Named(clip));

    /// <summary>Forgets all triggers and parameters and goes back to the start.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        _parameters.Clear();
        Current?.Sample(0);
        Enter(FindClip(DefaultClip));
    }

    /// <summary>Takes a waiting transition and moves the clip on by that many seconds now; 0 shows its pose as it stands.</summary>
    public void Update(float deltaTime)
    {
        if (TakeTransition() is { } target)
            Enter(target);
        if (Current is not { } clip)
            return;
        Position += Math.Max(deltaTime, 0) * Speed;
        clip.Sample(Math.Min(Position, clip.Length));
    }

    protected override void OnEnable()
    {
        if (Current is null)
            Enter(FindClip(DefaultClip));
    }

    protected override void OnDisable() => Enter(null);

    protected override void Update()
    {
        if (TakeTransition() is { } target)
            Enter(target);
        if (Current is not { } clip || Speed <= 0)
            return;

        if (IsPlaying)
        {
            Stage.KeepFramesComing();
            Position += Time.Delta * Speed;
            clip.Sample(Math.Min(Position, clip.Length));
        }

        var play = _plays;
        while (_nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= Position)
        {
            Stage.Guard(clip.Events[_nextEvent++].Action);
            if (play != _plays)
                return;
        }

        if (Position < clip.Length)
            return;

        if (clip.Loop && clip.Length > 0)
            (Position, _nextEvent) = (Position % clip.Length, 0);
        else if (clip.Next is not null)
            Play(clip.Next);
    }

    private AnimationClip? TakeTransition()
    {
        foreach (var (trigger, condition, clip, from) in _transitions)
        {
            if (from is not null && from != Current?.Name)
                continue;
            if (
                trigger is not null
                    ? _triggers.Count > 0 && _triggers.Remove(trigger)
                    : clip != Current && condition?.Invoke(this) == true
            )
                return clip;
        }

        for (var i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (FindClip(trigger) is { } clip && !HasTransition(trigger))
            {
                _triggers.RemoveAt(i);
                return clip;
            }
        }

        return null;
    }

    private bool HasTransition(string trigger) => _transitions.Exists(transition => transition.Trigger == trigger);

    private AnimationClip Named(string name) =>
        FindClip(name) ?? throw new ArgumentException($"There is no clip {name}.", nameof(name));

    private void Enter(AnimationClip? clip)
    {
        var left = Current;
        (Current, Position, _nextEvent) = (clip, 0, 0);
        _plays++;
        Stage.Guard(left?.OnExit);
        clip?.Sample(0);
        Stage.Guard(clip?.OnEnter);
    }

    private sealed record Transition(
        string? Trigger,
        Func<Animator, bool>? Condition,
        AnimationClip Clip,
        string? From
    );
}
