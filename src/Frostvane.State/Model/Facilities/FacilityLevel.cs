/*
 * Stores three bars in one array and hands them out by reference, so a caller can assign through
 * the named properties or the indexer.
 */
namespace Frostvane.State.Model.Facilities;

/// <summary>The three category bars of one building level.</summary>
public sealed class FacilityLevel
{
    private readonly byte[] categories = new byte[3];

    public ref byte Category1 => ref categories[FacilityCategory.FIRST];
    public ref byte Category2 => ref categories[FacilityCategory.SECOND];
    public ref byte Category3 => ref categories[FacilityCategory.THIRD];

    public ref byte this[int category] => ref categories[category];
}
