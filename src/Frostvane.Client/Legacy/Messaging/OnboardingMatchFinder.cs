using Frostvane.Client.Legacy.Model;
using Frostvane.Net.Logging;

namespace Frostvane.Client.Legacy.Messaging;

/// <summary>The older finder of the tutorial's next match, from a queue of games.</summary>
public sealed class OnboardingMatchFinder
{
    public Queue<EngineGame> Games { get; } = new();

    public bool IsSimulated { get; set; }

    /// <summary>Takes and drops the head of the queue; with none, unless the match is simulated, calls back with no game.</summary>
    public void RequestNextMatch(Action<EngineGame?> callback)
    {
        if (Games.TryDequeue(out _))
            return;
        if (IsSimulated)
            return;
        Debug.LogError("Couldn't fetch next onboarding match.");
        callback(null);
    }
}
