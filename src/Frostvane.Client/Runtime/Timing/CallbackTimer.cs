using Frostvane.Engine.Nodes;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>Calls back in every frame once its time is up, until it is removed.</summary>
public sealed class CallbackTimer : Component
{
    private readonly CountingTimer timer = new();
    private Callback? callback;

    public delegate void Callback();

    /// <summary>Seconds from the server time now.</summary>
    public void Setup(float time, Callback callback)
    {
        timer.SetTime(time);
        this.callback = callback;
    }

    protected override void Update()
    {
        if (timer.IsFinished)
        {
            callback?.Invoke();
        }
    }
}
