/*
 * Parses the command line into launch options and hands them to the desktop host; a parse error is
 * reported without starting the game.
 */
using System.CommandLine;
using Frostvane.Desktop;

// DoNotVerify gives the path even where the folder does not exist yet; otherwise it would come
// back empty and leave a relative "Frostvane".
var data = new Option<DirectoryInfo>("--data")
{
    Description = "The folder for the settings, the session, downloads, the log and the local server's world",
    HelpName = "DIR",
    DefaultValueFactory = _ => new DirectoryInfo(
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Frostvane"
        )
    ),
};
var server = new Option<FileInfo>("--server")
{
    Description = "Play on the deployment that this settings file names, not on the local server",
    HelpName = "FILE",
}.AcceptExistingOnly();

var link = new Argument<string>("link")
{
    Description = "The link that the game is opened with, as the system hands it over",
    Arity = ArgumentArity.ZeroOrOne,
};

var command = new RootCommand("Frostvane: run your own ice-hockey club.") { data, server, link };
// Without a server file the host gets null, and without a link an empty string.
command.SetAction(result =>
    DesktopHost.Run(
        new LaunchOptions(
            result.GetRequiredValue(data).FullName,
            result.GetValue(server)?.FullName,
            result.GetValue(link) ?? ""
        )
    )
);
// The null timeout turns off the library's own handling of Ctrl+C and SIGTERM.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
