/*
 * Holds the state of one objective and merges server objects into it. Update reads the plain
 * fields, then passes each criterion element to the ObjectiveCriterionData of the same kind, and
 * lastly stores the rewards by type. Completion is not stored but worked out from the criteria at
 * each read, while the claimed state is taken from the server.
 */
using System.Diagnostics.CodeAnalysis;
using Key = Frostvane.Protocol.Identifiers.NET.wMission;

namespace Frostvane.State.Model.Objectives;

/// <summary>A mission or an achievement: criteria to meet and rewards to claim.</summary>
public class ObjectiveData
{
    public ushort Type { get; set; }
    public Dictionary<ObjectiveCriterionData.CriterionType, ObjectiveCriterionData> Criteria { get; } = [];

    /// <summary>At most one reward of each reward type.</summary>
    public SortedDictionary<ushort, Reward> Rewards { get; } = [];
    public DateTime ExpirationTime { get; set; }
    public byte DifficultyLevel { get; set; }
    public byte Category { get; set; }
    public bool IsClaimed { get; set; }
    public byte Weight { get; set; }
    public bool IsMaxLevel { get; set; }
    public byte MaxLevel { get; set; }
    public byte Level { get; set; }

    /// <summary>
    /// An objective without criteria counts as completed, because All is true for an empty
    /// sequence.
    /// </summary>
    public bool IsCompleted => Criteria.Values.All(criterion => criterion.IsCompleted);

    /// <summary>
    /// Rewards are sorted by type, so among several card packs the one with the lowest reward type
    /// is returned.
    /// </summary>
    public bool TryGetCardPackReward([NotNullWhen(true)] out ItemReward? reward) =>
        (
            reward = Rewards
                .Values.OfType<ItemReward>()
                .FirstOrDefault(candidate => candidate.Item.Type == ItemType.CARD_PACK)
        )
            is not null;

    public virtual void Update(IBLXObject source)
    {
        if (source.GetUInt16(Key.MISSION_TYPE) is not { } type)
            return;
        Type = type;
        // An object without a criteria array changes nothing but the type.
        if (source.GetObjectArray(Key.CRITERIA_ARRAY) is not { } criteria)
            return;

        ExpirationTime = source.GetDateTime(Key.EXPIRATION_TIME) ?? ExpirationTime;
        DifficultyLevel = source.GetByte(Key.DIFFICULTY_LEVEL) ?? DifficultyLevel;
        Category = source.GetByte(Key.CATEGORY) ?? Category;
        IsClaimed = source.GetBoolean(Key.IS_CLAIMED) ?? IsClaimed;
        // The level values travel in the general extra-data keys: 1 is the maximum flag, 2 the
        // highest level, 3 the current one.
        IsMaxLevel = source.GetBoolean(Key.EXTRA_DATA_1) ?? IsMaxLevel;
        MaxLevel = source.GetByte(Key.EXTRA_DATA_2) ?? MaxLevel;
        Level = source.GetByte(Key.EXTRA_DATA_3) ?? Level;
        // A missing weight means 0 here, whereas the fields above keep their old value.
        Weight = source.GetByte(Key.WEIGHT) ?? 0;

        foreach (var element in criteria.Objects)
        {
            if (element.GetUInt16(Key.MissionCriterion.CRITERION_TYPE) is not { } baseType)
                continue;
            var kind = new ObjectiveCriterionData.CriterionType(
                baseType,
                element.GetByte(Key.MissionCriterion.CRITERION_SUB_TYPE)
            );
            // A known criterion is updated in place, so amounts that the element omits survive,
            // and criteria that the array does not name stay.
            Criteria.GetOrAdd(kind, _ => new ObjectiveCriterionData(kind)).Update(element);
        }
        foreach (var reward in RewardFactory.Instance.CreateFrom(source.GetObjects(Key.REWARDS_ARRAY)))
            Rewards[reward.Type] = reward;
    }
}
