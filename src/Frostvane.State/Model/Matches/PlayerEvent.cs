/*
 * Serves as the base event and as its own factory blueprint: CreateFrom makes an instance for a
 * type byte and UpdateFrom fills it from a message.
 */
namespace Frostvane.State.Model.Matches;

/// <summary>Something credited to one player in a match.</summary>
[Event]
public class PlayerEvent : IFactoryBlueprint<byte, IBLXObject>
{
    public byte Type { get; set; }

    /// <summary>In game seconds.</summary>
    public ushort Time { get; set; }

    public virtual IFactoryBlueprint<byte, IBLXObject> CreateFrom(byte identifier) =>
        new PlayerEvent { Type = identifier };

    /// <summary>
    /// Empty, so the base class claims no type of its own.
    /// </summary>
    public virtual IReadOnlyList<byte> GetBlueprintIdentifiers() => [];

    public virtual bool UpdateFrom(IBLXObject source)
    {
        Time = source.GetUInt16(NET.GamePlayer.Event.TIME) ?? Time;
        return true;
    }
}
