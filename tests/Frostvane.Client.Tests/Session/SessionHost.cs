using Frostvane.Client.Features.Analytics;
using Frostvane.Client.Runtime.States;
using Frostvane.Client.Services;
using Frostvane.Client.Session;
using Frostvane.Engine;
using Frostvane.Engine.Storage;
using Frostvane.Engine.Testing;
using Frostvane.Net;
using Frostvane.Protocol.Settings;
using Frostvane.State;
using Microsoft.Extensions.Time.Testing;
using static Frostvane.Client.Runtime.States.BasicStatesV2;

namespace Frostvane.Client.Tests.Session;

/// <summary>The one client root of this test run, on its own stage and manual clock. The root and the message hub can
/// be set up once in a process, so the session's tests share them and start each from an idle login machine.</summary>
internal static class SessionHost
{
    /// <summary>The tests that share the root run one after another.</summary>
    public const string Collection = "Session";

    private static readonly Lazy<Host> Shared = new(() => new Host());

    public static FakeTimeProvider Clock => Shared.Value.Clock;

    public static StageDriver Driver => Shared.Value.Driver;

    public static Stage Stage => Shared.Value.Driver.Stage;

    public static StoredSettings Settings => Shared.Value.Settings;

    public static RecordingSecrets Secrets => Shared.Value.Secrets;

    public static RecordingAnalytics Analytics => Shared.Value.Analytics;

    public static LoginManager Login =>
        GameManager.Instance.LoginManager ?? throw new InvalidOperationException("The root has no login manager.");

    public static void End()
    {
        if (Shared.IsValueCreated)
            Shared.Value.Driver.Stage.Dispose();
        Ambient.Time = TimeProvider.System;
    }

    /// <summary>Makes the shared stage current with the clock, and puts the login machine and the account back.</summary>
    public static Stage.Scope Enter()
    {
        var host = Shared.Value;
        Ambient.Time = host.Clock;
        var scope = host.Driver.Stage.Enter();
        // Other tests put a root of their own in place of this one.
        GameManager.Restore(host.Root);
        host.Root ??= GameManager.Instance;
        Login.StateMachine.ChangeState(new IdleState());
        DataCollection.Account = new();
        DataCollection.Config.ServerTimeOffset = TimeSpan.Zero;
        host.Analytics.Events.Clear();
        host.Driver.Errors.Clear();
        return scope;
    }

    private sealed class Host
    {
        public Host()
        {
            Ambient.Time = Clock;
            Driver = new StageDriver(new Stage(Clock, new Random(3)), Clock.Advance);
            using var scope = Driver.Stage.Enter();
            Driver.Stage.Provide(Settings);
            Driver.Stage.Provide<IProtectedStorage>(Secrets);
            Driver.Stage.Provide<IAnalyticsService>(Analytics);
            Driver.Stage.Provide<ISocialSignIn>(new UnavailableSocialSignIn());
            Driver.Stage.Root.AddChild("Analytics").Attach(new AnalyticsManager { Service = Analytics });
            Driver.Frames(2);
            // The root makes no connection here, so the addresses and certificates are never used.
            const string certificate = "";
            var deployment = new Deployment
            {
                LoadBalancerUrl = "wss://127.0.0.1:9",
                Certificates = new(certificate, certificate, certificate, certificate),
                ObjectStore = new(null, "key", "secret"),
            };
            GameEnvironment.Use(new GameEnvironment(Driver.Stage, deployment, Path.GetTempPath(), "1.0.0", _ => { }));

            // The message hub takes one connection for the run; the registration tests' recorder is it.
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(
                typeof(Registration.RegistrationWorld).TypeHandle
            );
            GameManager.HubSetUpElsewhere = true;
        }

        public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 1, 12, 0, 0, TimeSpan.Zero));
        public StageDriver Driver { get; }
        public StoredSettings Settings { get; } = new();

        /// <summary>The session's root, made at the first entry.</summary>
        public GameManager? Root { get; set; }
        public RecordingSecrets Secrets { get; } = new();
        public RecordingAnalytics Analytics { get; } = new();
    }
}

/// <summary>Ends the shared stage once the session's tests are done, so that its frame-loop hub gives way to others.</summary>
[CollectionDefinition(SessionHost.Collection)]
public sealed class SessionCollection : ICollectionFixture<SessionCollection.Ending>
{
    public sealed class Ending : IDisposable
    {
        public void Dispose() => SessionHost.End();
    }
}

/// <summary>Protected storage in memory, open to the test's eyes.</summary>
internal sealed class RecordingSecrets : IProtectedStorage
{
    public Dictionary<string, string> Values { get; } = [];

    public string? Read(string key) => Values.GetValueOrDefault(key);

    public void Write(string key, string value) => Values[key] = value;

    public void Delete(string key) => Values.Remove(key);

    public void Flush() { }
}

/// <summary>Keeps every analytics event that the client sends.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = [];

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Events.Add((name, parameters.ToDictionary()));

    public void SetUserId(string id) { }

    public void SetUserProperty(string name, string value) { }

    public void SetCollectionEnabled(bool enabled) { }
}
