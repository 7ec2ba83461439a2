/*
 * Wraps a server ObjectiveData record so that screens can read it as a mission or an achievement.
 * A Mission passes most reads straight to its record, while its criteria are built on request
 * through DataConverter, which asks MissionCriterionFactory for the kind matching each criterion
 * record. Completion by rule and the deep links are both worked out from those criteria.
 * Achievement adds levels and a text and icon chosen by the record's type. DataConverter also
 * picks the inbox view for a message.
 */
using System.Diagnostics.CodeAnalysis;
using Frostvane.Client.Features.Social.Inbox;
using Frostvane.Engine;
using Frostvane.Protocol.Codes;
using Frostvane.State.Model.Mail;
using Frostvane.State.Model.Objectives;
using Frostvane.State.Model.Rewards;

namespace Frostvane.Client.Features.Missions;

/// <summary>A light view of a mission record: its criteria, progress, rewards and deep links.</summary>
public class Mission(ObjectiveData data) : IComparable<Mission>
{
    /// <summary>
    /// Null until DeepLinks is first read; from then on the same list is returned for the life of
    /// this object.
    /// </summary>
    private List<IDeepLink>? deepLinks;

    /// <summary>
    /// The initializer reads the constructor parameter; in the members below, the same name means
    /// this property.
    /// </summary>
    public ObjectiveData data { get; } = data;

    /// <summary>The higher weight comes first.</summary>
    public virtual int CompareTo(Mission? other) => other is null ? -1 : other.data.Weight.CompareTo(data.Weight);

    /// <summary>Every criterion completed by its kind's own rule.</summary>
    public virtual bool CompletedDefinition() => CriteriaToList.All(criterion => criterion.IsCompleted);

    /// <summary>
    /// DescriptionKey returns whatever an override gives here. Achievement keeps the empty key and
    /// offers its texts through Description.
    /// </summary>
    public virtual string GetDescriptionKey() => "";

    /// <summary>New criterion objects on every call, so that they read the record's current amounts.</summary>
    public List<MissionCriterion> CriteriaToList
    {
        get
        {
            // A criterion whose type no kind handles converts to null and is left out, so the list
            // can be shorter than data.Criteria.
            List<MissionCriterion> criteria = [];
            foreach (var record in data.Criteria.Values)
                if (DataConverter.ConvertMissionCriterionData(record) is { } criterion)
                    criteria.Add(criterion);
            return criteria;
        }
    }

    public SortedDictionary<ushort, Reward> Rewards => data.Rewards;
    public bool IsClaimed => data.IsClaimed;
    /// <summary>
    /// The record's own flag, whereas CompletedDefinition works the answer out from the criteria.
    /// </summary>
    public bool IsCompleted => data.IsCompleted;
    public string DescriptionKey => GetDescriptionKey();

    public List<IDeepLink> DeepLinks
    {
        get
        {
            if (deepLinks is not null)
                return deepLinks;
            // Keeping the list matters because CriteriaToList makes new criteria each time:
            // without it every read would make new links and repeat the side effects of making
            // them. An empty result is kept too.
            deepLinks = [];
            foreach (var criterion in CriteriaToList)
                if (criterion.DeepLink is { } link)
                    deepLinks.Add(link);
            return deepLinks;
        }
    }

    public bool TryGetCardPackReward([NotNullWhen(true)] out ItemReward? reward) =>
        data.TryGetCardPackReward(out reward);
}

/// <summary>An achievement: a mission with levels, an icon and a name.</summary>
public sealed class Achievement(ObjectiveData data) : Mission(data)
{
    public byte Level => data.Level;
    public byte MaxLevel => data.MaxLevel;
    public bool IsMaxLevel => data.IsMaxLevel;

    /// <summary>The current level can be claimed.</summary>
    public bool IsCompleteAndNotMax => CompletedDefinition() && !IsMaxLevel;

    public AchievementDescription Description => GetAchievementDescription();

    public AchievementDescription GetAchievementDescription()
    {
        // Types outside 1 to 9 get the placeholder text with the icon of type 2.
        var (name, icon) = data.Type switch
        {
            1 => ("matches_played", "icon_achievment_allstar"),
            2 => ("matches_won", "icon_achievment_cupwinner"),
            3 => ("goals", "icon_achievment_topscorer"),
            4 => ("upgrade_arena", "icon_achievment_arenaspender"),
            5 => ("assists", "icon_achievment_starcrusher"),
            6 => ("penalty_minutes", "icon_achievment_fighter"),
            7 => ("recruited_players", "icon_achievment_teambuilder"),
            8 => ("cash_earned", "icon_achievment_winner"),
            9 => ("finished_seasons", "icon_achievment_promotions"),
            _ => ("placeholder", "icon_achievment_cupwinner"),
        };
        const string prefix = "general.team_information.achievements.";
        // Type 3 gives the name key "general.team_information.achievements.goals" and the same key
        // with "_desc" for the description.
        return new AchievementDescription(prefix + name, prefix + name + "_desc", icon, AchievementDescription.Green);
    }
}

public sealed record AchievementDescription(
    string NameKey,
    string DescriptionKey,
    string IconSpriteName,
    Colour ProgressFillColor
)
{
    /// <summary>
    /// In 8-bit channels this is 61, 202, 124, fully opaque.
    /// </summary>
    public static readonly Colour Green = new(0.23921569f, 0.7921569f, 0.4862745f, 1f);
}

/// <summary>The outcome of applying an update.</summary>
public static class UpdateResult
{
    public const byte MALFORMED = 0;
    public const byte NOT_UPDATED = 1;
    public const byte UPDATED = 2;
}

/// <summary>Where server records become view objects.</summary>
public static class DataConverter
{
    public static Mission ConvertMissionData(ObjectiveData record) => new(record);

    public static Achievement ConvertAchievementData(ObjectiveData record) => new(record);

    /// <summary>
    /// Null when no kind handles the record's type. The first call may have to build the factory's
    /// registry.
    /// </summary>
    public static MissionCriterion? ConvertMissionCriterionData(ObjectiveCriterionData record) =>
        MissionCriterionFactory.CreateFrom(record);

    /// <summary>The inbox view of a message, by its message type.</summary>
    public static InboxMessage ConvertInboxMessage(InboxMessageData data) =>
        data.MessageType switch
        {
            InboxMessageType.CONTRACT_OFFER_MESSAGE => new ContractOfferMessage(data),
            InboxMessageType.DIRECT_MESSAGE => new DirectMessage(data),
            InboxMessageType.SOCIAL_INVITE_MESSAGE => new SocialInviteMessage(data),
            InboxMessageType.ISSUE_MESSAGE => new IssueMessage(data),
            _ => new UpdateMessage(data),
        };
}
