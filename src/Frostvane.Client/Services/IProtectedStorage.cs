namespace Frostvane.Client.Services;

/// <summary>The device's store for secrets, such as session tokens: each text is kept encrypted for this game.</summary>
public interface IProtectedStorage
{
    /// <summary>Null when nothing is stored under the key, or when what is stored can no longer be read.</summary>
    string? Read(string key);

    void Write(string key, string value);

    void Delete(string key);

    /// <summary>Puts every change on disk.</summary>
    void Flush();
}
