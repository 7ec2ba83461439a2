namespace Frostvane.Engine.Tasklets;

/// <summary>Resumes the tasklets of a stage in the order in which they were started.</summary>
internal sealed class TaskletRunner(Stage stage)
{
    private readonly List<Tasklet> _tasklets = [];

    public void Start(Tasklet tasklet)
    {
        _tasklets.Add(tasklet);
        tasklet.Step();
    }

    /// <summary>Real seconds until the first timed wait ends; null when none waits on time.</summary>
    public double? SecondsToNextDue()
    {
        double? first = null;
        foreach (var tasklet in _tasklets)
        {
            if (tasklet.SecondsLeft is { } left && !(left >= first))
                first = left;
        }

        return first;
    }

    public void Resume(FramePhase phase)
    {
        for (int i = 0, count = _tasklets.Count; i < count; i++)
        {
            _tasklets[i].ResumeIfDue(phase);
        }

        _tasklets.RemoveAll(static tasklet => !tasklet.IsRunning);

        // A fixed step falls due only in some frames: a tasklet that waits for one asks for each frame until it comes.
        if (phase == FramePhase.EndOfFrame && _tasklets.Exists(static tasklet => tasklet.WaitsForFrames))
        {
            stage.KeepFramesComing();
        }
    }
}
