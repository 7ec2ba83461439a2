namespace Frostvane.Client.Content.Sync;

/// <summary>The library's one tool box and its job worker.</summary>
public sealed class ToolBox
{
    private static readonly Lock instanceLock = new();
    private static ToolBox? instance;

    public static ToolBox Instance
    {
        get
        {
            if (instance is null)
            {
                lock (instanceLock)
                {
                    instance ??= new ToolBox();
                }
            }

            return instance;
        }
    }

    public SyncMethodRunner Runner { get; } = new();
}
