namespace Frostvane.LocalServer.Accounts;

/// <summary>A manager's identity and credentials, stored under the id of the manager's club.</summary>
public sealed class Account
{
    private const int MaxSessions = 5;

    public required string ClubId { get; init; }

    /// <summary>The e-mail address, or the made-up one of a guest.</summary>
    public required string Email { get; set; }

    public string FirstName { get; set; } = "";
    public string LastName { get; set; } = "";
    public byte Location { get; set; }
    public string? Language { get; set; }

    /// <summary>Absent for a guest, who can only log in with a session token.</summary>
    public string? PasswordHash { get; set; }

    /// <summary>The member of the social network linked to this account; one account at most per member.</summary>
    public string? FacebookId { get; set; }

    /// <summary>How the manager logs in: e-mail (also a guest's), or the social network's member id for an account
    /// that registered with it.</summary>
    public byte LoginType { get; set; } = Protocol.Identifiers.LoginType.EMAIL;

    /// <summary>Whether the manager has kept the club with a password or with the social network.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsRegistered => PasswordHash is not null || LoginType == Protocol.Identifiers.LoginType.FACEBOOK;

    public List<string> SessionHashes { get; init; } = [];
    public string? RecoveryHash { get; set; }

    /// <summary>The first part of the recovery code, which names the account that the code is for.</summary>
    public string? RecoveryTag { get; set; }

    /// <summary>The wrong guesses at the recovery code so far.</summary>
    public int RecoveryMisses { get; set; }
    public DateTime RecoveryExpiry { get; set; }

    /// <summary>Accepts the token from now on, in place of the oldest when there are too many.</summary>
    public string OpenSession(string? token = null)
    {
        token ??= Secrets.NewToken();
        SessionHashes.Add(Secrets.Digest(token));
        if (SessionHashes.Count > MaxSessions)
            SessionHashes.RemoveAt(0);
        return token;
    }
}
