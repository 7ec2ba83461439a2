/*
 * Holds what the server last said about the sponsor and works out from the server clock how many
 * reward packs wait. Update reads a whole sponsor message and passes the claimed rewards and the
 * dates on to ClaimedRewardsUpdate, which can also be called alone. ApplyRewards then pays out
 * what ClaimedRewards holds and empties it.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wSponsorInformation;

namespace Frostvane.State.Model.Sponsorship;

/// <summary>The club's sponsor: its contract, its look and the events that it has the client run.</summary>
public sealed class Sponsor
{
    public List<Reward> MinimumRewards { get; private set; } = [];
    public List<Reward> ClaimedRewards { get; private set; } = [];
    public byte SponsorID { get; set; }
    public string? Name { get; set; }
    public DateTime NextRewardTime { get; set; }
    public DateTime ExpirationTime { get; set; }
    /// <summary>
    /// MinValue stands for a cycle not yet received; being below zero, it keeps AvailableRewards at
    /// 0 and out of the division.
    /// </summary>
    public TimeSpan RewardCycleTime { get; set; } = TimeSpan.MinValue;
    public TimeSpan ContractLength { get; set; } = TimeSpan.MinValue;
    public string? BackgroundColor { get; set; }
    public string? NameColor { get; set; }
    public string? LogoSpriteName { get; set; }
    public string? RinkImageName { get; set; }
    public string? SponsorVideoName { get; set; }
    public string? CardPackSmallIconName { get; set; }
    public bool CardPackSmallIsFullSize { get; set; }
    public string? CardPackSmallTopGradient { get; set; }
    public string? CardPackSmallBottomGradient { get; set; }

    /// <summary>The most reward packs that can wait unclaimed.</summary>
    public byte RewardQueueLength { get; set; }
    public List<SponsorEvents.Event> Events { get; private set; } = [];

    /// <summary>
    /// The unset date must be ruled out first, since it lies in the year 1 and would count as long
    /// overdue.
    /// </summary>
    public bool RewardIsAvailable => NextRewardTime != default && NextRewardTime <= DateTimeServer.UtcNow;

    /// <summary>
    /// A started cycle counts as a whole one. With the next reward due at 09:00, a cycle of 4 hours
    /// and the clock at 18:00, 9 / 4 = 2.25 rounds up to 3, and a queue length of 2 cuts that to 2.
    /// The cut comes before the cast, so the number fits a byte.
    /// </summary>
    public byte AvailableRewards =>
        RewardIsAvailable && RewardCycleTime > TimeSpan.Zero
            ? (byte)
                Math.Min(Math.Ceiling((DateTimeServer.UtcNow - NextRewardTime) / RewardCycleTime), RewardQueueLength)
            : (byte)0;

    public void Update(IBLXObject source)
    {
        // From here to the logo, a field missing from the message keeps its old value.
        SponsorID = source.GetByte(Key.SPONSOR_ID) ?? SponsorID;
        Name = source.GetString(Key.SPONSOR_NAME) ?? Name;
        // Spans arrive as ticks of 100 nanoseconds, so 36,000,000,000 means one hour.
        RewardCycleTime = new TimeSpan(source.GetInt64(Key.REWARD_CYCLE_TIME) ?? RewardCycleTime.Ticks);
        ContractLength = new TimeSpan(source.GetInt64(Key.CONTRACT_LENGTH) ?? ContractLength.Ticks);
        RewardQueueLength = source.GetByte(Key.REWARD_QUEUE_LENGTH) ?? RewardQueueLength;
        NameColor = source.GetString(Key.SPONSOR_NAME_TEXT_COLOR) ?? NameColor;
        BackgroundColor = source.GetString(Key.SPONSOR_BACKGROUND_COLOR) ?? BackgroundColor;
        LogoSpriteName = source.GetString(Key.SPONSOR_LOGO_SPRITE_NAME) ?? LogoSpriteName;

        // Every message states these in full, so that a new sponsor inherits nothing of the old one's look.
        RinkImageName = source.GetString(Key.RINK_IMAGE_NAME);
        SponsorVideoName = source.GetString(Key.SPONSOR_VIDEO_NAME);
        // The list is replaced as a whole, and OfType drops the entries for which the factory
        // gives null.
        Events =
        [
            .. source
                .GetObjects(Key.ANALYTICS_EVENTS)
                .Select(SponsorEvents.EventFactory.Instance.CreateFrom)
                .OfType<SponsorEvents.Event>(),
        ];
        CardPackSmallIconName = source.GetString(Key.CARD_PACK_SMALL_ICON_NAME);
        CardPackSmallIsFullSize = source.GetBoolean(Key.CARD_PACK_SMALL_ICON_IS_FULL_SIZE) ?? false;
        CardPackSmallTopGradient = source.GetString(Key.CARD_PACK_SMALL_TOP_GRADIENT);
        CardPackSmallBottomGradient = source.GetString(Key.CARD_PACK_SMALL_BOTTOM_GRADIENT);

        ClaimedRewardsUpdate(source);
        if (source.GetObjectArray(Key.MINIMUM_REWARD_ARRAY) is { } minimum)
            MinimumRewards = RewardFactory.Instance.CreateFrom(minimum);
    }

    public void ClaimedRewardsUpdate(IBLXObject source)
    {
        // A message without the array keeps the rewards still waiting to be applied; one with it
        // replaces them rather than adding to them.
        if (source.GetObjectArray(Key.SPONSOR_REWARD_ARRAY) is { } claimed)
            ClaimedRewards = RewardFactory.Instance.CreateFrom(claimed);
        ExpirationTime = source.GetDateTime(Key.EXPIRATION_TIME) ?? ExpirationTime;
        NextRewardTime = source.GetDateTime(Key.NEXT_REWARD_TIME) ?? NextRewardTime;
    }

    public void ApplyRewards()
    {
        foreach (var reward in ClaimedRewards)
            reward.Apply(Account.CurrencySource.Sponsor);
        // Emptying the list keeps a second call from paying the same rewards again. It has to wait
        // until the loop ends, as changing a list while it is enumerated throws.
        ClaimedRewards.Clear();
    }
}
