using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.DataProtection;

namespace Frostvane.Client.Services;

/// <summary>Protected storage on a desktop: the framework's data protection, with its keys in a folder only the owner may open.</summary>
public sealed class DataProtectionStorage : IProtectedStorage
{
    private const string Purpose = "Frostvane.Credentials";

    private readonly string path;
    private readonly string keys;
    private IDataProtector protector;
    private readonly Dictionary<string, string> sealedValues;
    private readonly Action<string> warn;
    private bool changed;
    private Task? warming;

    /// <param name="folder">Holds the sealed values and, beneath it, the keys.</param>
    /// <param name="warn">Told when stored values cannot be read; never told a value.</param>
    public DataProtectionStorage(string folder, Action<string> warn)
    {
        this.warn = warn;
        keys = Path.Combine(folder, "keys");
        protector = OpenKeys();
        path = Path.Combine(OwnerOnlyFolder(folder), "credentials.json");
        sealedValues = Load();
        // The key ring is read on the first unsealing; a worker does that now, while the game starts, and the first
        // read or write waits for it, so that nothing else touches the keys meanwhile. What it unseals is dropped.
        if (sealedValues.Values.FirstOrDefault() is { } any)
            warming = Task.Run(() => Unseal(protector, any));
    }

    private static void Unseal(IDataProtector protector, string sealedText)
    {
        try
        {
            protector.Unprotect(sealedText);
        }
        catch (Exception)
        {
            // The read that follows finds the same and deals with it.
        }
    }

    private void AwaitKeys()
    {
        warming?.Wait();
        warming = null;
    }

    public string? Read(string key)
    {
        if (!sealedValues.TryGetValue(key, out var sealedText))
            return null;
        AwaitKeys();
        try
        {
            return protector.Unprotect(sealedText);
        }
        catch (CryptographicException)
        {
            warn($"The stored secret \"{key}\" can no longer be read and is dropped.");
            Delete(key);
            return null;
        }
    }

    public void Write(string key, string value)
    {
        AwaitKeys();
        try
        {
            sealedValues[key] = protector.Protect(value);
        }
        catch (CryptographicException)
        {
            // Keys that cannot be read seal nothing; they are set aside, and the secret is sealed with new ones.
            var aside = keys + ".damaged";
            if (Directory.Exists(aside))
                Directory.Delete(aside, recursive: true);
            Directory.Move(keys, aside);
            protector = OpenKeys();
            sealedValues[key] = protector.Protect(value);
            warn($"The keys of the stored secrets were damaged and have been set aside as {aside}.");
        }
        changed = true;
    }

    public void Delete(string key) => changed |= sealedValues.Remove(key);

    public void Flush()
    {
        if (!changed)
            return;
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(sealedValues));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
        changed = false;
    }

    private Dictionary<string, string> Load()
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? []
                : [];
        }
        catch (JsonException)
        {
            warn($"{path} is damaged; the game will ask for a login.");
            return [];
        }
    }

    private IDataProtector OpenKeys() =>
        DataProtectionProvider
            .Create(
                new DirectoryInfo(OwnerOnlyFolder(keys)),
                setup =>
                {
                    setup.SetApplicationName("Frostvane");
                    if (OperatingSystem.IsWindows())
                        setup.ProtectKeysWithDpapi();
                }
            )
            .CreateProtector(Purpose);

    private static string OwnerOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(
                folder,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        return folder;
    }
}
