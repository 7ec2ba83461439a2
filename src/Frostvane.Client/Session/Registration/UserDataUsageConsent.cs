namespace Frostvane.Client.Session.Registration;

/// <summary>The player's answer on the use of personal data for advertising; only <see cref="AUTHORIZED"/> is a yes.</summary>
public enum UserDataUsageConsent
{
    NOT_DETERMINED = 0,
    AUTHORIZED = 2,
    DENIED = 3,
}
