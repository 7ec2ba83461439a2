namespace Frostvane.Protocol.Wire;

/// <summary>A model object that updates itself from received fields.</summary>
public interface IBLXObjectDeserializable
{
    bool UpdateFrom(IBLXObject data);
}
