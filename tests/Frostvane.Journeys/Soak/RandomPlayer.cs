using System.Numerics;
using System.Reflection;
using Frostvane.Engine;
using Frostvane.Engine.Input;
using Frostvane.Engine.Widgets;
using Frostvane.Journeys.Harness;
using Frostvane.LocalServer.Clubs;
using Frostvane.Protocol.Identifiers;

namespace Frostvane.Journeys.Soak;

/// <summary>
/// A player who taps, drags, types and presses Escape at random, seeded so that a fault can be played again. After
/// every action nothing may have been logged as an error; every so often the player must find the way back home.
/// With <see cref="Chaos"/> the server also refuses, stalls and drops requests at random, and cuts the connection.
/// </summary>
internal sealed class RandomPlayer(Game game, int seed)
{
    private const int LeaveEvery = 40;
    private const int Remembered = 40;

    private static readonly ushort[] Requests =
    [
        .. typeof(ClientRequests)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(ushort))
            .Select(field => (ushort)field.GetRawConstantValue()!),
    ];

    private static readonly byte[] RefusalCodes =
    [
        ResponseCode.FAILED,
        ResponseCode.SERVER_ERROR,
        ResponseCode.MALFORMED,
        ResponseCode.SESSION_EXPIRED_OR_INVALID,
        ResponseCode.UNKNOWN,
    ];

    // What a player types: names, nothing, blanks, other scripts, a line far too long, and what looks like code.
    private static readonly string[] Typings =
    [
        "Lynx",
        "Anna Berg",
        "",
        "   ",
        "12345",
        "Ærø Ünïcødé ÅÄÖ",
        "🏒🥅",
        "'; DROP TABLE documents; --",
        "../../settings.json",
        "%s%n{0}",
        new string('W', 300),
        "anna.berg@example.org",
    ];

    private readonly Random random = new(seed);
    private readonly Queue<string> last = new();
    private readonly List<string> leaving = [];

    public int Seed => seed;

    /// <summary>Whether the server misbehaves at random while the player plays.</summary>
    public bool Chaos { get; init; }

    /// <summary>How many actions were played.</summary>
    public int Actions { get; private set; }

    private int tripsHome;
    private int logins;
    private int interferences;

    /// <summary>What the run did, for the long run's report.</summary>
    public string Summary =>
        $"Seed {seed}: {Actions} actions, {tripsHome} trips home, {logins} logins again, {interferences} server interferences.";

    /// <summary>Texts of controls that the player leaves alone, such as the one that deletes the account.</summary>
    public HashSet<string> Avoided { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    public async Task PlayAsync(int actions)
    {
        for (var i = 0; i < actions; i++)
        {
            var action = await ActAsync();
            Remember($"{Actions}: {action}");
            Actions++;
            if (Chaos)
                Interfere();
            await game.PlayAsync(random.NextDouble() < 0.05 ? 3 + random.NextDouble() * 20 : random.NextDouble());
            Check(action);
            if (Actions >= TraceFrom)
                Trace(action);
            // Every fifth trip home also holds the wallets side by side, to find a difference near its cause.
            if (Actions % (5 * LeaveEvery) == 0)
                await CheckWalletAsync();
            else if (Actions % LeaveEvery == 0)
                await GoHomeAsync();
            if (Actions % 500 == 0)
                Report();
        }

        await GoHomeAsync();
        ReportWarnings();
    }

    // A long run writes how far it has come, and what the process holds, to the file that FROSTVANE_SOAK_PROGRESS
    // names, so that it can be followed while it plays and a growing heap is seen early.
    private static readonly string? ProgressFile = Environment.GetEnvironmentVariable("FROSTVANE_SOAK_PROGRESS");
    private readonly System.Diagnostics.Stopwatch playing = System.Diagnostics.Stopwatch.StartNew();

    private static readonly int TraceFrom = int.TryParse(
        Environment.GetEnvironmentVariable("FROSTVANE_SOAK_TRACE_FROM"),
        out var from
    )
        ? from
        : int.MaxValue;

    private void Trace(string action)
    {
        var (club, coins, cash) = game.ClientWallet;
        if (club is null)
            return;
        var server = game.Server.Running.Game.Run(world =>
            world.Table<Club>().Find(club) is { Wallet: var wallet } ? (wallet.Coins, wallet.Cash) : (0, 0)
        );
        File.AppendAllText(
            ProgressFile!,
            $"{Actions} client {coins}/{cash} server {server.Item1}/{server.Item2} {Shorten(action)}\n"
        );
    }

    private void Report()
    {
        if (ProgressFile is null)
            return;
        var heap = GC.GetTotalMemory(forceFullCollection: true) >> 20;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        File.AppendAllText(
            ProgressFile,
            $"{DateTime.UtcNow:HH:mm:ss} seed {seed}: {Actions} actions in {playing.Elapsed.TotalMinutes:0.0} min, "
                + $"{interferences} interferences, heap {heap} MB, RSS {process.WorkingSet64 >> 20} MB, "
                + $"{game.Log.Count} log lines\n"
        );
    }

    // At its end a long run also writes what the client logged as a warning, an exception or a failure without failing
    // the run, each kind of line once with its count, since such a line may be an error that is only not labelled so.
    private void ReportWarnings()
    {
        if (ProgressFile is null)
            return;
        var warnings = game
            .Log.Where(line =>
                new[] { "warning", "exception", "error", "fail" }.Any(word =>
                    line.Contains(word, StringComparison.OrdinalIgnoreCase)
                )
            )
            .GroupBy(line => Shorten(System.Text.RegularExpressions.Regex.Replace(line, "[0-9]+", "#"), 160))
            .Select(lines => $"  {lines.Count()} × {lines.Key}");
        File.AppendAllText(ProgressFile, $"Warnings, exceptions and failures logged:\n{string.Join('\n', warnings)}\n");
    }

    /// <summary>Leaves whatever is on screen by Escape and the home tab, as a lost player would, and fails when
    /// nothing leads home.</summary>
    public async Task GoHomeAsync()
    {
        if (Chaos)
            game.Server.Interferences.Clear();
        leaving.Clear();
        for (var attempt = 0; attempt < 24; attempt++)
        {
            // A player who was logged out logs in again: the login is a way home, not a dead end.
            if (Reachable("HaveAccount") is { } haveAccount)
            {
                leaving.Add("log in again from the title screen");
                game.Driver.Tap(haveAccount);
                await game.PlayAsync(1);
            }
            if (Reachable("LogIn") is not null && Reachable("Email") is not null)
            {
                leaving.Add("log in again on the login form");
                logins++;
                await LogInAsync();
            }
            if (game.ShowsScene(Game.ConsentPanel) && Reachable("TermsSwitch") is not null)
            {
                leaving.Add("agree to the terms");
                await game.GiveConsentAsync();
                await game.PlayAsync(2);
            }
            if (AtHome())
            {
                leaving.Clear();
                tripsHome++;
                return;
            }
            // Escape first; then the screen's own ways out, the home tab, and a pull on the sheet.
            var exit = attempt % 4 == 0 ? null : WayOut();
            if (exit is { } found)
            {
                leaving.Add($"tap \"{found.Caption}\" {found.Node.Path}");
                game.Driver.Tap(game.Stage.Run(() => found.Node.Box!.WorldBounds.Centre));
            }
            else if (attempt % 4 == 3)
            {
                leaving.Add("pull the sheet down");
                game.Driver.Drag(new Vector2(0, 900), new Vector2(0, -1200), frames: 8, flick: true);
            }
            else
            {
                leaving.Add("press Escape");
                game.Driver.Press(Key.Escape);
            }
            await game.PlayAsync(1.5);
            Check("leaving for home");
        }

        Fail("no way home: Escape and the home tab leave this screen no more");
    }

    /// <summary>Settles the requests in flight, and fails when the client's wallet is not the server's.</summary>
    public async Task CheckWalletAsync()
    {
        await GoHomeAsync();
        await game.PlayAsync(3);
        // A game that ends now pays the server's wallet a moment before the client hears of it: only a difference
        // that lasts is a fault.
        for (var settling = 0; ; settling++)
        {
            var (club, coins, cash) = game.ClientWallet;
            if (club is null)
                Fail("the client is not logged in with a club at the end");
            var server = game.Server.Running.Game.Run(world =>
                world.Table<Club>().Find(club) is { Wallet: var wallet }
                    ? (wallet.Coins, wallet.Cash)
                    : ((long, long)?)null
            );
            if (server is null)
                Fail($"the server has no club {club}");
            var (serverCoins, serverCash) = server.Value;
            if ((serverCoins, serverCash) == (coins, cash))
                return;
            if (settling == 5)
                Fail(
                    $"the client's wallet, {coins} coins and {cash} cash, is not the server's: {serverCoins} coins and {serverCash} cash"
                );
            await game.PlayAsync(2);
        }
    }

    private async Task<string> ActAsync()
    {
        var roll = random.NextDouble();
        if (roll < 0.62)
            return Tap();
        if (roll < 0.80)
            return Drag();
        if (roll < 0.90)
        {
            var text = Typings[random.Next(Typings.Length)];
            game.Driver.Type(text);
            return $"type \"{Shorten(text)}\"";
        }
        game.Driver.Press(Key.Escape);
        await Task.CompletedTask;
        return "press Escape";
    }

    private string Tap()
    {
        // Mostly a control that the pointer reaches; now and then anywhere at all.
        var targets = Targets();
        if (targets.Count == 0 || random.NextDouble() < 0.08)
        {
            var point = AnyPoint();
            game.Driver.Tap(point);
            return $"tap at {Show(point)} ({Describe(point)})";
        }
        var (widget, centre, caption) = targets[random.Next(targets.Count)];
        game.Driver.Tap(centre);
        return $"tap \"{caption}\" {widget.Node.Path} at {Show(centre)}";
    }

    private string Drag()
    {
        var targets = Targets();
        var from =
            targets.Count > 0 && random.NextDouble() < 0.7 ? targets[random.Next(targets.Count)].Centre : AnyPoint();
        var to =
            random.NextDouble() < 0.5 ? from + new Vector2(0, (float)(random.NextDouble() - 0.5) * 2400) : AnyPoint();
        var flick = random.NextDouble() < 0.3;
        var what = Describe(from);
        game.Driver.Drag(from, to, frames: 2 + random.Next(12), flick: flick);
        return $"{(flick ? "flick" : "drag")} from {Show(from)} ({what}) to {Show(to)}";
    }

    private void Interfere()
    {
        var roll = random.NextDouble();
        if (roll > 0.04)
            return;
        var request = Requests[random.Next(Requests.Length)];
        var server = game.Server.Running.Game;
        string what;
        switch (random.Next(6))
        {
            case 0:
                server.DropConnections();
                what = "cut the connection";
                break;
            case 1:
                game.Stall(request);
                what = $"stall request {request}";
                break;
            case 2:
                game.Drop(request);
                what = $"drop the socket on request {request}";
                break;
            case 3:
                var code = RefusalCodes[random.Next(RefusalCodes.Length)];
                game.Refuse(request, code);
                what = $"refuse request {request} with code {code}";
                break;
            default:
                game.Server.Interferences.Clear();
                what = "answer every request again";
                break;
        }
        interferences++;
        Remember($"server: {what}");
    }

    private List<(Widget Widget, Vector2 Centre, string Caption)> Targets() =>
        game.Stage.Run(() =>
        {
            List<(Widget, Vector2, string)> found = [];
            foreach (var shown in game.Stage.Renderer.ShownWidgets())
            {
                if (!shown.Widget.Touchable || shown.VisibleBounds is { IsEmpty: true } || shown.Alpha < 0.05f)
                    continue;
                var centre = shown.VisibleBounds.Centre;
                if (game.Stage.Renderer.HitTest(centre) != shown.Widget)
                    continue;
                var caption = Caption(shown.Widget);
                if (Avoided.Contains(caption))
                    continue;
                found.Add((shown.Widget, centre, caption));
            }
            return found;
        });

    private static string Caption(Widget widget) =>
        widget is Label label
            ? label.PlainText
            : widget
                .Node.Subtree()
                .Select(node => node.Box as Label)
                .FirstOrDefault(label => label is { PlainText.Length: > 0 })
                ?.PlainText
                ?? "";

    private string Describe(Vector2 point) =>
        game.Stage.Run(() => game.Stage.Renderer.HitTest(point) is { } hit ? $"{hit.Node.Path}" : "nothing");

    private Vector2 AnyPoint() =>
        new((float)(random.NextDouble() - 0.5) * Stage.Width, (float)(random.NextDouble() - 0.5) * Stage.Height);

    private async Task LogInAsync()
    {
        foreach (var (field, text) in new[] { ("Email", Game.Email), ("Password", Game.Password) })
        {
            if (Reachable(field) is not { } box)
                return;
            game.Driver.Tap(box);
            game.Driver.Press(Key.End);
            for (var i = 0; i < 80; i++)
                game.Driver.Press(Key.Backspace);
            game.Driver.Type(text);
        }
        if (Reachable("LogIn") is { } button)
            game.Driver.Tap(button);
        await game.PlayAsync(3);
    }

    // Names of controls that close or leave what they sit on, such as the match screen's cross ("LeaveMatch").
    private static readonly string[] WaysOut = ["Close", "Leave", "Back", "Cancel", "PreviousPanel"];

    // What a way out says in English; the same buttons in the other languages are found by their text keys.
    private static readonly string[] EnglishWaysOut =
    [
        "CANCEL",
        "CLOSE",
        "BACK",
        "OK",
        "NO",
        "NOT NOW",
        "LATER",
        "HOME",
        "CONTINUE",
        "NEXT",
        "SKIP",
        "DONE",
        "RECONNECT",
        "TRY AGAIN",
    ];

    private static readonly HashSet<string> LeavingWords = InEveryLanguage(EnglishWaysOut);

    /// <summary>These English texts and what the same texts say in every other language, in any case.</summary>
    internal static HashSet<string> InEveryLanguage(string[] english)
    {
        HashSet<string> words = new(english, StringComparer.OrdinalIgnoreCase);
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "lang");
        var keys = Texts(Path.Combine(folder, "en"))
            .Where(pair => words.Contains(pair.Value.Trim()))
            .Select(pair => pair.Key)
            .ToHashSet();
        foreach (var language in Directory.EnumerateDirectories(folder))
        {
            foreach (var (key, text) in Texts(language))
            {
                if (keys.Contains(key))
                    words.Add(text.Trim());
            }
        }
        return words;
    }

    // Every text of a language by its dotted key.
    private static Dictionary<string, string> Texts(string folder)
    {
        Dictionary<string, string> texts = [];
        void Walk(System.Text.Json.JsonElement element, string key)
        {
            if (element.ValueKind == System.Text.Json.JsonValueKind.Object)
            {
                foreach (var child in element.EnumerateObject())
                    Walk(child.Value, key.Length == 0 ? child.Name : $"{key}.{child.Name}");
            }
            else if (element.ValueKind == System.Text.Json.JsonValueKind.String)
            {
                texts[key] = element.GetString()!;
            }
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(file));
            Walk(document.RootElement, Path.GetFileNameWithoutExtension(file));
        }
        return texts;
    }

    // The frontmost control that a player would take for a way out: a close or back button, or a caption that says so.
    private (Engine.Nodes.Node Node, string Caption)? WayOut()
    {
        if (Reachable("home") is { } tab)
            return (tab, "home tab");
        // A control that closes or goes back comes first; one that only goes on (NEXT) is the last resort, as it
        // leads a logged-out player deeper into founding a club.
        var targets = Enumerable.Reverse(Targets()).ToList();
        return Find(each => WaysOut.Any(way => each.Widget.Node.Name.StartsWith(way, StringComparison.Ordinal)))
            ?? Find(each => LeavingWords.Contains(each.Caption.Trim()) && !GoingOn.Contains(each.Caption.Trim()))
            ?? Find(each => GoingOn.Contains(each.Caption.Trim()));

        (Engine.Nodes.Node, string)? Find(Func<(Widget Widget, Vector2 Centre, string Caption), bool> fits) =>
            targets.FirstOrDefault(fits) is { Widget: not null } found ? (found.Widget.Node, found.Caption) : null;
    }

    private static readonly HashSet<string> GoingOn = InEveryLanguage(["NEXT", "CONTINUE"]);

    private bool AtHome() =>
        game.ShowsScene(Game.HomeScene) && Reachable("home") is not null && Reachable("TopBar") is not null;

    // A node of that name that the pointer reaches at its centre.
    private Engine.Nodes.Node? Reachable(string name) =>
        game.Stage.Run(() =>
            game.FindAll(name)
                .Reverse()
                .FirstOrDefault(node =>
                    node.Box is { } box
                    && game.Stage.Renderer.HitTest(box.WorldBounds.Centre) is { } hit
                    && (hit.Node.IsUnder(node) || node.IsUnder(hit.Node))
                )
        );

    // Errors that the game logs on purpose when the player or the server says no, such as a typed fan club that
    // does not exist or a refused choice of one.
    private static readonly string[] Intended = ["Failed to set favorite team"];

    // Errors that the game logs on purpose when the server refuses a request or the line is down, such as the fan
    // zone's when its first answer is neither the fan club nor the lack of one, the league's when its division
    // overview times out, or the ranking's when the page of its leader is refused.
    private static readonly string[] IntendedWhenRefused =
    [
        "Did not succeded and did not response with no club",
        "DIVISION OVERVIEW ERROR: ",
        "RankingIterator TopTeam callback Exception No top page.",
    ];

    private void Check(string action)
    {
        foreach (var intended in Chaos ? [.. Intended, .. IntendedWhenRefused] : Intended)
            game.ForgetErrors(intended);
        if (game.Errors.Count > 0)
            Fail($"an error was logged after {action}:\n{string.Join('\n', game.Errors)}");
        if (!game.Server.Errors.IsEmpty)
            Fail($"the server logged an error after {action}:\n{string.Join('\n', game.Server.Errors)}");
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(string fault)
    {
        var shot = Path.GetFullPath($"../../../screens/soak/fault-{seed}-{Actions}.png", AppContext.BaseDirectory);
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        using (var bitmap = game.Driver.Capture())
        using (var png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(shot, png.AsSpan());
        var scenes = game.Stage.Run(() =>
            string.Join(
                ", ",
                game.Stage.Root.Subtree()
                    .Where(node => node.Name.EndsWith("_Portrait", StringComparison.Ordinal))
                    .Select(node => node.Name)
            )
        );
        throw new SoakFault(
            $"Seed {seed}, after {Actions} actions{(Chaos ? " with the server misbehaving" : "")}: {fault}.\n"
                + $"Last actions:\n  {string.Join("\n  ", last)}\n"
                + (leaving.Count > 0 ? $"Then, to leave: {string.Join(", ", leaving)}\n" : "")
                + $"On screen: {string.Join(" | ", game.Texts)}\n"
                + $"Scenes: {scenes}; the screen is in {shot}\n"
                + $"Log:\n{string.Join('\n', game.Log.Where(line => !line.Contains("SyncManager")).TakeLast(80))}"
        );
    }

    private void Remember(string action)
    {
        last.Enqueue(action);
        while (last.Count > Remembered)
            last.Dequeue();
    }

    private static string Show(Vector2 point) => $"({point.X:0}, {point.Y:0})";

    private static string Shorten(string text, int length = 24) => text.Length > length ? text[..length] + "…" : text;
}

/// <summary>What the random player found wrong, with its seed and the actions that led there.</summary>
internal sealed class SoakFault(string message) : Exception(message);
