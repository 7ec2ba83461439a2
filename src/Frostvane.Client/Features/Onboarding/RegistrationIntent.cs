using Frostvane.Engine;
using Frostvane.Engine.Storage;

namespace Frostvane.Client.Features.Onboarding;

/// <summary>How the player means to register the account later, kept as the integer "registrationIntent".</summary>
public static class RegistrationIntent
{
    public const string Key = "registrationIntent";

    private static StoredSettings Store => Stage.Current.GetOrCreate<StoredSettings>();

    /// <summary>A <c>LoginType</c>; 0, e-mail, when none is stored. Writing 0 deletes the key.</summary>
    public static byte LoginType
    {
        get => (byte)Store.GetInt(Key);
        set
        {
            if (value == 0)
                Store.DeleteKey(Key);
            else
                Store.SetInt(Key, value);
        }
    }
}
