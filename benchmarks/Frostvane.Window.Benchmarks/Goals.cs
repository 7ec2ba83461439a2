/*
 * Judges the named measurements of a run and gives a sentence for each goal that is missed. The
 * checks follow the order in which the game's launch measures: launch and memory, the still home
 * screen, then the scenes, popups and logouts. A run that ended early is judged only as far as it
 * went, through launchOnly and homeOnly.
 */
namespace Frostvane.Window.Benchmarks;

/// <summary>The goals of the game in its window, most of them held against the bare window of the same run.</summary>
internal static class Goals
{
    /// <summary>
    /// The three ratios are multiples of the bare window's values; the limits after them are
    /// absolute.
    /// </summary>
    private const double LaunchRatio = 3;
    private const double FrameRatio = 2;
    private const double MemoryRatio = 1.3;
    private const double FramesWithinPercent = 99;
    private const double StillCpuPercent = 1;
    private const double FlatMegabytes = 2;

    public static List<string> Missed(
        IReadOnlyDictionary<string, (double Value, string Unit)> measured,
        bool live,
        bool launchOnly = false,
        bool homeOnly = false
    )
    {
        var missed = new List<string>();
        // A missing measurement throws, so that a phase which reported nothing does not pass as
        // met.
        double Get(string name) =>
            measured.TryGetValue(name, out var found)
                ? found.Value
                : throw new InvalidOperationException($"{name} was not measured.");

        // Both times count from the start of their process. If the bare window needs 200 ms, the
        // game may take 600.
        if (Get("game.launch") > LaunchRatio * Get("bare.first_frame"))
            missed.Add($"Launching to home took more than {LaunchRatio} times the bare window's first frame.");
        if (Get("game.memory") > MemoryRatio * Get("bare.memory"))
            missed.Add($"game.memory was more than {MemoryRatio} times the bare window's memory.");
        // Nothing further was measured in such a run, and the next Get would throw.
        if (launchOnly)
            return missed;
        // Exactly 1 % is already a miss here, while a value equal to its ratio's limit passes.
        if (Get("still.cpu") >= StillCpuPercent)
            missed.Add($"The still home screen used {StillCpuPercent} % of a core or more.");
        if (homeOnly)
            return missed;

        // The live match comes from a launch of its own, so its names are asked for only when it
        // was played.
        foreach (var scene in live ? ["ranking", "lines", "live"] : new[] { "ranking", "lines" })
        {
            if (Get($"{scene}.frame_mean") > FrameRatio * Get("bare.frame_mean"))
                missed.Add($"A frame of {scene} took more than {FrameRatio} times the bare window's, on average.");
            if (Get($"{scene}.within_16_7") < FramesWithinPercent)
                missed.Add($"Fewer than {FramesWithinPercent} % of the frames of {scene} took 16.7 ms or less.");
        }

        if (live && Get("summary.cpu") >= StillCpuPercent)
            missed.Add($"The still match summary used {StillCpuPercent} % of a core or more.");
        if (Get("logouts.memory") > MemoryRatio * Get("bare.memory"))
            missed.Add($"logouts.memory was more than {MemoryRatio} times the bare window's memory.");

        // Phases counts this growth from the 20th popup and the second logout, so what the first
        // rounds load and keep is left out.
        foreach (var growth in (string[])["popups.heap_growth", "logouts.heap_growth"])
        {
            if (Get(growth) > FlatMegabytes)
                missed.Add($"{growth}: the managed heap grew by more than {FlatMegabytes} MB.");
        }

        return missed;
    }
}
