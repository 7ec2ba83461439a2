/*
 * Keeps the progress of one criterion together with the raw parameters that came with it.
 * ObjectiveData stores it under its CriterionType and hands each later element to Update, which
 * overwrites just the values that the element carries. The parameters stay undecoded until a
 * caller asks for one in a given type, which ConvertField then matches against the field.
 */
using Key = Frostvane.Protocol.Identifiers.NET.wMission.MissionCriterion;

namespace Frostvane.State.Model.Objectives;

/// <summary>One thing that an objective counts.</summary>
public sealed class ObjectiveCriterionData(ObjectiveCriterionData.CriterionType type)
{
    private BLXField? extraData1;
    private BLXField? extraData2;
    private BLXField? extraData3;

    public ObjectiveCriterionData(ushort baseType, byte? subType)
        : this(new CriterionType(baseType, subType)) { }

    public CriterionType Type { get; } = type;
    public int CompletedAmount { get; set; }
    public int RequiredAmount { get; set; }

    /// <summary>The progress counted beyond the required amount.</summary>
    public int ExtendedCompletedAmount { get; set; }

    /// <summary>
    /// With both amounts still at zero this is true, since 0 &gt;= 0.
    /// </summary>
    public bool IsCompleted => CompletedAmount >= RequiredAmount;

    /// <summary>A parameter of the criterion; zero when it is absent or arrived in another width.</summary>
    public T ExtraData1<T>()
        where T : struct => ConvertField<T>(extraData1);

    public T ExtraData2<T>()
        where T : struct => ConvertField<T>(extraData2);

    public T ExtraData3<T>()
        where T : struct => ConvertField<T>(extraData3);

    public void Update(IBLXObject source)
    {
        CompletedAmount = source.GetInt32(Key.COMPLETED_AMOUNT) ?? CompletedAmount;
        RequiredAmount = source.GetInt32(Key.REQUIRED_AMOUNT) ?? RequiredAmount;
        ExtendedCompletedAmount = source.GetInt32(Key.EXTENDED_COMPLETED_AMOUNT) ?? ExtendedCompletedAmount;
        extraData1 = source.Find(Key.EXTRA_DATA_1) ?? extraData1;
        extraData2 = source.Find(Key.EXTRA_DATA_2) ?? extraData2;
        extraData3 = source.Find(Key.EXTRA_DATA_3) ?? extraData3;
    }

    /// <summary>
    /// The match is on the exact scalar type, without numeric conversion: a byte field read as int
    /// gives 0, not its value.
    /// </summary>
    private static T ConvertField<T>(BLXField? field)
        where T : struct => field is BLXScalar<T> scalar ? scalar.Value : default;

    /// <summary>A <see cref="MissionCriterionType"/>, narrowed by a sub-type for some of them.</summary>
    public readonly record struct CriterionType(ushort BaseType, byte? SubType = null)
    {
        /// <summary>
        /// When this returns false the out value is 0, so check the result to tell a missing
        /// sub-type from a sub-type of 0. As dictionary keys the two differ as well.
        /// </summary>
        public bool TryGetSubType(out byte subType)
        {
            subType = SubType ?? 0;
            return SubType.HasValue;
        }
    }
}
