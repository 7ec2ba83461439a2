namespace Frostvane.Client.UI.Widgets.Animation;

/// <summary>The timer of the looping components: a play falls due every delay, up to a count unless it is 0 or less.</summary>
internal static class LoopClock
{
    public static bool Due(ref float currentTime, ref int currentLoop, int maxLoops, float loopDelay, float delta)
    {
        currentTime += delta;
        if (currentTime < loopDelay)
        {
            return false;
        }

        currentTime = 0;
        if (maxLoops > 0 && currentLoop >= maxLoops)
        {
            return false;
        }

        if (maxLoops > 0)
        {
            currentLoop++;
        }

        return true;
    }
}
