/*
 * Keeps no value of its own but reads and writes its bits in the container.
 */
namespace Frostvane.Protocol.ValueObjects;

/// <summary>One bit field of a <see cref="DataContainer"/>.</summary>
public sealed record SharedProperty(DataContainer Container, int Shift, int Mask)
{
    public int Value
    {
        get => Get();
        set => Set(value);
    }

    public static implicit operator int(SharedProperty property) => property.Get();

    public int Get() => (Container.Data >> Shift) & Mask;

    public void Set(int value)
    {
        // The cast turns a negative value into a huge one, which is refused too.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)value, (uint)Mask, nameof(value));
        Container.Data = (Container.Data & ~(Mask << Shift)) | (value << Shift);
    }
}
