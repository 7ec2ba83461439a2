namespace Frostvane.Client.Session.Credentials;

/// <summary>The e-mail check of the login and registration screens.</summary>
public static class UserAccount
{
    /// <summary>Exactly one "@", and a "." somewhere after it.</summary>
    public static bool CheckIfValidEmail(string? email) =>
        !string.IsNullOrEmpty(email) && email.Split('@') is [_, var domain] && domain.Contains('.');
}
