namespace Frostvane.Engine.Tasklets;

/// <summary>Resumes the tasklets of a stage in the order in which they were started.</summary>
internal sealed class TaskletRunner
{
    private readonly List<Tasklet> _tasklets = [];

    public void Start(Tasklet tasklet)
    {
        _tasklets.Add(tasklet);
        tasklet.Step();
    }

    public void Resume(FramePhase phase)
    {
        for (int i = 0, count = _tasklets.Count; i < count; i++)
        {
            _tasklets[i].ResumeIfDue(phase);
        }

        _tasklets.RemoveAll(static tasklet => !tasklet.IsRunning);
    }
}
