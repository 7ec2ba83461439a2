using System.Diagnostics;
using System.Globalization;
using Frostvane.Window.Benchmarks;

// Measures the game in its real window beside a bare SDL and Skia window, each launch in a process of its own:
//   dotnet run -c Release --project benchmarks/Frostvane.Window.Benchmarks [-- --no-live-match | --launch-only |
//   --home-only]
//   dotnet run -c Release --project benchmarks/Frostvane.Window.Benchmarks -- --logouts-only N
// It needs a display, and takes about a quarter of an hour: the last launch brings the club's next league game forward
// and watches it whole, which takes five minutes; --no-live-match skips that, --launch-only stops at the home screen,
// after the launch and the memory there, and --home-only after the still home screen as well. --logouts-only founds
// the club and then only logs out and in N times, with the memory after each; it holds no goals. The bare window's first
// frame and the launch to home are each the median of several launches, taken in turns: one launch of each varies by a
// fifth from one to the next.
const int Launches = 5;
var results = new Results();
if (args is ["--phase", var phase, .. var rest])
{
    var data = rest is ["--data", var folder, ..] ? folder : "";
    return phase switch
    {
        "bare" => BareWindow.Run(results, firstFrameOnly: rest.Contains("--first-frame-only")),
        "found" => Phases.Found(data, results),
        "return" => Phases.Return(
            data,
            results,
            launchOnly: rest.Contains("--launch-only"),
            timeOnly: rest.Contains("--launch-time-only"),
            homeOnly: rest.Contains("--home-only")
        ),
        "live" => Phases.Live(data, results),
        "logouts" => Phases.LogoutsOnly(
            data,
            results,
            rest is [_, _, var logouts, ..] ? int.Parse(logouts, CultureInfo.InvariantCulture) : 20,
            hold: rest.Contains("--hold")
        ),
        _ => throw new ArgumentException($"There is no phase {phase}."),
    };
}

var logoutsOnly = args is ["--logouts-only", var count] ? count : null;
var launchOnly = args.Contains("--launch-only");
var homeOnly = !launchOnly && args.Contains("--home-only");
var live = !launchOnly && !homeOnly && !args.Contains("--no-live-match");
var work = Directory.CreateTempSubdirectory("frostvane-benchmark-");
var dataFolder = Path.Combine(work.FullName, "data");
var measured = new Dictionary<string, (double Value, string Unit)>();

// Every value of each launch's steps, of which the median stands in the results.
var launchSamples = new Dictionary<string, List<double>>();
try
{
    if (logoutsOnly is null)
        Run("bare");
    Run("found", "--data", dataFolder);
    if (logoutsOnly is null)
    {
        for (var launch = 1; launch < Launches; launch++)
        {
            Run("bare", "--first-frame-only");
            Run("return", "--data", dataFolder, "--launch-time-only");
        }
    }

    if (logoutsOnly is not null)
        Run("logouts", "--data", dataFolder, logoutsOnly);
    else
        Run(
            "return",
            [
                "--data",
                dataFolder,
                .. launchOnly ? new[] { "--launch-only" }
                : homeOnly ? ["--home-only"]
                : [],
            ]
        );
    if (live && logoutsOnly is null)
        Run("live", "--data", dataFolder);
}
catch (InvalidOperationException error)
{
    Print();
    Console.Error.WriteLine(error.Message);
    Console.Error.WriteLine($"The game's log and the runs' output are in {work.FullName}.");
    return 2;
}

Print();
if (logoutsOnly is not null)
{
    work.Delete(recursive: true);
    return 0;
}

var missed = Goals.Missed(measured, live, launchOnly, homeOnly);
missed.ForEach(Console.Error.WriteLine);
Console.WriteLine(missed.Count == 0 ? "Every goal of the window is met." : $"{missed.Count} goals are missed.");
work.Delete(recursive: true);
return missed.Count == 0 ? 0 : 1;

void Print()
{
    foreach (var (name, (value, unit)) in measured)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name, -24} {value, 10:F2} {unit}"));
}

void Run(string phase, params string[] more)
{
    var self = Environment.ProcessPath ?? "dotnet";
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        start.ArgumentList.Add(typeof(Results).Assembly.Location);
    foreach (var argument in (string[])["--phase", phase, .. more])
        start.ArgumentList.Add(argument);
    Console.Error.WriteLine($"Running {phase}...");
    using var process = Process.Start(start) ?? throw new InvalidOperationException($"{phase} did not start.");
    var errors = process.StandardError.ReadToEndAsync();
    while (process.StandardOutput.ReadLine() is { } line)
    {
        if (!line.StartsWith(Results.Prefix, StringComparison.Ordinal))
            continue;
        var parts = line[Results.Prefix.Length..].Split(' ');
        var value = double.Parse(parts[1], CultureInfo.InvariantCulture);
        if (IsLaunchStep(parts[0]))
        {
            if (!launchSamples.TryGetValue(parts[0], out var samples))
                launchSamples[parts[0]] = samples = [];
            samples.Add(value);
            value = Median(samples);
        }

        measured[parts[0]] = (value, parts[2]);
    }

    process.WaitForExit();
    File.WriteAllText(Path.Combine(work.FullName, $"{phase}.err"), errors.Result);
    if (process.ExitCode != 0)
        throw new InvalidOperationException($"{phase} failed with exit code {process.ExitCode}.");
}

static bool IsLaunchStep(string name) =>
    name is "bare.first_frame" or "game.launch" || name.StartsWith("launch.", StringComparison.Ordinal);

static double Median(List<double> values)
{
    var sorted = values.Order().ToArray();
    var middle = sorted.Length / 2;
    return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
}
