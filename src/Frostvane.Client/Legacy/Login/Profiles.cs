namespace Frostvane.Client.Legacy.Login;

/// <summary>A plain player profile of the older login.</summary>
public class ProfileDefault(string? userID, string playerName, string teamGUID)
{
    public string? UserID { get; set; } = userID;
    public string PlayerName { get; } = playerName;
    public string TeamGUID { get; } = teamGUID;
}

/// <summary>A profile of the social network, copied from another profile.</summary>
public sealed class ProfileFacebook(ProfileDefault profile)
    : ProfileDefault(profile.UserID, profile.PlayerName, profile.TeamGUID)
{
    public string FacebookUserID { get; set; } = "";

    /// <summary>Hands the action to the picture loader, which calls it once the picture has loaded; nothing starts
    /// loading the picture, so it is not called.</summary>
    public void LoadProfile(Action onLoadComplete) => PendingLoad = onLoadComplete;

    public Action? PendingLoad { get; private set; }
}

/// <summary>The older login's profiles by user id.</summary>
public static class ProfileManager
{
    private static readonly Dictionary<string, ProfileDefault> Profiles = [];

    public static IReadOnlyDictionary<string, ProfileDefault> All => Profiles;

    /// <summary>Keeps the first profile of each user id.</summary>
    public static void AddProfile(ProfileDefault profile) => Profiles.TryAdd(profile.UserID ?? "", profile);
}
