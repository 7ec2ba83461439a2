using Frostvane.Engine;

namespace Frostvane.Client.Runtime.Timing;

/// <summary>Adds up the real time during which it runs.</summary>
public sealed class Stopwatch
{
    private bool isRunning;
    private float lastUpdateTime;
    private float elapsedTime;

    public TimeSpan Elapsed
    {
        get
        {
            if (isRunning)
            {
                Accumulate();
            }

            return TimeSpan.FromSeconds(elapsedTime);
        }
    }

    public void Start()
    {
        lastUpdateTime = Time.RealSeconds;
        isRunning = true;
    }

    public void Stop()
    {
        Accumulate();
        isRunning = false;
    }

    /// <summary>Starts again from zero; running or not stays as it was.</summary>
    public void Reset()
    {
        lastUpdateTime = Time.RealSeconds;
        elapsedTime = 0;
    }

    private void Accumulate()
    {
        var now = Time.RealSeconds;
        elapsedTime += now - lastUpdateTime;
        lastUpdateTime = now;
    }
}
