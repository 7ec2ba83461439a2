/*
 * Fetches configuration through IRemoteConfigService and reads single values from it as bool, long
 * or string. Awake publishes the instance and starts SetupDefaultsAsync, and FetchAndActivateAsync
 * waits until that has succeeded. The TryGet methods wait for neither and ask the service directly
 * for what it holds at that moment. Their return value says whether the key was found, not whether
 * its value could be converted.
 */
using System.Globalization;
using System.Text.Json;
using Frostvane.Client.Services;
using Frostvane.Engine.Nodes;
using Frostvane.Net;
using Frostvane.Net.Async;

namespace Frostvane.Client.Session.RemoteConfig;

/// <summary>The client's one access to remote configuration: switches that change without a new release.</summary>
public sealed class RemoteConfigManager : Component
{
    private static readonly TimeSpan CacheAge = TimeSpan.FromHours(2);
    private static readonly TimeSpan DefaultsRetry = TimeSpan.FromMilliseconds(30000);

    /// <summary>
    /// Completed only when the service has accepted the defaults; until then each fetch stays
    /// pending.
    /// </summary>
    private readonly TaskCompletionSource<bool> setupDefaultsTaskCompletionSource = new();
    /// <summary>
    /// Never completed with false, so it stays pending for as long as no activation brings new
    /// values.
    /// </summary>
    private readonly TaskCompletionSource<bool> isActivatedTaskCompletionSource = new();
    /// <summary>
    /// Not null only while a fetch is running; this is how later callers find the one to share.
    /// </summary>
    private TaskCompletionSource<bool>? fetchAndActivateTaskCompletionSource;
    private IRemoteConfigService? service;

    public static RemoteConfigManager? Instance { get; private set; }

    /// <summary>Completes with true at the first activation that made fetched values active.</summary>
    public Task<bool> IsActivatedAsync => isActivatedTaskCompletionSource.Task;

    private IRemoteConfigService Service => service ??= Stage.Get<IRemoteConfigService>();

    /// <summary>True when the activation made new values active; one fetch runs at a time and late callers share it.</summary>
    public async Task<bool> FetchAndActivateAsync()
    {
        await setupDefaultsTaskCompletionSource.Task;
        // No await lies between this check and the assignment below, so callers on one thread
        // cannot both start a fetch.
        if (fetchAndActivateTaskCompletionSource is { } running)
            return await running.Task;

        var fetch = fetchAndActivateTaskCompletionSource = new TaskCompletionSource<bool>();
        bool result;
        try
        {
            await Service.FetchAsync(CacheAge);
            result = await Service.ActivateAsync();
        }
        catch (Exception failure)
        {
            // A failure is logged and becomes false, so callers cannot tell it from an activation
            // without new values.
            Stage.LogError(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "RemoteConfigManager FetchAndActivateAsync Exception: {0}",
                    failure
                )
            );
            result = false;
        }
        // Cleared before the result is set, because waiters may continue inside TrySetResult; one
        // that fetches again then starts a new fetch and does not get the finished one.
        fetchAndActivateTaskCompletionSource = null;
        fetch.TrySetResult(result);
        if (result)
            isActivatedTaskCompletionSource.TrySetResult(true);
        return result;
    }

    public bool TryGetBoolValue(string key, out bool value)
    {
        value = false;
        if (!Read(key, out var element))
            return false;
        // The number 1 gives true and the text "True" gives true, but the text "1" does not parse
        // and gives false.
        value = element.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.String => bool.TryParse(element.GetString(), out var parsed) && parsed,
            JsonValueKind.Number => element.GetDouble() != 0,
            _ => false,
        };
        return true;
    }

    public bool TryGetLongValue(string key, out long value)
    {
        value = 0;
        if (!Read(key, out var element))
            return false;
        // The number 42 is taken as it is; 2.5 is no whole number, so it goes through double and
        // becomes 2. The text "42" gives 42, while the text "2.5" and other kinds leave 0.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var number))
            value = number;
        else if (element.ValueKind == JsonValueKind.Number)
            value = (long)element.GetDouble();
        else if (
            element.ValueKind == JsonValueKind.String
            && long.TryParse(element.GetString(), CultureInfo.InvariantCulture, out var parsed)
        )
            value = parsed;
        return true;
    }

    public bool TryGetStringValue(string key, out string value)
    {
        value = "";
        if (!Read(key, out var element))
            return false;
        // Kinds other than text and null come back as their JSON source, so the boolean true gives
        // "true".
        value = element.ValueKind switch
        {
            JsonValueKind.String => element.GetString() ?? "",
            JsonValueKind.Null => "",
            _ => element.GetRawText(),
        };
        return true;
    }

    protected override void Awake()
    {
        // A manager that wakes later takes over as Instance.
        Instance = this;
        SetupDefaultsAsync().Forget();
    }

    protected override void OnDestroy()
    {
        // Checked so that the end of an older manager does not clear a newer one.
        if (Instance == this)
            Instance = null;
    }

    private bool Read(string key, out JsonElement value) => Service.TryGetValue(key, out value);

    // The service may refuse until it is ready; it is asked again every 30 seconds, without limit.
    private async Task SetupDefaultsAsync()
    {
        while (true)
        {
            try
            {
                // The set is empty, so no key gets a default here; the call serves to find out
                // when the service accepts requests.
                await Service.SetDefaultsAsync(new Dictionary<string, object>());
                break;
            }
            catch (Exception failure)
            {
                Stage.LogError(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "RemoteConfigManager SetupDefaults Exception:{0}",
                        failure
                    )
                );
                // The wait keeps a refusing service from being asked in a tight loop.
                await Ambient.Delay(DefaultsRetry);
            }
        }
        // Reached only through the break after a success; this releases the fetches waiting for
        // the defaults.
        setupDefaultsTaskCompletionSource.TrySetResult(true);
        GameEnvironment.Current.Log("RemoteConfigManager SetupDefaultsAsync: Initialized");
    }
}
