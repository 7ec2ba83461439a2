/*
 * Holds a cup's definition as the server sends it and decides when it has to be fetched again.
 * UpdateFrom fills it from a message, UpdateNextUpdateTime then sets the next fetch by the cup's
 * end, and IsUpdateRequired compares that time with the clock. ChallengeManager makes the last two
 * calls during its refresh.
 */
using Key = Frostvane.Protocol.Identifiers.NET.ResponseChallengeLoginInfo.Challenge;

namespace Frostvane.State.Model.Challenges;

/// <summary>The definition of a cup, and when it is due to be fetched again.</summary>
public sealed class ChallengeProperties : IBLXObjectDeserializable
{
    /// <summary>
    /// Stored as ExclusivePlatform when the message names no platform.
    /// </summary>
    public const byte AnyPlatform = 255;

    private static readonly TimeSpan RefetchInterval = TimeSpan.FromHours(1);
    private static readonly TimeSpan RefetchAfterEnd = TimeSpan.FromSeconds(30);

    public byte ChallengeID { get; set; }
    public string? Name { get; set; }
    public DateTime StartTime { get; set; }
    public DateTime EndTime { get; set; }
    public string? TopGradientColor { get; set; }
    public string? BottomGradientColor { get; set; }
    public string? BackgroundImageName { get; set; }
    public string? IconImageName { get; set; }
    public string? DescriptionText { get; set; }
    public byte ExclusivePlatform { get; set; }

    /// <summary>The prizes by placement, the winner's first.</summary>
    public List<List<Reward>> PrizeList { get; private set; } = [];
    public List<TournamentInvitationReward> TournamentInvitationRewards { get; private set; } = [];
    public bool NeedsUpdate { get; set; }
    public DateTime NextUpdateTime { get; private set; }

    public bool UpdateFrom(IBLXObject source)
    {
        // The id is the one required value: without it nothing is changed and the result is false.
        if (source.GetByte(Key.CHALLENGE_ID) is not { } id)
            return false;
        ChallengeID = id;
        // The times, the name and the colours keep their present value when absent, whereas the
        // images and the description further down are cleared.
        StartTime = source.GetDateTime(Key.START_TIME) ?? StartTime;
        EndTime = source.GetDateTime(Key.END_TIME) ?? EndTime;
        Name = source.GetString(Key.NAME) ?? Name;
        TopGradientColor = source.GetString(Key.TOP_GRADIENT_COLOR) ?? TopGradientColor;
        BottomGradientColor = source.GetString(Key.BOTTOM_GRADIENT_COLOR) ?? BottomGradientColor;
        BackgroundImageName = source.GetString(Key.BACKGROUND_IMAGE_NAME);
        IconImageName = source.GetString(Key.ICON_IMAGE_NAME);
        DescriptionText = source.GetString(Key.DESCRIPTION_TEXT);
        ExclusivePlatform = source.GetByte(Key.EXCLUSIVE_PLATFORM) ?? AnyPlatform;
        PrizeList = RewardFactory.Instance.CreatePrizeList(source.GetArrayList(Key.REWARDS));
        if (source.GetArray(Key.TOURNAMENT_INVITATION_REWARDS) is not { } invitations)
            TournamentInvitationRewards = [];
        else if (invitations.TryGetObjects(out var objects) && objects.Count > 0)
            TournamentInvitationRewards =
            [
                .. RewardFactory.Instance.CreateFrom(objects).OfType<TournamentInvitationReward>(),
            ];
        return true;
    }

    /// <summary>
    /// NextUpdateTime starts at the earliest possible date, so a definition that was never
    /// scheduled is due at once.
    /// </summary>
    public bool IsUpdateRequired(DateTime now) => NeedsUpdate || now >= NextUpdateTime;

    public DateTime UpdateNextUpdateTime(DateTime now)
    {
        // Near the end the next fetch waits for the cup to finish: at 12:00, a cup ending at 12:40
        // is due at 12:40:30, and one ending at 15:00 at 13:00.
        if (now + RefetchInterval >= EndTime)
            return NextUpdateTime = EndTime + RefetchAfterEnd;
        NeedsUpdate = false;
        return NextUpdateTime = now + RefetchInterval;
    }
}
