namespace Frostvane.Desktop;

/// <summary>The log of this run, in the data folder; that of the run before is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly Lock _gate = new();
    private readonly TimeProvider _time;
    private StreamWriter? _writer;

    public LogFile(string folder, TimeProvider time)
    {
        _time = time;
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, "frostvane.log");
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(folder, "frostvane.previous.log"), overwrite: true);
        _writer = new StreamWriter(Path) { AutoFlush = true };
    }

    public string Path { get; }

    /// <summary>Safe from any thread, and after disposal.</summary>
    public void Write(string message)
    {
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine($"{_time.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {message}");
            }
            catch (IOException error)
            {
                _writer = null;
                Console.Error.WriteLine($"The log could not be written: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
