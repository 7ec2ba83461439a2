/*
 * Runs the server as a console process until SIGINT or SIGTERM arrives. The parsed options go to
 * ServeAsync, whose result becomes the exit code: 0 after a requested stop, 1 when the server
 * reports that it could not start.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using Frostvane.LocalServer.Hosting;

Option<DirectoryInfo> data = new("--data") { Description = "The folder that holds the world.", Required = true };
Option<ushort> port = new("--port")
{
    Description = "The load balancer's port; when left out, that of the last run in the folder, or a free one.",
};
RootCommand command = new("Runs the Frostvane local server on its own, for several clients to share.") { data, port };
command.SetAction(given => ServeAsync(new(given.GetRequiredValue(data).FullName) { Port = given.GetValue(port) }));
// A null timeout turns off the command library's own termination handling and leaves both signals
// to ServeAsync.
return await command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = null });

static async Task<int> ServeAsync(ServerOptions options)
{
    TaskCompletionSource stop = new(TaskCreationOptions.RunContinuationsAsynchronously);
    void Stop(PosixSignalContext signal)
    {
        // Cancelling the default action keeps the process alive, so the wait below ends and the
        // server is disposed in order. A repeated signal changes nothing, as TrySetResult then
        // just returns false.
        signal.Cancel = true;
        stop.TrySetResult();
    }
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

    try
    {
        await using var server = await ServerApart.StartAsync(options);
        var settings = Path.Combine(options.DataFolder, ServerApart.DeploymentFileName);
        Console.WriteLine($"Listening on port {server.Port}. Start a client with: --server \"{settings}\"");
        await stop.Task;
        return 0;
    }
    catch (ServerStartException error)
    {
        await Console.Error.WriteLineAsync(error.Message);
        return 1;
    }
}
